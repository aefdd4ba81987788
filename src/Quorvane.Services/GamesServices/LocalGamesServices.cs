using System.Globalization;
using Quorvane.Engine;

namespace Quorvane.Services;

/// <summary>
/// Stands in for the games service on the desktop: the local user signs in at once, the achievement list is the ids
/// it was given, and each progress report is logged and kept in <see cref="Progress"/>. Like a real service it
/// remembers what was reported: the progress and the time an achievement was completed live in the preferences, so they
/// outlast travel and restarts. Its achievements screen is the panel the game hands it, listing every achievement.
/// </summary>
public sealed class LocalGamesServices : IGamesServices
{
    public const string ProgressKeyPrefix = "Achievement progress ";
    public const string CompletedKeyPrefix = "Achievement completed ";

    // Completion times are kept as whole minutes of local time since this point, to fit the integer preferences.
    private static readonly DateTime TimeOrigin = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Local);

    private readonly IReadOnlyList<string> achievementIds;
    private readonly IAchievementsScreen? screen;
    private readonly Dictionary<string, double> progress = new();

    public LocalGamesServices(IReadOnlyList<string> achievementIds, IAchievementsScreen? screen = null)
    {
        this.achievementIds = achievementIds;
        this.screen = screen;
        foreach (var id in achievementIds)
            if (Preferences.HasKey(ProgressKeyPrefix + id)) progress[id] = Preferences.GetInt(ProgressKeyPrefix + id);
    }

    public bool IsAuthenticated { get; private set; }

    public IReadOnlyDictionary<string, double> Progress => progress;

    public void Activate() { }

    public void Authenticate(Action<bool> onResult)
    {
        IsAuthenticated = true;
        onResult(true);
    }

    public void ManuallyAuthenticate(Action<SignInStatus> onResult)
    {
        IsAuthenticated = true;
        onResult(SignInStatus.Success);
    }

    public void LoadAchievements(Action<IReadOnlyList<string>> onLoaded) => onLoaded(achievementIds);

    /// <summary>Keeps the highest progress reported; the first report that completes an achievement stamps the time.</summary>
    public void ReportProgress(string achievementId, double percent, Action<bool> onDone)
    {
        var kept = Math.Clamp(Math.Max(percent, progress.GetValueOrDefault(achievementId)), 0.0, 100.0);
        progress[achievementId] = kept;
        Preferences.SetInt(ProgressKeyPrefix + achievementId, (int)Math.Round(kept));
        if (kept >= 100.0 && !Preferences.HasKey(CompletedKeyPrefix + achievementId))
            Preferences.SetInt(CompletedKeyPrefix + achievementId, (int)Math.Floor((Clock.Now - TimeOrigin).TotalMinutes));
        Log.Info($"Achievement progress {achievementId}: {percent.ToString(CultureInfo.InvariantCulture)} %");
        onDone(true);
    }

    /// <summary>Every achievement of the list, in its order, with what was reported for it.</summary>
    public IReadOnlyList<AchievementState> States() =>
    [
        .. achievementIds.Select(id => new AchievementState(id, progress.GetValueOrDefault(id),
            Preferences.HasKey(CompletedKeyPrefix + id) ? TimeOrigin.AddMinutes(Preferences.GetInt(CompletedKeyPrefix + id)) : null)),
    ];

    public void ShowAchievementsUI()
    {
        Log.Info("Achievements screen (local): " + progress.Count.ToString(CultureInfo.InvariantCulture) + " reported");
        screen?.Show(States());
    }
}
