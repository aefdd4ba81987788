using System.Collections;
using Quorvane.Engine;
using Quorvane.Services;

namespace Quorvane.Game;

/// <summary>Fetches the remote configuration at start and writes it to the log; no value of it is read.</summary>
public class RemoteManager : Component
{
    /// <summary>Set by the scene.</summary>
    public IOnlineServices onlineServices = null!;

    private readonly Dictionary<string, string> userAttributes = new();
    private readonly Dictionary<string, string> appAttributes = new();

    protected override void Start() => StartRoutine(FetchRemoteConfig());

    /// <summary>The service tasks are watched frame by frame, so everything after them runs on the main thread.</summary>
    private IEnumerator FetchRemoteConfig()
    {
        if (onlineServices.IsInternetReachable)
        {
            var start = Begin(() => onlineServices.InitializeAsync(null));
            while (!start.IsCompleted) yield return null;
            if (!Succeeded(start)) yield break;
            if (!onlineServices.IsSignedIn)
            {
                var signIn = Begin(onlineServices.SignInAnonymouslyAsync);
                while (!signIn.IsCompleted) yield return null;
                if (!Succeeded(signIn)) yield break;
            }
        }
        var fetch = Begin(() => onlineServices.FetchConfigsAsync(userAttributes, appAttributes));
        while (!fetch.IsCompleted) yield return null;
        if (!Succeeded(fetch)) yield break;
        Log.Info("Remote config fetched: " + ((Task<string>)fetch).Result);
    }

    private static Task Begin(Func<Task> call)
    {
        try
        {
            return call();
        }
        catch (Exception e)
        {
            return Task.FromException(e);
        }
    }

    private static bool Succeeded(Task task)
    {
        if (task.IsCompletedSuccessfully) return true;
        Log.Error("Remote config: " + (task.Exception?.GetBaseException().Message ?? "cancelled"));
        return false;
    }
}
