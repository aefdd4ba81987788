using Quorvane.Engine;
using Quorvane.Game;

namespace Quorvane.Desktop;

/// <summary>Opens one of the game's screens a few frames into a scripted run, so a screenshot can show it.</summary>
internal static class ScriptedOpen
{
    public const string Names = "upgrade-conveyer, upgrade-lot, idle-payout, missions";
    private const int OpenFrame = 5;

    public static void Attach(GameHost host, string screen)
    {
        Action open = screen switch
        {
            "upgrade-conveyer" => () => OpenUpgrade(manager => manager.conveyers[0]),
            "upgrade-lot" => () => OpenUpgrade(manager => manager.parkingLots[0]),
            "idle-payout" => OpenIdlePayout,
            "missions" => () => MissionManager.Instance!.missionScreen!.GameObject.SetActive(true),
            _ => throw new ArgumentException($"Unknown screen '{screen}'. Screens: {Names}."),
        };
        void Once()
        {
            if (Time.FrameCount < OpenFrame) return;
            host.Hooks.AfterUpdate -= Once;
            open();
        }
        host.Hooks.AfterUpdate += Once;
    }

    private static void OpenUpgrade(Func<StationManager, UpgradableStation> pick)
    {
        var game = GameManager.Instance!;
        game.CurrentMoney = new BigDouble(2.5, 4);
        UpgradeScreen.Instance!.SetupScreen(pick(game.stationManager!));
    }

    private static void OpenIdlePayout()
    {
        var screen = GameManager.Instance!.idlePayoutScreen!;
        screen.GameObject.SetActive(true);
        screen.SetUp(new BigDouble(1234), new TimeSpan(2, 35, 0));
    }
}
