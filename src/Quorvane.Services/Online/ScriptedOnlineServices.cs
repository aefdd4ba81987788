namespace Quorvane.Services;

/// <summary>Online services for tests: reachability, start-up failure and the fetched text are set by the test; calls are counted.</summary>
public sealed class ScriptedOnlineServices : IOnlineServices
{
    public bool IsInternetReachable { get; set; } = true;
    public bool IsSignedIn { get; set; }
    /// <summary>The start-up call itself throws while set.</summary>
    public bool InitializeThrows { get; set; }
    /// <summary>The start-up call returns a task that fails while set.</summary>
    public bool InitializeFaults { get; set; }
    public string Config { get; set; } = "{}";
    public List<string?> Environments { get; } = new();
    public int SignIns { get; private set; }
    public int Fetches { get; private set; }

    public Task InitializeAsync(string? environment)
    {
        if (InitializeThrows) throw new InvalidOperationException("services unavailable");
        Environments.Add(environment);
        return InitializeFaults ? Task.FromException(new InvalidOperationException("services lost")) : Task.CompletedTask;
    }

    public Task SignInAnonymouslyAsync()
    {
        SignIns++;
        IsSignedIn = true;
        return Task.CompletedTask;
    }

    public Task<string> FetchConfigsAsync(IReadOnlyDictionary<string, string> userAttributes, IReadOnlyDictionary<string, string> appAttributes)
    {
        Fetches++;
        return Task.FromResult(Config);
    }
}
