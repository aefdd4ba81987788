namespace Quorvane.Services;

/// <summary>The outcome of a manual sign-in.</summary>
public enum SignInStatus
{
    Success,
    Canceled,
    InternalError,
}

/// <summary>The games service: sign-in of the local user, the achievement list, achievement progress and its achievements screen. Callbacks run on the main thread.</summary>
public interface IGamesServices
{
    bool IsAuthenticated { get; }

    void Activate();

    void Authenticate(Action<bool> onResult);

    void ManuallyAuthenticate(Action<SignInStatus> onResult);

    void LoadAchievements(Action<IReadOnlyList<string>> onLoaded);

    /// <summary>Reports progress in percent (100 completes it); the callback tells whether the report was taken.</summary>
    void ReportProgress(string achievementId, double percent, Action<bool> onDone);

    void ShowAchievementsUI();
}
