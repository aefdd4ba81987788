using System.Globalization;
using Quorvane.Engine;
using Quorvane.Services;

namespace Quorvane.Game;

/// <summary>Signs the player in to the games service and reports the six achievements. Nothing it learns changes the game.</summary>
public class SocialManager : Component
{
    public const string achievement_built_conveyer_2 = nameof(achievement_built_conveyer_2);
    public const string achievement_built_conveyer_4 = nameof(achievement_built_conveyer_4);
    public const string achievement_built_conveyer_7 = nameof(achievement_built_conveyer_7);
    public const string achievement_reach_location_2 = nameof(achievement_reach_location_2);
    public const string achievement_reach_location_5 = nameof(achievement_reach_location_5);
    public const string achievement_reach_location_10 = nameof(achievement_reach_location_10);

    private static readonly Singleton<SocialManager> Live = new();

    public static SocialManager? Instance => Live.Current;

    /// <summary>
    /// The achievement ids, by setting name. The games service issues the real ids; until the game is registered
    /// with one, each id is its setting's name, which the local games service accepts.
    /// </summary>
    public Dictionary<string, string> achievementIds = new()
    {
        [achievement_built_conveyer_2] = achievement_built_conveyer_2,
        [achievement_built_conveyer_4] = achievement_built_conveyer_4,
        [achievement_built_conveyer_7] = achievement_built_conveyer_7,
        [achievement_reach_location_2] = achievement_reach_location_2,
        [achievement_reach_location_5] = achievement_reach_location_5,
        [achievement_reach_location_10] = achievement_reach_location_10,
    };

    /// <summary>Set by the scene.</summary>
    public IGamesServices? gamesServices;
    /// <summary>The panel the local games service shows as its achievements screen.</summary>
    public IAchievementsScreen? achievementsScreen;

    protected override void Awake()
    {
        if (!Live.Claim(this))
        {
            Destroy(this);
            return;
        }
    }

    protected override void OnDestroy() => Live.Release(this);

    protected override void Start()
    {
        gamesServices!.Activate();
        gamesServices.Authenticate(ProcessAuthentication);
    }

    /// <summary>Reports the achievement of setting <paramref name="achievementID"/> complete; every qualifying build or travel reports again.</summary>
    public void UnlockAchievement(string achievementID)
    {
        if (!achievementIds.TryGetValue(achievementID, out var id))
        {
            Log.Error("Unknown achievement " + achievementID);
            return;
        }
        Log.Info("Unlocking Achievement " + id);
        gamesServices!.ReportProgress(id, 100.0, success => Log.Info(success ? "Unlocked achievement successfully" : "Failed to unlock achievement"));
    }

    public void ShowAchievements()
    {
        Log.Info("Showing Achievements UI");
        if (!gamesServices!.IsAuthenticated)
        {
            gamesServices.Authenticate(ProcessAuthentication);
            if (!gamesServices.IsAuthenticated) return;
        }
        gamesServices.ShowAchievementsUI();
    }

    private void ProcessAuthentication(bool authenticated)
    {
        if (authenticated)
        {
            Log.Info("Authenticated, checking achievements");
            gamesServices!.LoadAchievements(list => Log.Info(list.Count == 0
                ? "Error: no achievements found"
                : "Got " + list.Count.ToString(CultureInfo.InvariantCulture) + " achievements"));
            return;
        }
        Log.Info("Failed to authenticate");
        gamesServices!.ManuallyAuthenticate(status =>
        {
            if (status != SignInStatus.Success) Log.Info("Failed to Authenticate");
        });
    }
}
