/*
 * Tests the marketing screen, which lists the running income multipliers as rows and shows their
 * combined total. A test builds a rig, starts multipliers through the game manager or a rewarded
 * advert, activates the screen and reads the rows back through Rows and Labels. Wall time and host
 * time move separately: rig.Clock changes how much time is left, while rig.Seconds runs the host
 * so that periodic refreshes happen.
 */
using Quorvane.Engine;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts;

public sealed class MarketingScreenTests
{
    /// <summary>
    /// Filters out dead and inactive children, so a row that was removed or hidden does not count
    /// even if it is still under the parent.
    /// </summary>
    private static List<GameObject> Rows(MarketingScreen screen) =>
        screen.contentParent!.Transform.Children.Select(t => t.GameObject).Where(g => g.IsAlive && g.ActiveSelf).ToList();

    /// <summary>
    /// The first three children of a row hold, in order, the multiplier, the name and the time
    /// left.
    /// </summary>
    private static string[] Labels(GameObject row) => [.. Enumerable.Range(0, 3).Select(i => row.GetChild(i).GetComponent<Label>()!.Text)];

    [Fact]
    public void Boosts_with_marketing_and_double_income_list_in_order_and_multiply_to_sixty()
    {
        using var rig = new GameRig(GameRigOptions.Monitisation(c => c.CanRequestAds = true));
        var game = rig.Game;
        game.doubleIncome = true;
        game.AddBoost(5);
        // The gap between the two boosts gives them different ends: when the screen opens, the
        // first has 4m30s of its five minutes left and the second the full 5m.
        rig.Clock.Advance(TimeSpan.FromSeconds(30));
        game.AddBoost(10);
        rig.Monitisation.ShowRewardedAd("DoubleMoney");
        rig.Ads.RaiseRewarded();
        var screen = rig.Monitisation.marketingScreen!;

        screen.GameObject.SetActive(true);

        Assert.True(screen.ActiveBoostsPanel!.ActiveSelf);
        // Boosts add up among themselves and the sum is then multiplied: (5 + 10) x 2 for double
        // income x 2 for marketing = 60.
        Assert.Equal("60x", screen.CurrentBoostAmountText!.Text);
        var rows = Rows(screen);
        Assert.Equal([MarketingScreen.DoubleIncomeRowName, MarketingScreen.MarketingRowName, MarketingScreen.BoostRowName, MarketingScreen.BoostRowName],
            rows.Select(r => r.Name));
        Assert.Equal(["2x", "Double Income", "<q=Infinite>"], Labels(rows[0]));
        Assert.Equal(["2x", "Marketing Multiplier", "30m"], Labels(rows[1]));
        Assert.Equal(["5x", "5x Boost Item", "4m30s"], Labels(rows[2]));
        Assert.Equal(["10x", "10x Boost Item", "5m"], Labels(rows[3]));
        // Four rows of 50 units plus a fixed 10 give a content height of 210.
        Assert.Equal(50f * 4 + 10f, screen.contentParent!.SizeDelta.Y);
        Assert.Equal("Current Boost:", screen.CurrentBoostTitle!.Text);
        Assert.Equal("ACTIVE BOOSTS", screen.activeBoostsTitle!.Text);
        Assert.Equal("ADVERTISING", screen.advertisingTitle!.Text);

        rig.Clock.Advance(TimeSpan.FromSeconds(10));
        // Just over a second of host time is enough for the refresh; the labels drop by the 10
        // seconds the clock moved, not by the host time.
        rig.Seconds(1.05f);
        Assert.Equal("4m20s", Labels(Rows(screen)[2])[2]);
        Assert.Equal("4m50s", Labels(Rows(screen)[3])[2]);
    }

    [Fact]
    public void Without_any_multiplier_the_total_reads_one_and_the_list_is_hidden()
    {
        using var rig = new GameRig(GameRigOptions.Monitisation(c => c.CanRequestAds = true));
        var screen = rig.Monitisation.marketingScreen!;

        screen.GameObject.SetActive(true);

        Assert.False(screen.ActiveBoostsPanel!.ActiveSelf);
        Assert.Equal("1x", screen.CurrentBoostAmountText!.Text);
        Assert.Empty(Rows(screen));
    }

    [Fact]
    public void An_ended_boost_row_goes_at_the_next_refresh_and_hiding_the_screen_clears_the_rows()
    {
        using var rig = new GameRig(GameRigOptions.Monitisation(c => c.CanRequestAds = true));
        rig.Game.AddBoost(20);
        var screen = rig.Monitisation.marketingScreen!;
        screen.GameObject.SetActive(true);
        Assert.Single(Rows(screen));

        // The game manager drops the boost on its own check, before the screen's refresh runs.
        rig.Clock.Advance(TimeSpan.FromMinutes(5.1));
        rig.Seconds(6f);

        Assert.Empty(Rows(screen));
        Assert.Equal("20x", screen.CurrentBoostAmountText!.Text);

        rig.Game.AddBoost(5);
        // SetUp builds the row for the new boost while the screen is already showing, without
        // waiting for a refresh.
        screen.SetUp();
        Assert.Single(Rows(screen));
        screen.GameObject.SetActive(false);
        Assert.Empty(Rows(screen));
    }

    [Fact]
    public void A_marketing_claim_while_the_screen_shows_rebuilds_it()
    {
        using var rig = new GameRig(GameRigOptions.Monitisation(c => c.CanRequestAds = true));
        var screen = rig.Monitisation.marketingScreen!;
        screen.GameObject.SetActive(true);

        // The screen is already open and no host time runs before the asserts, so the claim itself
        // has to rebuild the rows and the total.
        rig.Monitisation.ShowRewardedAd("DoubleMoney");
        rig.Ads.RaiseRewarded();

        Assert.Equal("2x", screen.CurrentBoostAmountText!.Text);
        Assert.Equal(MarketingScreen.MarketingRowName, Assert.Single(Rows(screen)).Name);
    }
}
