/*
 * Covers the pop-up that pays for time spent away, from the amount offered to the claim, and the
 * manager offer opened from it. Away launches a game whose save was left a given time before the
 * rig's start, so the pop-up is already set up when a test begins. Payouts are income per minute,
 * times the minutes away up to a cap, times a share, and Expected repeats that sum for comparison.
 * Tests that go through the pointer or the money effect first let the landing screen clear.
 */
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts;

public sealed class IdlePayoutScreenTests
{
    private static readonly string[] English = LocalisationManager.LocalisedString[0];

    /// <summary>
    /// Sets the log-off time back from the rig's start rather than moving a clock, so the payout is
    /// worked out during the launch.
    /// </summary>
    private static GameRig Away(TimeSpan away, double perMinute = 100, bool manager = false, int premium = 0) =>
        new GameRig(GameRigOptions.Screens with { Save = data =>
        {
            data.moneyPerMinute = new BigDouble(perMinute);
            data.lastLogoffTime = GameRigOptions.ScreensStart - away;
            data.managerActive = manager;
            data.currentPremium = premium;
        } });

    /// <summary>
    /// The factors are floats on purpose. 0.9f widened to a double is about 0.899999976, so ten
    /// minutes at 100 give about 899.999976, and a sum made with a double 0.9 could fail the
    /// equality checks.
    /// </summary>
    private static BigDouble Expected(double perMinute, float minutes) => new BigDouble(perMinute) * new BigDouble(minutes) * new BigDouble(0.9f);

    [Fact]
    public void Ten_minutes_at_100_a_minute_offers_900_and_the_claim_credits_it_and_returns_to_the_game()
    {
        using var rig = Away(TimeSpan.FromMinutes(10));

        Assert.True(rig.Payout.GameObject.ActiveSelf);
        Assert.Equal(GameManager.GameState.INMENU, rig.Game.currentGameState);
        var payout = Expected(100, 10f);
        Assert.Equal(payout, rig.Payout.idlePayout);
        Assert.Equal("<q=MoneyIcon> " + BigDoubleHandler.BigDoubleToScoreString(payout), rig.Payout.PayoutText!.Text);
        Assert.Equal("8hrs Max", rig.Payout.MaxTimeAway!.Text);
        Assert.Equal("CLAIM 2X\n<q=AdIcon>", rig.Payout.DoubleClaimText!.Text);
        Assert.Equal("CLAIM 3X\n<q=GoldenGear> 20", rig.Payout.TripleClaimText!.Text);
        // The heading, the manager's offer and its button, and the x1 claim, in the panel's order.
        Assert.Equal([English[98], English[104], English[105], English[106].ToUpperInvariant()],
            rig.Payout.contentParent!.GameObject.GetComponentsInChildren<Label>(includeInactive: true).Take(4).Select(label => label.Text));

        rig.Payout.ClaimReward();

        Assert.Equal(payout, rig.Game.CurrentMoney);
        Assert.False(rig.Payout.GameObject.ActiveSelf);
        Assert.Equal(GameManager.GameState.INGAME, rig.Game.currentGameState);
        // The money pop-up is separate from the payout screen and stays up after that screen has
        // closed.
        Assert.True(rig.Payout.GainMoneyScreen!.ActiveSelf);
        Assert.Equal("<q=MoneyIcon> " + BigDoubleHandler.BigDoubleToScoreString(payout), rig.Payout.GainMoneyText!.Text);
    }

    /// <summary>
    /// Thirty hours are 1800 minutes, over both caps: 480 without the manager and 1440 with him.
    /// </summary>
    [Theory]
    [InlineData(false, 480f, "8hrs Max")]
    [InlineData(true, 1440f, "24hrs Max")]
    public void Thirty_hours_away_pays_up_to_the_cap(bool manager, float cappedMinutes, string capText)
    {
        using var rig = Away(TimeSpan.FromHours(30), manager: manager);

        // A game opened with the manager already hired still uses the 0.9 share, so 100 a minute
        // pays about 129600. The 0.8 share appears when he is hired while the pop-up is open.
        Assert.Equal(Expected(100, cappedMinutes), rig.Payout.idlePayout);
        Assert.Equal(capText, rig.Payout.MaxTimeAway!.Text);
        Assert.Equal(!manager, rig.Payout.ManagerSection!.ActiveSelf);
        // The text gives the real absence, not the capped time.
        Assert.Equal("You were gone for <b>1 days and 6 hours</b>", rig.Payout.TimeAwayText!.Text);
    }

    /// <summary>
    /// At most two units are shown, and a zero unit is left out. Minutes appear only when there are
    /// no days, so 1 day and 5 minutes reads "1 days". The 30 seconds added to each case never
    /// show, and the unit words stay plural even for 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, "1 hours")]
    [InlineData(0, 2, 35, "2 hours and 35 minutes")]
    [InlineData(0, 0, 45, "45 minutes")]
    [InlineData(1, 6, 0, "1 days and 6 hours")]
    [InlineData(1, 0, 5, "1 days")]
    [InlineData(2, 3, 4, "2 days and 3 hours")]
    public void Time_away_text(int days, int hours, int minutes, string expected) =>
        Assert.Equal(expected, IdlePayoutScreen.TimeAway(new TimeSpan(days, hours, minutes, 30), English));

    /// <summary>
    /// 19 and 20 sit on either side of the price.
    /// </summary>
    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void The_triple_claim_needs_twenty_premium(int premium, bool interactable)
    {
        using var rig = Away(TimeSpan.FromMinutes(10), premium: premium);

        // The button sits on the parent of its label.
        var button = rig.Payout.TripleClaimText!.Transform.Parent!.GameObject.GetComponent<Button>()!;
        Assert.Equal(interactable, button.Interactable);
    }

    [Fact]
    public void The_triple_claim_takes_twenty_premium_and_credits_three_times_the_payout()
    {
        using var rig = Away(TimeSpan.FromMinutes(10), premium: 25);

        rig.Payout.ClaimTripleReward();

        Assert.Equal(5, rig.Game.CurrentPremium);
        // The save holds no money, so the balance is exactly the credit, about 2700.
        Assert.Equal(Expected(100, 10f) * 3, rig.Game.CurrentMoney);
        Assert.False(rig.Payout.GameObject.ActiveSelf);
        Assert.Equal(GameManager.GameState.INGAME, rig.Game.currentGameState);
        Assert.Equal("<q=MoneyIcon> " + BigDoubleHandler.BigDoubleToScoreString(Expected(100, 10f) * 3), rig.Payout.GainMoneyText!.Text);
    }

    [Fact]
    public void A_triple_claim_with_too_little_premium_takes_nothing_and_keeps_the_offer()
    {
        using var rig = Away(TimeSpan.FromMinutes(10), premium: 19);

        // Calling the method directly skips the greyed-out button, so the claim itself has to
        // check the price.
        rig.Payout.ClaimTripleReward();

        Assert.Equal(19, rig.Game.CurrentPremium);
        Assert.Equal(BigDouble.Zero, rig.Game.CurrentMoney);
        Assert.True(rig.Payout.GameObject.ActiveSelf);
    }

    /// <summary>
    /// For 100 a minute the manager's row gives about 115200 (1440 minutes at 0.8) and the other
    /// about 43200 (480 minutes at 0.9).
    /// </summary>
    [Theory]
    [InlineData(true, 1440f, 0.8f, "24hrs Max")]
    [InlineData(false, 480f, 0.9f, "8hrs Max")]
    public void A_grant_while_open_switches_to_the_managers_cap_only_with_the_manager_and_enables_the_triple_claim(bool manager, float minutes, float share, string capText)
    {
        // Opens without the manager and one premium short, so both changes below happen while the
        // pop-up is showing.
        using var rig = Away(TimeSpan.FromHours(30), premium: 19);
        rig.Game.managerActive = manager;
        rig.Game.CurrentPremium = 20;

        // Reads the manager and premium again, and redoes the payout, the cap text and the buttons
        // from them.
        rig.Payout.CheckPremiumAndManager();

        var payout = new BigDouble(100) * new BigDouble(minutes) * new BigDouble(share);
        Assert.Equal(payout, rig.Payout.idlePayout);
        Assert.Equal("<q=MoneyIcon> " + BigDoubleHandler.BigDoubleToScoreString(payout), rig.Payout.PayoutText!.Text);
        Assert.Equal(capText, rig.Payout.MaxTimeAway!.Text);
        Assert.Equal(!manager, rig.Payout.ManagerSection!.ActiveSelf);
        Assert.True(rig.Payout.TripleClaimText!.Transform.Parent!.GameObject.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void A_set_up_with_no_time_away_hides_the_pop_up()
    {
        using var rig = Away(TimeSpan.FromMinutes(10));

        // Replaces a pop-up that is already open, so hiding has to work from the shown state too.
        rig.Payout.SetUp(new BigDouble(100), TimeSpan.Zero);

        Assert.False(rig.Payout.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_money_pop_up_plays_the_money_effect_and_hides_itself_after_its_animation()
    {
        using var rig = Away(TimeSpan.FromMinutes(10));
        // The landing screen is gone a little over four seconds after launch; waiting 4.5 keeps it
        // out of the way.
        rig.Seconds(4.5f);

        rig.Payout.ClaimReward();
        rig.Host.Step(GameRigOptions.ScreensDelta);

        Assert.Equal(1, rig.Playing(SoundEffectId.money));
        // Brackets the animation: the pop-up is still up after about 1.5 seconds and gone after
        // about 2.5.
        rig.Seconds(1.5f);
        Assert.True(rig.Payout.GainMoneyScreen!.ActiveSelf);
        rig.Seconds(1f);
        Assert.False(rig.Payout.GainMoneyScreen.ActiveSelf);
    }

    /// <summary>Presses and releases the pointer over the centre of a button, as a player's click does.</summary>
    private static void Click(GameRig rig, GameObject button)
    {
        var rect = RectTransform.Of(button);
        // The centre goes from the button's own space to the canvas and then to screen pixels,
        // which is where the pointer is placed.
        var point = rect.Canvas!.CanvasToScreen(Vector2.Transform(rect.Rect.Center, rect.LocalToCanvas));
        // Press and release each get their own step, so the game sees the button go down in one
        // frame and up in the next.
        foreach (var held in new[] { true, false })
        {
            rig.Host.Input.BeginFrame(point);
            rig.Host.Input.SetButton(0, held);
            rig.Host.Step(GameRigOptions.ScreensDelta);
        }
    }

    /// <summary>
    /// Throws when no button has the name, so a renamed button fails here rather than at a later
    /// check.
    /// </summary>
    private static GameObject Named(GameObject root, string name) =>
        root.GetComponentsInChildren<Button>().First(b => b.GameObject.Name == name).GameObject;

    [Fact]
    public void The_manager_button_opens_the_manager_offer_over_the_pop_up_and_taking_it_there_updates_the_pop_up()
    {
        using var rig = Away(TimeSpan.FromHours(30));
        rig.Seconds(4.5f);
        var offers = OfferManager.Instance!;

        Click(rig, Named(rig.Payout.GameObject, "Buy manager"));

        Assert.True(offers.OfferInfoScreen!.ActiveInHierarchy);
        Assert.Equal(English[TextIndex.OfferText(OfferManager.ManagerOffer).Name].ToUpperInvariant(), offers.OfferName!.Text);
        // The offer lies over the payout pop-up, which must stay open to be updated by the
        // purchase.
        Assert.True(rig.Payout.GameObject.ActiveSelf);

        Click(rig, offers.OfferPurchaseButton!.GameObject);

        Assert.True(rig.Game.managerActive);
        Assert.False(offers.OfferInfoScreen.ActiveSelf);
        Assert.True(rig.Payout.GameObject.ActiveSelf);
        Assert.Equal("24hrs Max", rig.Payout.MaxTimeAway!.Text);
        Assert.False(rig.Payout.ManagerSection!.ActiveSelf);
        // Hiring from here switches both factors: 480 minutes at 0.9, about 43200, become 1440 at
        // 0.8, about 115200.
        Assert.Equal(new BigDouble(100) * new BigDouble(1440f) * new BigDouble(0.8f), rig.Payout.idlePayout);
    }
}
