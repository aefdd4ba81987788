/*
 * Checks what taking an offer gives the player and what happens around it. The first theory
 * compares stock, perks and saved progress with the Grants table; the second turns the observed
 * gains into rows and compares them with the rows the info screen lists. The remaining tests cover
 * the slot that is freed, repeated purchases, the offline payout cap, adverts and conveyer packs.
 * Each test builds a GameRig first, since the offer manager is reached through its static
 * instance.
 */
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts;

public sealed class OfferGrantsTests
{
    private static OfferManager Offers => OfferManager.Instance!;

    /// <summary>Offer id, Rudiva Deduv, owned boosts added by kind, owned time skips added by kind, manager, double income.</summary>
    public static TheoryData<int, int, int[], int[], bool, bool> Grants => new()
    {
        { 0, 700, [0, 0, 0, 0, 0, 0], [0, 0, 0, 0, 0, 0], false, false },
        { 1, 0, [0, 0, 0, 0, 0, 0], [0, 0, 0, 1, 0, 0], true, false },
        { 2, 300, [1, 0, 0, 0, 0, 0], [1, 0, 0, 0, 0, 0], false, false },
        { 3, 0, [1, 0, 0, 0, 0, 0], [0, 0, 0, 0, 0, 0], false, true },
        { 4, 0, [1, 1, 1, 1, 1, 0], [0, 0, 0, 0, 0, 0], false, false },
        { 5, 500, [0, 1, 0, 0, 0, 0], [1, 0, 0, 0, 0, 0], false, false },
        { 6, 650, [1, 1, 0, 0, 0, 0], [0, 1, 0, 0, 0, 0], false, false },
        { 7, 850, [0, 2, 0, 0, 0, 0], [1, 1, 0, 0, 0, 0], false, false },
        { 8, 1100, [0, 1, 1, 0, 0, 0], [0, 0, 1, 0, 0, 0], false, false },
        { 9, 1500, [0, 0, 0, 0, 1, 0], [0, 1, 1, 0, 0, 0], false, false },
        { 10, 2500, [0, 0, 1, 1, 0, 0], [0, 1, 0, 1, 0, 0], false, false },
        { 11, 4000, [0, 0, 1, 0, 1, 0], [1, 1, 0, 0, 1, 0], false, false },
        { 12, 7500, [0, 0, 0, 0, 1, 1], [0, 1, 1, 0, 0, 1], false, false },
    };

    [Theory]
    [MemberData(nameof(Grants))]
    public void Taking_an_offer_grants_its_contents_and_marks_it_taken(int id, int gears, int[] boosts, int[] skips, bool manager, bool doubleIncome)
    {
        // Starts with some of everything, so a grant that overwrote the stock instead of adding to
        // it would fail. Offer 7, for example, must end at 10 + 850 = 860 gears and 1 + 2 = 3
        // boosts of kind 1.
        using var rig = new GameRig(GameRigOptions.Screens with { Save = data =>
        {
            data.currentPremium = 10;
            data.boostsOwned = [1, 1, 1, 1, 1, 1];
            data.timeskipsOwned = [2, 2, 2, 2, 2, 2];
        } });

        Offers.OnPurchaseOffer(id);

        Assert.Equal(10 + gears, rig.Game.CurrentPremium);
        Assert.Equal(boosts.Select(b => b + 1), rig.Game.boostsOwned);
        Assert.Equal(skips.Select(s => s + 2), rig.Game.timeskipsOwned);
        Assert.Equal(manager, rig.Game.managerActive);
        Assert.Equal(doubleIncome, rig.Game.doubleIncome);
        Assert.True(Offers.offersClaimed[id]);
        // The saved progress has to agree with offersClaimed, and a taken offer may be neither on
        // show nor waiting.
        var progress = rig.Game.userData.offerList[id];
        Assert.True(progress.isClaimed);
        Assert.False(progress.isActive);
        Assert.False(progress.isPending);
        // The gain screen belongs to gears alone: offers 1, 3 and 4 give none and must leave it
        // closed.
        Assert.Equal(gears > 0, Offers.GainMoneyScreen!.ActiveSelf);
        if (gears > 0) Assert.Equal("<q=GoldenGear> " + gears, Offers.GainMoneyText!.Text);
    }

    /// <summary>
    /// Indexed by time skip kind, in the same order as the kinds in timeskipsOwned.
    /// </summary>
    private static readonly string[] TimeSkipNames = ["1 hour", "3 hours", "6 hours", "12 hours", "1 day", "2 days"];

    /// <summary>The rows the grant observed in a game calls for, as picture and text; gear rows by their text alone.</summary>
    private static IEnumerable<string> RowsFor(int gears, int[] boosts, int[] skips, bool manager, bool doubleIncome, bool noAds)
    {
        if (noAds) yield return "0:Removes all ads";
        if (manager) yield return "1:Manager increasing idle time to 24 hours";
        if (doubleIncome) yield return "2:Doubles all income";
        if (gears > 0) yield return "gears:" + gears + " Rudiva Deduv";
        // Pictures 9 to 14 stand for the six time skips and 15 to 20 for the six boosts, so a kind
        // is added to 9 or 15. One row comes out per unit: offer 7 with two boosts of kind 1
        // yields "16:10x Boost (5 minutes)" twice.
        for (var k = 0; k < 6; k++)
        {
            for (var n = 0; n < boosts[k]; n++) yield return 15 + k + ":" + PremiumShop.BoostFactors[k] + "x Boost (5 minutes)";
            for (var n = 0; n < skips[k]; n++) yield return 9 + k + ":" + TimeSkipNames[k] + " Time Skip";
        }
    }

    /// <summary>
    /// Built from OfferCount, so an offer added to the count is tested without a change here.
    /// </summary>
    public static TheoryData<int> EveryOffer => [.. Enumerable.Range(0, OfferManager.OfferCount)];

    [Theory]
    [MemberData(nameof(EveryOffer))]
    public void The_info_screen_lists_exactly_what_taking_the_offer_grants(int id)
    {
        // The stock after the purchase is read as the grant itself, which holds only while this
        // save starts without gears, boosts, time skips, manager or double income.
        using var rig = new GameRig(GameRigOptions.Screens);
        // Remembered so that only an entitlement gained through this purchase calls for a row.
        var noAdsBefore = MonitisationManager.Instance!.noAds;

        Offers.OnPurchaseOffer(id);

        var granted = RowsFor(rig.Game.CurrentPremium, rig.Game.boostsOwned, rig.Game.timeskipsOwned, rig.Game.managerActive, rig.Game.doubleIncome,
            MonitisationManager.Instance.noAds && !noAdsBefore);
        // Gear pictures differ between offers (5 for offer 0, 4 for offer 7, 7 for offer 12), so 3
        // to 8 are folded into one word and the amount in the text decides.
        var listed = Offers.offerItemContains[id].Zip(Offers.offerItemContainerDescriptions[id],
            (picture, text) => (picture is >= 3 and <= 8 ? "gears" : picture.ToString()) + ":" + text);
        // Sorting both sides leaves row order out of the comparison, while a row listed once too
        // often still fails.
        Assert.Equal(granted.Order(), listed.Order());
    }

    [Fact]
    public void The_info_screens_take_button_takes_the_offer_on_show_closes_the_screen_and_lets_a_queued_offer_into_the_slot()
    {
        using var rig = new GameRig(GameRigOptions.Screens with { Save = data => data.initialisedTime = GameRigOptions.ScreensStart });
        // Offers 2, 3 and 4 fill the three slots in that order, which leaves offer 1 to wait in
        // the queue.
        foreach (var id in new[] { 2, 3, 4, 1 }) Offers.AddOffer(Offers.offerList[id]);
        Assert.Equal([1], Offers.pendingOffers.Select(o => o.offerID));

        // Slot 1 holds offer 3. Opening the screen from the slot is what tells the take button
        // which offer to take.
        Offers.OnClickMainUIOffer(1);
        Offers.OfferPurchaseButton!.OnClick.Invoke();

        Assert.True(Offers.offersClaimed[3]);
        Assert.True(rig.Game.doubleIncome);
        Assert.False(Offers.OfferInfoScreen!.ActiveSelf);
        // The list runs in order of showing, so offer 1 stands last in it although it sits in the
        // middle slot.
        Assert.Equal([2, 4, 1], Offers.activeOffers.Select(o => o.offerID));
        Assert.Empty(Offers.pendingOffers);
        var secondSlot = Offers.MainUIOfferList!.Children[1].GameObject;
        Assert.Equal("Offer_1", secondSlot.Name);
        Assert.True(secondSlot.ActiveSelf);
    }

    [Fact]
    public void A_taken_offer_is_never_shown_queued_or_granted_again()
    {
        using var rig = new GameRig(GameRigOptions.Screens with { Save = data => data.initialisedTime = GameRigOptions.ScreensStart });
        Offers.AddOffer(Offers.offerList[7]);

        Offers.OnPurchaseOffer(7);
        // The second purchase must change nothing: 850 gears and 2 boosts are one grant's worth.
        Offers.OnPurchaseOffer(7);

        Assert.Equal(850, rig.Game.CurrentPremium);
        Assert.Equal(2, rig.Game.boostsOwned[1]);
        Assert.False(Offers.AddOffer(Offers.offerList[7]));
        // Thirty days is far beyond the longest delay of 48 hours, and 46 seconds of frames let
        // the 45-second schedule run, so the offer would have come back if it still could.
        rig.Clock.Advance(TimeSpan.FromDays(30));
        rig.Seconds(46f);
        Assert.DoesNotContain(7, Offers.activeOffers.Concat(Offers.pendingOffers).Select(o => o.offerID));
    }

    [Fact]
    public void Taking_the_manager_offer_while_the_offline_payout_is_open_raises_its_cap_at_once()
    {
        // Twelve hours away is more than the 8-hour cap, and the payout screen shows that cap
        // while it is open.
        using var rig = new GameRig(GameRigOptions.Screens with { Save = data => data.lastLogoffTime = GameRigOptions.ScreensStart.AddHours(-12) });
        Assert.Equal("8hrs Max", rig.Payout.MaxTimeAway!.Text);

        Offers.OnPurchaseOffer(1);

        Assert.Equal("24hrs Max", rig.Payout.MaxTimeAway.Text);
    }

    [Fact]
    public void Taking_remove_ads_grants_the_no_ads_entitlement_so_adverts_are_no_longer_needed()
    {
        using var rig = new GameRig(GameRigOptions.Screens);
        var monitisation = MonitisationManager.Instance!;
        // With adverts made unavailable first, AdAvailable can turn true only through the
        // entitlement.
        monitisation.SetAdAvailability(false);

        Offers.OnPurchaseOffer(0);

        Assert.True(monitisation.noAds);
        Assert.True(monitisation.AdAvailable);
        Assert.False(monitisation.NoAdPrompt!.GameObject.ActiveSelf);
        Assert.Equal(700, rig.Game.CurrentPremium);
    }

    [Fact]
    public void Building_a_conveyer_shows_its_pack_once_ever()
    {
        using var rig = new GameRig(GameRigOptions.Screens with { Save = data =>
        {
            data.initialisedTime = GameRigOptions.ScreensStart;
            data.lastLogoffTime = GameRigOptions.ScreensStart;
            // Enough money to build conveyers 3 and 4, with the ones before them already built.
            data.currentMoney = new BigDouble(1, 30);
            data.conveyersUnlocked[1] = data.conveyersUnlocked[2] = true;
            // Marks the pack of conveyer 4 as shown once before, so building that conveyer later
            // in the test must not bring it up again.
            data.offerList[8].timesRequested = 1;
        } });
        var purchase = rig.Game.stationManager!.purchaseScreen!;

        // A pack's offer id is the conveyer index plus 4, so building conveyer 3 shows offer 7.
        purchase.BuildConveyer(3);
        Assert.Equal([7], Offers.activeOffers.Select(o => o.offerID));
        Assert.Equal("6hr", Offers.GetTimeRemainingString(7));

        Offers.OnPurchaseOffer(7);
        purchase.BuildConveyer(4);
        Assert.Empty(Offers.activeOffers);
    }
}
