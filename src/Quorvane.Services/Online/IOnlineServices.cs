namespace Quorvane.Services;

/// <summary>
/// The online services: start-up with an environment name, anonymous sign-in and the remote-configuration fetch.
/// Their tasks complete off the game's frame; callers observe them from the main thread.
/// </summary>
public interface IOnlineServices
{
    /// <summary>Whether the device reports an internet connection.</summary>
    bool IsInternetReachable { get; }

    bool IsSignedIn { get; }

    /// <summary>Starts the services; a null environment takes the default options.</summary>
    Task InitializeAsync(string? environment);

    Task SignInAnonymouslyAsync();

    /// <summary>Fetches the remote configuration for the given attributes; completes with the configuration as JSON text.</summary>
    Task<string> FetchConfigsAsync(IReadOnlyDictionary<string, string> userAttributes, IReadOnlyDictionary<string, string> appAttributes);
}
