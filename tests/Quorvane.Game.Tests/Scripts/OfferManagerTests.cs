/*
 * Checks when OfferManager puts offers on show, queues them, ends them and brings them back, and
 * what the catalogue, the slots, the remaining-time text and the info screen then hold. A test
 * builds a GameRig, often from a prepared save, moves its manual clock by hours and then runs
 * frames so that the timed steps see the new time. Two steps matter: the schedule, which runs at
 * the start and every 45 seconds, and the expiry check, which runs every 30 seconds. The helpers
 * read the static OfferManager.Instance, so a rig has to be built before they are used. Offers 0
 * to 4 are general offers, and offers 5 to 12 are the packs of conveyers 1 to 8, counted from
 * zero, so a pack's id is its conveyer's index plus 4.
 */
using Quorvane.Engine;
using Quorvane.Game.Scenes.UI;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts;

public sealed class OfferManagerTests
{
    private static OfferManager Offers => OfferManager.Instance!;

    /// <summary>
    /// Slots are children of the list in screen order. A slot's position says nothing about an
    /// offer's place in activeOffers: an offer that takes over slot 0 can still come last in Shown.
    /// </summary>
    private static Transform Slot(int k) => Offers.MainUIOfferList!.GetChild(k);

    /// <summary>
    /// Keeps the order of activeOffers, where a newly placed offer is added at the end, so tests
    /// compare sequences and not just sets.
    /// </summary>
    private static int[] Shown => Offers.activeOffers.Select(o => o.offerID).ToArray();

    private static int[] Queued => Offers.pendingOffers.Select(o => o.offerID).ToArray();

    /// <summary>A save in which offers 0 to 4 are taken, so only conveyer packs come up, with conveyers 0 to <paramref name="lastBuilt"/> built.</summary>
    private static GameRig PacksOnly(int lastBuilt, Action<UserData>? more = null) =>
        new GameRig(GameRigOptions.Screens with { Save = data =>
        {
            // With both times at the rig's start, no time has passed since the first start or the
            // last session when the test begins.
            data.initialisedTime = GameRigOptions.ScreensStart;
            data.lastLogoffTime = GameRigOptions.ScreensStart;
            for (var i = 0; i < 5; i++) data.offerList[i].isClaimed = true;
            // Indices count from zero and lastBuilt is included: 4 builds conveyers 0 to 4, which
            // makes packs 5 to 8 available.
            for (var i = 0; i <= lastBuilt; i++) data.conveyersUnlocked[i] = true;
            // Runs last, so a test can add to or override what was set above, such as claiming
            // pack 5.
            more?.Invoke(data);
        } });

    /// <summary>A game left just now and started just now, so nothing is due yet.</summary>
    private static GameRig Fresh(Action<UserData>? more = null) =>
        new GameRig(GameRigOptions.Screens with { Save = data =>
        {
            // Delays of offers not yet shown count from the first start. The shortest is the 4
            // hours of offer 2, so starting at zero leaves the slots empty until a test adds
            // offers itself.
            data.initialisedTime = GameRigOptions.ScreensStart;
            data.lastLogoffTime = GameRigOptions.ScreensStart;
            more?.Invoke(data);
        } });

    private static void Add(params int[] ids)
    {
        // The result is dropped, so a refused offer goes unnoticed here; tests that care about
        // acceptance call AddOffer directly.
        foreach (var id in ids) Offers.AddOffer(Offers.offerList[id]);
    }

    /// <summary>Moves the clock on and runs long enough for one schedule step and one expiry step.</summary>
    private static void Later(GameRig rig, double hours)
    {
        // The clock jumps before the frames run, so the steps that follow find the whole period
        // already gone.
        rig.Clock.Advance(TimeSpan.FromHours(hours));
        // 46 seconds is just over the 45-second schedule interval and so also covers the 30-second
        // expiry check. A shorter run could miss the schedule.
        rig.Seconds(46f);
    }

    /// <summary>
    /// The last two numbers add up to the time from the start of one showing to the next: offer 2
    /// has 24 + 4 = 28 hours, offer 3 has 24 + 18 = 42. Packs have a delay of 0, as their turn
    /// comes from the rotation. Offer 0 has -1 for both and is not brought up by the schedule.
    /// </summary>
    [Theory]
    [InlineData(0, "Remove Ads", "Removes all video Advertisements", "-40%", -1, -1, -1)]
    [InlineData(1, "Manager Offer", "Adds a manager to your garage, increasing maximum idle time", "-50%", -1, 24, 48)]
    [InlineData(2, "Starter Pack", "Includes a heap of Rudiva Deduv, Upgrades and Boosters to kickstart your garage", "-60%", 3, 24, 4)]
    [InlineData(3, "Double Income", "Doubles income that is generated from your conveyers and sales", "-40%", -1, 24, 18)]
    [InlineData(4, "Booster Pack", "Includes many boosters to generate more money temporarily", "-75%", -1, 18, 48)]
    [InlineData(5, "Conveyer 2 Offer", "An offer of goodies now you have unlocked Conveyer 2", "-70%", -1, 6, 0)]
    [InlineData(6, "Conveyer 3 Offer", "An offer of goodies now you have unlocked Conveyer 3", "-75%", -1, 6, 0)]
    [InlineData(7, "Conveyer 4 Offer", "An offer of goodies now you have unlocked Conveyer 4", "-60%", -1, 6, 0)]
    [InlineData(8, "Conveyer 5 Offer", "An offer of goodies now you have unlocked Conveyer 5", "-70%", -1, 6, 0)]
    [InlineData(9, "Conveyer 6 Offer", "An offer of goodies now you have unlocked Conveyer 6", "-75%", -1, 6, 0)]
    [InlineData(10, "Conveyer 7 Offer", "An offer of goodies now you have unlocked Conveyer 7", "-75%", -1, 6, 0)]
    [InlineData(11, "Conveyer 8 Offer", "An offer of goodies now you have unlocked Conveyer 8", "-80%", -1, 6, 0)]
    [InlineData(12, "Conveyer 9 Offer", "An offer of goodies now you have unlocked Conveyer 9", "-90%", -1, 6, 0)]
    public void The_catalogue_after_the_load_reads_in_english(int id, string name, string description, string discount, int maxTimes, int hoursShown, int hoursDelay)
    {
        using var rig = new GameRig(GameRigOptions.Screens);
        var offer = Offers.offerList[id];

        Assert.Equal(13, Offers.offerList.Length);
        Assert.Equal(id, offer.offerID);
        Assert.Equal(name, offer.name);
        Assert.Equal(description, offer.description);
        Assert.Equal(discount, offer.discount);
        Assert.Equal(maxTimes, offer.maxAmountToRequest);
        Assert.Equal(hoursShown, offer.hourDurationToRequest);
        Assert.Equal(hoursDelay, offer.hourDelayToRequestAgain);
    }

    /// <summary>
    /// The built-in name of offer 5 ends in "Pack", while the loaded English one ends in "Offer",
    /// which shows that loading overwrites the catalogue's texts. Setting CurrentLanguage has to
    /// overwrite them again, including the row texts of the info screen.
    /// </summary>
    [Fact]
    public void The_built_in_texts_are_replaced_by_the_language_in_force()
    {
        using var rig = new GameRig(GameRigOptions.Screens);
        Assert.Equal("Conveyer 2 Pack", OfferManager.BuildCatalogue()[5].name);

        rig.Game.CurrentLanguage = GameManager.Languages.FRENCH;

        var french = LocalisationManager.LocalisedString[(int)GameManager.Languages.FRENCH];
        Assert.Equal(french[44], Offers.offerList[2].name);
        // The number put into a pack's name is the conveyer as the player counts it, which is the
        // id minus 3: offer 7 names Conveyer 4.
        Assert.Equal(string.Format(french[50], 4), Offers.offerList[7].name);
        Assert.Equal(string.Format("700 {0}", french[53]), Offers.offerItemContainerDescriptions[0][1]);
    }

    /// <summary>
    /// Pictures and texts run in parallel, one pair for each row, and repeats are kept: offer 7
    /// lists picture 16 twice because it holds two 10x boosts.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 5 }, "Removes all ads|700 Rudiva Deduv")]
    [InlineData(1, new[] { 1, 12 }, "Manager increasing idle time to 24 hours|12 hours Time Skip")]
    [InlineData(3, new[] { 2, 15 }, "Doubles all income|5x Boost (5 minutes)")]
    [InlineData(7, new[] { 4, 16, 16, 9, 10 }, "850 Rudiva Deduv|10x Boost (5 minutes)|10x Boost (5 minutes)|1 hour Time Skip|3 hours Time Skip")]
    [InlineData(9, new[] { 5, 19, 10, 11 }, "1500 Rudiva Deduv|100x Boost (5 minutes)|3 hours Time Skip|6 hours Time Skip")]
    [InlineData(11, new[] { 6, 17, 19, 9, 10, 13 }, "4000 Rudiva Deduv|20x Boost (5 minutes)|100x Boost (5 minutes)|1 hour Time Skip|3 hours Time Skip|1 day Time Skip")]
    [InlineData(12, new[] { 7, 19, 20, 10, 11, 14 }, "7500 Rudiva Deduv|100x Boost (5 minutes)|200x Boost (5 minutes)|3 hours Time Skip|6 hours Time Skip|2 days Time Skip")]
    public void The_info_screen_rows_of_an_offer_have_their_pictures_and_english_texts(int id, int[] pictures, string texts)
    {
        using var rig = new GameRig(GameRigOptions.Screens);

        Assert.Equal(pictures, Offers.offerItemContains[id]);
        Assert.Equal(texts, string.Join("|", Offers.offerItemContainerDescriptions[id]));
    }

    /// <summary>
    /// The cases sit around the delays of 4, 18 and 48 hours. At 3.9 hours the extra 46 seconds
    /// still fall short of 4. At 48 hours four offers are due for three slots, so they are placed
    /// in id order and offer 4 waits.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0], new int[0])]
    [InlineData(3.9, new int[0], new int[0])]
    [InlineData(4, new[] { 2 }, new int[0])]
    [InlineData(18, new[] { 2, 3 }, new int[0])]
    [InlineData(48, new[] { 1, 2, 3 }, new[] { 4 })]
    public void A_fresh_game_shows_each_offer_once_its_delay_from_the_first_start_has_passed(double hours, int[] shown, int[] queued)
    {
        using var rig = new GameRig(GameRigOptions.Screens);

        Later(rig, hours);

        Assert.Equal(shown, Shown);
        Assert.Equal(queued, Queued);
        Assert.DoesNotContain(0, Shown.Concat(Queued));
    }

    [Fact]
    public void The_schedule_runs_at_once_then_every_45_seconds()
    {
        using var rig = new GameRig(GameRigOptions.Screens);
        // The run made at the start has already found nothing due, so offer 2 can only appear with
        // the next run, between 44 and 46 seconds.
        rig.Clock.Advance(TimeSpan.FromHours(4));

        rig.Seconds(44f);
        Assert.Empty(Shown);
        rig.Seconds(2f);
        Assert.Equal([2], Shown);
    }

    [Fact]
    public void The_starter_pack_comes_back_28_hours_after_its_showing_began_and_at_most_three_times()
    {
        using var rig = new GameRig(GameRigOptions.Screens);
        var starter = rig.Game.userData.offerList[2];

        // The first showing begins at the schedule step inside this call, and the 28 hours count
        // from there.
        Later(rig, 4);
        Assert.Equal([2], Shown);
        for (var showing = 1; showing <= 3; showing++)
        {
            Assert.Equal(showing, starter.timesRequested);
            // After 24 hours the expiry check takes the pack down, and the schedule step that
            // follows must not put it back, since 4 of the 28 hours are left.
            Later(rig, 24);
            Assert.DoesNotContain(2, Shown);
            Later(rig, 4);
            // Contains is used because offers 1, 3 and 4 also come due over these days. After the
            // third showing the limit of 3 holds the pack back, which the lines after the loop
            // check.
            if (showing < 3) Assert.Contains(2, Shown);
        }
        Assert.DoesNotContain(2, Shown);
        Assert.Equal(3, starter.timesRequested);
    }

    [Fact]
    public void With_every_slot_full_an_offer_waits_in_the_queue_and_takes_the_first_slot_that_expires_while_a_pack_is_dropped()
    {
        using var rig = new GameRig(GameRigOptions.Screens);
        // Offer 4 goes in first, so it holds slot 0. Its 18 hours are shorter than the 24 of
        // offers 2 and 3, so that slot is the first to come free.
        foreach (var id in new[] { 4, 2, 3 }) Assert.True(Offers.AddOffer(Offers.offerList[id]));

        // True also means accepted into the queue. False comes back for an offer that is already
        // waiting and for a pack that finds no slot, since packs are not queued.
        Assert.True(Offers.AddOffer(Offers.offerList[1]));
        Assert.False(Offers.AddOffer(Offers.offerList[1]));
        Assert.False(Offers.AddOffer(Offers.offerList[7]));
        Assert.Equal([1], Queued);
        Assert.True(rig.Game.userData.offerList[1].isPending);

        rig.Clock.Advance(TimeSpan.FromHours(18));
        // 31 seconds reach the expiry check but not the schedule at 45, so it is the expiry itself
        // that hands the slot to the queued offer.
        rig.Seconds(31f);

        Assert.Equal([2, 3, 1], Shown);
        Assert.Empty(Queued);
        Assert.Equal("Offer_1", Slot(0).GameObject.Name);
        Assert.True(Slot(0).GameObject.ActiveSelf);
        var manager = rig.Game.userData.offerList[1];
        Assert.True(manager.isActive);
        Assert.False(manager.isPending);
        // Waiting in the queue does not count as a showing; the count and the start time are set
        // when the offer gets its slot.
        Assert.Equal(1, manager.timesRequested);
        Assert.Equal(rig.Clock.Now, manager.lastRequested);
    }

    [Fact]
    public void An_offer_placed_in_a_slot_names_the_slot_shows_its_icon_and_time_and_records_the_showing()
    {
        using var rig = new GameRig(GameRigOptions.Screens);

        Assert.True(Offers.AddOffer(Offers.offerList[3]));

        var slot = Slot(0);
        Assert.Equal("Offer_3", slot.GameObject.Name);
        Assert.True(slot.GameObject.ActiveSelf);
        Assert.Equal(Offers.offerIcons[3], slot.GameObject.GetComponent<Image>()!.Sprite);
        // The minutes are left out when they are zero, so a full day reads "24hr".
        Assert.Equal("24hr", OfferScreenBuilder.TimeLabelOf(slot).Text);
        var progress = rig.Game.userData.offerList[3];
        Assert.True(progress.isActive);
        Assert.Equal(1, progress.timesRequested);
        Assert.Equal(rig.Clock.Now, progress.lastRequested);
        Assert.False(Offers.AddOffer(Offers.offerList[3]));
        Assert.Equal([3], Shown);
    }

    [Fact]
    public void Building_a_conveyer_shows_its_pack_unless_another_pack_is_up_and_the_schedule_shows_the_next_higher_built_conveyer_later()
    {
        using var rig = PacksOnly(lastBuilt: 4);
        // A schedule run passes with four packs available and shows none: the rotation needs a
        // first pack, given here by AddOffer, to go on from.
        rig.Seconds(46f);
        Assert.Empty(Shown);

        Assert.True(Offers.AddOffer(Offers.offerList[5]));
        Assert.False(Offers.AddOffer(Offers.offerList[7]));
        // lastConveyerOffer holds the conveyer's index, 5 - 4 = 1, and not the offer's id.
        Assert.Equal(1, Offers.lastConveyerOffer);
        Assert.Equal([5], Shown);
        Assert.Empty(Queued);

        var order = new List<int>();
        for (var step = 0; step < 3; step++)
        {
            // A pack stays for 6 hours. Within the same call the expiry check removes it and the
            // schedule then puts up the next one, so each step yields one pack.
            Later(rig, 6);
            order.AddRange(Shown);
        }
        Assert.Equal([6, 7, 8], order);
    }

    [Fact]
    public void After_the_ninth_conveyers_pack_the_next_scheduled_pack_is_the_second_conveyers()
    {
        using var rig = PacksOnly(lastBuilt: 8);

        Assert.True(Offers.AddOffer(Offers.offerList[12]));
        // Index 8 is the last conveyer. The first conveyer, index 0, has no pack, so the rotation
        // wraps round to index 1, which is offer 5.
        Assert.Equal(8, Offers.lastConveyerOffer);
        Later(rig, 6);

        Assert.Equal([5], Shown);
    }

    [Fact]
    public void A_taken_pack_is_skipped_and_the_schedule_goes_on_to_the_next_one()
    {
        using var rig = PacksOnly(lastBuilt: 4);
        Assert.True(Offers.AddOffer(Offers.offerList[5]));
        // Marks pack 6 as claimed while pack 5 is still up; a purchase does not need the offer to
        // be on show.
        Offers.OnPurchaseOffer(6);

        Later(rig, 6);

        Assert.Equal([7], Shown);
        Assert.False(Offers.AddOffer(Offers.offerList[6]));
    }

    [Fact]
    public void After_the_ninth_conveyers_pack_the_rotation_passes_over_a_taken_second_conveyers_pack()
    {
        // The claim has to be in place before the wrap: going on from 12, the rotation comes to 5
        // first, finds it taken and moves to 6.
        using var rig = PacksOnly(lastBuilt: 8, data => data.offerList[5].isClaimed = true);
        Add(12);

        Later(rig, 6);

        Assert.Equal([6], Shown);
    }

    // Packs shown before the restart, ten hours apart, the last ten hours ago.
    [Theory]
    [InlineData(new[] { 5, 6, 7 }, 8)]
    [InlineData(new[] { 11, 12, 5 }, 6)]
    public void After_a_restart_the_rotation_goes_on_from_the_pack_shown_last(int[] shownInOrder, int next)
    {
        // The place in the rotation is worked out from the latest lastRequested and not the
        // highest id. In the second case packs 11, 12 and 5 began 30, 20 and 10 hours ago, so 5
        // was last and 6 follows.
        using var rig = PacksOnly(lastBuilt: 8, data =>
        {
            for (var k = 0; k < shownInOrder.Length; k++)
            {
                data.offerList[shownInOrder[k]].timesRequested = 1;
                data.offerList[shownInOrder[k]].lastRequested = GameRigOptions.ScreensStart.AddHours(-10 * (shownInOrder.Length - k));
            }
        });

        Assert.Equal([next], Shown);
        Assert.Equal(next - 4, Offers.lastConveyerOffer);
    }

    [Fact]
    public void The_pulse_goes_to_the_slot_that_shows_an_offer_after_an_earlier_slot_has_emptied()
    {
        using var rig = Fresh();
        Add(2, 3);
        // Nothing else is due or queued, so slot 0 stays empty and offer 3 keeps slot 1. The pulse
        // must therefore follow the slot that holds the offer, not the offer's index in the list.
        Offers.OnPurchaseOffer(2);

        Offers.AnimateMainUIButtons();
        rig.Seconds(0.3f);

        Assert.False(Slot(0).GameObject.ActiveSelf);
        Assert.InRange(Slot(1).LocalScale, 1.03f, 1.0501f);
    }

    [Fact]
    public void Across_the_spring_clock_change_an_offer_comes_back_after_its_real_hours()
    {
        using var zone = new CentralEuropeanTime();
        using var rig = Fresh(data =>
        {
            foreach (var id in new[] { 0, 1, 3, 4 }) data.offerList[id].isClaimed = true;
        });
        rig.Clock.Now = CentralEuropeanTime.At(3, 28, 12, 0);
        Add(2);

        // 24 + 4 hours after 12:00 on the Saturday is 17:00 on the Sunday, the clocks having gone on an hour at 02:00.
        rig.Clock.Now = CentralEuropeanTime.At(3, 29, 16, 30);
        // By the wall clock 28.5 hours have gone, but only 27.5 real ones. Plain subtraction of
        // local times would bring the offer back here, too early.
        rig.Seconds(46f);
        Assert.Empty(Shown);
        rig.Clock.Now = CentralEuropeanTime.At(3, 29, 17, 1);
        rig.Seconds(46f);
        Assert.Equal([2], Shown);
    }

    [Fact]
    public void Offers_on_show_are_checked_for_their_end_every_30_seconds()
    {
        using var rig = Fresh();
        Add(3);
        rig.Clock.Advance(TimeSpan.FromHours(24));

        rig.Seconds(29f);
        Assert.Equal([3], Shown);
        // Offer 2 is due by now as well, but it would come with the schedule at 45 seconds, so
        // nothing is on show at 31.
        rig.Seconds(2f);
        Assert.Empty(Shown);
    }

    [Fact]
    public void At_a_takeover_the_offer_queued_first_gets_the_slot()
    {
        using var rig = Fresh();
        // The pack and offers 2 and 3 fill the slots, and 1 and 4 queue in the order they were
        // added. The pack has the shortest showing, 6 hours, so its slot is the one passed on.
        Add(5, 2, 3, 1, 4);
        Assert.Equal([1, 4], Queued);

        rig.Clock.Advance(TimeSpan.FromHours(6));
        rig.Seconds(31f);

        Assert.Equal([2, 3, 1], Shown);
        Assert.Equal([4], Queued);
    }

    [Fact]
    public void A_freed_slot_goes_to_a_newly_due_offer_before_the_queue()
    {
        using var rig = Fresh();
        Add(3, 4, 5, 1);
        rig.Clock.Advance(TimeSpan.FromHours(4));

        // The purchase refills the slot at once, without frames being run. Offer 2, due 4 hours
        // after the first start, is placed ahead of offer 1, which stays in the queue.
        Offers.OnPurchaseOffer(3);

        Assert.Equal([4, 5, 2], Shown);
        Assert.Equal([1], Queued);
    }

    [Fact]
    public void At_load_a_queued_offer_fills_a_free_slot_and_the_next_takes_over_a_showing_that_ended_while_away()
    {
        using var rig = Fresh(data =>
        {
            data.offerList[1].isPending = true;
            // This showing ended 6 hours ago, but the offer is not due again until 42 hours after
            // it began. It still holds slot 0 when offer 1 is given the free slot 1; when it is
            // then removed, offer 4 takes slot 0.
            data.offerList[3] = new OfferProgress { isActive = true, timesRequested = 1, lastRequested = GameRigOptions.ScreensStart.AddHours(-30) };
            data.offerList[4].isPending = true;
        });

        Assert.Equal([1, 4], Shown);
        Assert.Equal(["Offer_4", "Offer_1"], new[] { Slot(0), Slot(1) }.Select(slot => slot.GameObject.Name));
        Assert.True(Slot(0).GameObject.ActiveSelf);
        Assert.False(Slot(2).GameObject.ActiveSelf);
    }

    [Fact]
    public void One_run_of_the_schedule_gives_a_free_slot_to_one_queued_offer_only()
    {
        using var rig = Fresh();
        // As the load leaves a saved queue before the first run: two offers waiting, every slot free.
        foreach (var id in new[] { 1, 4 })
        {
            rig.Game.userData.offerList[id].isPending = true;
            Offers.pendingOffers.Add(Offers.offerList[id]);
        }

        Offers.CheckForOffersToAdd();

        Assert.Equal([1], Shown);
        Assert.Equal([4], Queued);
        Offers.CheckForOffersToAdd();
        Assert.Equal([1, 4], Shown);
    }

    [Fact]
    public void An_offer_whose_showing_ended_while_away_and_is_due_again_comes_back_as_the_game_starts()
    {
        using var rig = new GameRig(GameRigOptions.Screens with { Save = data =>
        {
            foreach (var id in new[] { 0, 1, 2, 4 }) data.offerList[id].isClaimed = true;
            // 50 hours is past the 42 (24 shown and 18 of delay) after which offer 3 may return,
            // so it is taken down and shown again during the start, as a second showing with a new
            // start time.
            data.offerList[3] = new OfferProgress { isActive = true, timesRequested = 1, lastRequested = GameRigOptions.ScreensStart.AddHours(-50) };
        } });

        Assert.Equal([3], Shown);
        Assert.Equal(2, rig.Game.userData.offerList[3].timesRequested);
        Assert.Equal(GameRigOptions.ScreensStart, rig.Game.userData.offerList[3].lastRequested);
    }

    /// <summary>
    /// Seconds are cut off, not rounded: 23:59:30 reads "23hr 59m", and under a minute gives an
    /// empty text. The case of -600 lies ten minutes past the end. No frames run, so the expiry
    /// check has not yet taken the offer away.
    /// </summary>
    [Theory]
    [InlineData(2 * 3600 + 5 * 60, "2hr 5m")]
    [InlineData(3 * 3600, "3hr")]
    [InlineData(45 * 60, "45m")]
    [InlineData(23 * 3600 + 59 * 60 + 30, "23hr 59m")]
    [InlineData(40, "")]
    [InlineData(-600, "")]
    public void The_remaining_time_reads_in_hours_and_minutes(int secondsLeft, string expected)
    {
        using var rig = new GameRig(GameRigOptions.Screens);
        Offers.AddOffer(Offers.offerList[2]);

        rig.Clock.Advance(TimeSpan.FromHours(24) - TimeSpan.FromSeconds(secondsLeft));

        Assert.Equal(expected, Offers.GetTimeRemainingString(2));
    }

    [Fact]
    public void The_remaining_time_asked_again_and_again_follows_the_clock()
    {
        using var rig = new GameRig(GameRigOptions.Screens);
        Offers.AddOffer(Offers.offerList[2]);
        // Seconds the clock moves on before each ask, and the text then.
        (int Seconds, string Text)[] asks =
        [
            (0, "24hr"), (20, "23hr 59m"), (30, "23hr 59m"), (15, "23hr 58m"), (23 * 3600 - 60, "59m"), (40, "59m"), (59 * 60 - 85, "1m"),
            (60, ""), (3600, ""),
        ];
        // Seconds left at each ask are 86400, 86380, 86350, 86335, 3595, 3555, 100, 40 and then
        // below zero. Several asks fall within the same minute and others cross into a new one, so
        // a text kept from an earlier ask must not outlive its minute.
        foreach (var (seconds, text) in asks)
        {
            rig.Clock.Advance(TimeSpan.FromSeconds(seconds));
            Assert.Equal(text, Offers.GetTimeRemainingString(2));
        }
    }

    [Fact]
    public void The_slots_pulse_one_per_offer_on_show()
    {
        using var rig = new GameRig(GameRigOptions.Screens);
        Offers.AddOffer(Offers.offerList[2]);

        Offers.AnimateMainUIButtons();
        rig.Seconds(0.3f);

        Assert.InRange(Slot(0).LocalScale, 1.03f, 1.0501f);
        Assert.Equal(1f, Slot(1).LocalScale);
        // About 0.7 seconds after the start the pulse is over, and the scale must be back at 1 to
        // two decimals.
        rig.Seconds(0.4f);
        Assert.Equal(1f, Slot(0).LocalScale, 2);
    }

    [Fact]
    public void The_load_restores_slots_and_the_queue_and_offers_that_expired_while_away_leave_at_once()
    {
        using var rig = new GameRig(GameRigOptions.Screens with { Save = data =>
        {
            data.initialisedTime = GameRigOptions.ScreensStart.AddHours(-1);
            // Active offers get their slots back in id order, 3 in slot 0 and 4 in slot 1, before
            // the ended one is removed. That is why queued offer 1 lands in slot 2 and slot 0 ends
            // up empty.
            data.offerList[3] = new OfferProgress { isActive = true, timesRequested = 1, lastRequested = GameRigOptions.ScreensStart.AddHours(-30) };
            data.offerList[4] = new OfferProgress { isActive = true, timesRequested = 1, lastRequested = GameRigOptions.ScreensStart.AddHours(-2) };
            data.offerList[1] = new OfferProgress { isPending = true };
            data.offerList[2] = new OfferProgress { isClaimed = true, timesRequested = 1 };
        } });

        Assert.Equal([4, 1], Shown);
        Assert.Empty(Queued);
        Assert.True(Offers.offersClaimed[2]);
        Assert.False(Offers.AddOffer(Offers.offerList[2]));
        Assert.Equal("Offer_4", Slot(1).GameObject.Name);
        // Restoring keeps the saved start time: 18 hours minus the 2 already used leaves 16.
        Assert.Equal("16hr", OfferScreenBuilder.TimeLabelOf(Slot(1)).Text);
        Assert.Equal("Offer_1", Slot(2).GameObject.Name);
        Assert.False(Slot(0).GameObject.ActiveSelf);
        Assert.False(rig.Game.userData.offerList[3].isActive);
    }

    [Fact]
    public void The_offer_progress_is_written_with_the_save()
    {
        using var rig = new GameRig(GameRigOptions.Screens);
        Offers.AddOffer(Offers.offerList[3]);

        // Losing focus makes the game write its save, which is then read back from disk to prove
        // that the progress is in the file and not only in memory.
        rig.Host.SendFocus(false);

        Assert.True(Quorvane.Game.Save.SaveFile.TryRead(rig.Game.fileDirectory, out var saved));
        Assert.True(saved!.offerList[3].isActive);
        Assert.Equal(1, saved.offerList[3].timesRequested);
    }

    [Fact]
    public void The_info_screen_shows_the_offer_and_its_rows_and_closing_it_removes_them()
    {
        using var rig = new GameRig(GameRigOptions.Screens);

        Offers.SetUpScreen(7);

        Assert.True(Offers.OfferInfoScreen!.ActiveSelf);
        Assert.False(Offers.GearPurchaseButton!.Interactable);
        Assert.Equal("CONVEYER 4 OFFER", Offers.OfferName!.Text);
        Assert.Equal("An offer of goodies now you have unlocked Conveyer 4", Offers.OfferDescription!.Text);
        Assert.Equal("-60%", Offers.OfferDiscount!.Text);
        Assert.Equal(Offers.offerIcons[7], Offers.OfferImage!.Sprite);
        Assert.Equal(750f, Offers.OfferItems!.SizeDelta.Y);
        var rows = Rows();
        Assert.Equal(5, rows.Count);
        Assert.Equal(Offers.offerItemSprites[16], rows[1].GetChild(OfferScreenBuilder.RowPicture).GetComponent<Image>()!.Sprite);
        Assert.Equal("1 hour Time Skip", rows[3].GetChild(OfferScreenBuilder.RowText).GetComponent<Label>()!.Text);

        Offers.CloseOfferInfoScreen();
        // A frame runs before the rows are counted, so the check does not depend on their being
        // gone the moment the screen closes.
        rig.Seconds(0.05f);

        Assert.False(Offers.OfferInfoScreen.ActiveSelf);
        Assert.True(Offers.GearPurchaseButton.Interactable);
        Assert.Empty(Rows());
    }

    [Fact]
    public void Opening_the_info_screen_over_itself_lists_only_the_new_offers_rows()
    {
        using var rig = new GameRig(GameRigOptions.Screens);

        Offers.SetUpScreen(7);
        // There is no close in between, so SetUpScreen itself must clear the five rows of offer 7
        // before it adds the two of offer 1.
        Offers.SetUpScreen(1);
        rig.Seconds(0.05f);

        Assert.Equal(["Manager increasing idle time to 24 hours", "12 hours Time Skip"], Rows().Select(r => r.GetChild(OfferScreenBuilder.RowText).GetComponent<Label>()!.Text));
    }

    /// <summary>
    /// The offer id is read from the slot's name, after "Offer_". A name without a readable number
    /// falls back to id 0, which is Remove Ads.
    /// </summary>
    [Theory]
    [InlineData("Offer_4", "BOOSTER PACK")]
    [InlineData("Offer_x", "REMOVE ADS")]
    [InlineData("Slot", "REMOVE ADS")]
    public void A_slot_press_opens_the_offer_named_by_the_slot(string slotName, string title)
    {
        using var rig = new GameRig(GameRigOptions.Screens);
        Slot(2).GameObject.Name = slotName;

        Offers.OnClickMainUIOffer(2);

        Assert.Equal(title, Offers.OfferName!.Text);
    }

    /// <summary>
    /// Rows that were destroyed but are still listed as children are left out by IsAlive, so only
    /// the living ones count.
    /// </summary>
    private static List<GameObject> Rows() =>
        Offers.OfferItems!.Transform.Children.Select(c => c.GameObject).Where(g => g.IsAlive).ToList();
}
