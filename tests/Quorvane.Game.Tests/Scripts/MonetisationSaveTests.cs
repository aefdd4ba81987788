/*
 * Plays one session in which offers are bought and shown, a time skip is bought and an advert is
 * watched, then checks the same state after a restart and again after moving to another garage.
 * AssertKept holds the shared expectations; only the remaining times differ between its two calls,
 * because the clock moves ten minutes before each.
 */
using Quorvane.Game.Scenes.UI;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts;

public sealed class MonetisationSaveTests
{
    /// <summary>
    /// Looked up on each use, so after the restart it cannot hold on to the manager from before.
    /// </summary>
    private static OfferManager Offers => OfferManager.Instance!;

    /// <summary>
    /// Reads the label on the slot itself, so the text on screen is compared as well as the
    /// computed one.
    /// </summary>
    private static string SlotTime(int slot) => OfferScreenBuilder.TimeLabelOf(Offers.MainUIOfferList!.GetChild(slot)).Text;

    /// <summary>What the player bought and was shown: taken offers, perks, stock, offers in their slots with their times, marketing.</summary>
    private static void AssertKept(GameRig rig, string[] offerTimes, string marketing)
    {
        var game = rig.Game;
        var monitisation = MonitisationManager.Instance!;
        Assert.Equal([true, true, false, true, false, false, false, false, false, false, false, false, false], Offers.offersClaimed);
        Assert.True(monitisation.noAds);
        Assert.False(monitisation.NoAdPrompt!.GameObject.ActiveSelf);
        Assert.True(game.managerActive);
        Assert.True(game.doubleIncome);
        // The game starts with 100 and offer 0 adds 700, which the time skip bought in the shop
        // uses up again, leaving 100.
        Assert.Equal(100, game.CurrentPremium);
        Assert.Equal([1, 0, 0, 0, 0, 0], game.boostsOwned);
        // Kind 2 is the one bought in the shop; kind 3 came with offer 1.
        Assert.Equal([0, 0, 1, 1, 0, 0], game.timeskipsOwned);
        // The slots are filled again in offer order.
        Assert.Equal([2, 4, 7], Offers.activeOffers.Select(o => o.offerID));
        Assert.Equal(["Offer_2", "Offer_4", "Offer_7"], Offers.MainUIOfferList!.Children.Select(slot => slot.GameObject.Name));
        Assert.Equal(offerTimes, new[] { 2, 4, 7 }.Select(Offers.GetTimeRemainingString));
        Assert.Equal(offerTimes, Enumerable.Range(0, 3).Select(SlotTime));
        Assert.True(monitisation.MarketingMultiplierActive);
        Assert.Equal(marketing, monitisation.GetRemainingMarketingTimeString());
    }

    [Fact]
    public void The_monetisation_state_survives_a_restart_and_then_travel()
    {
        using var rig = new GameRig(GameRigOptions.Screens with { Save = data =>
        {
            data.initialisedTime = GameRigOptions.ScreensStart;
            data.lastLogoffTime = GameRigOptions.ScreensStart;
            data.currentPremium = 100;
        } });
        foreach (var id in new[] { 0, 1, 3 }) Offers.OnPurchaseOffer(id);
        Offers.premiumShop!.BuyTimeSkip(2);
        // Added as 4, 2, 7 on purpose: the restored game lists them as 2, 4, 7, so the checks
        // after the restart use that order.
        foreach (var id in new[] { 4, 2, 7 }) Offers.AddOffer(Offers.offerList[id]);
        rig.Clock.Advance(TimeSpan.FromHours(2));
        rig.Seconds(31f);
        MonitisationManager.Instance!.ShowRewardedAd("DoubleMoney");
        // Hours on show less the two that passed: 18 - 2, 24 - 2 and 6 - 2. The exact hours also
        // show that running frames does not move the manual clock.
        Assert.Equal(["16hr", "22hr", "4hr"], new[] { 4, 2, 7 }.Select(Offers.GetTimeRemainingString));

        rig.Restart();
        rig.Clock.Advance(TimeSpan.FromMinutes(10));
        rig.Seconds(31f);
        // Ten minutes off 22, 16 and 4 hours. The marketing boost, started just before the
        // restart, has 20 of its 30 minutes left.
        AssertKept(rig, ["21hr 50m", "15hr 50m", "3hr 50m"], "20m");

        rig.Game.UpgradeGarageAndReset(1);
        // Gives the move to the other garage time to finish before its result is read.
        rig.Seconds(2f);
        Assert.Equal(1, rig.Game.currentGarage);
        rig.Clock.Advance(TimeSpan.FromMinutes(10));
        rig.Seconds(31f);
        AssertKept(rig, ["21hr 40m", "15hr 40m", "3hr 40m"], "10m");
    }
}
