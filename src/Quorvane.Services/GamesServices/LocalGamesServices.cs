using System.Globalization;
using Quorvane.Engine;

namespace Quorvane.Services;

/// <summary>
/// Stands in for the games service on the desktop: the local user signs in at once, the achievement list is the ids
/// it was given, and each progress report is logged and kept in <see cref="Progress"/>.
/// </summary>
public sealed class LocalGamesServices(IReadOnlyList<string> achievementIds) : IGamesServices
{
    private readonly Dictionary<string, double> progress = new();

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

    public void ReportProgress(string achievementId, double percent, Action<bool> onDone)
    {
        progress[achievementId] = percent;
        Log.Info($"Achievement progress {achievementId}: {percent.ToString(CultureInfo.InvariantCulture)} %");
        onDone(true);
    }

    public void ShowAchievementsUI() => Log.Info("Achievements screen (local): " + progress.Count.ToString(CultureInfo.InvariantCulture) + " reported");
}
