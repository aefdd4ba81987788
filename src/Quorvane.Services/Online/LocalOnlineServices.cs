using Quorvane.Engine;

namespace Quorvane.Services;

/// <summary>Stands in for the online services on the desktop: start-up and sign-in succeed locally, and the fetch returns the empty defaults.</summary>
public sealed class LocalOnlineServices : IOnlineServices
{
    public const string DefaultConfig = "{}";

    public bool IsInternetReachable => true;

    public bool IsSignedIn { get; private set; }

    public Task InitializeAsync(string? environment)
    {
        Log.Info("Online services started (local), environment " + (environment ?? "default"));
        return Task.CompletedTask;
    }

    public Task SignInAnonymouslyAsync()
    {
        IsSignedIn = true;
        return Task.CompletedTask;
    }

    public Task<string> FetchConfigsAsync(IReadOnlyDictionary<string, string> userAttributes, IReadOnlyDictionary<string, string> appAttributes) =>
        Task.FromResult(DefaultConfig);
}
