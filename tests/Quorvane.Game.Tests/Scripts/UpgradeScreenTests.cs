using Quorvane.Engine;
using Quorvane.Game.Save;
using Quorvane.Game.Scenes.UI;

namespace Quorvane.Game.Tests.Scripts;

/// <summary>The floor of nine lines with the upgrade screen and the sound manager built beside it.</summary>
internal sealed class UpgradeRig : IDisposable
{
    public UpgradeRig()
    {
        Floor = new FloorFixture(withStationManager: true);
        // Must be assigned before Launch, which runs it; Screen and Screens are null until then.
        // Inside, the screen manager is created ahead of the screen because the builder takes it
        // as an argument.
        Floor.AlsoBuild = () =>
        {
            new GameObject("Sounds").AddComponent<SoundManager>();
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            Screens = new GameObject("Screens").AddComponent<ScreenManager>();
            Screen = UpgradeScreenBuilder.Build(canvas.Transform, Floor.Stations, Screens);
        };
        Floor.Launch();
    }

    public FloorFixture Floor { get; }
    public UpgradeScreen Screen { get; private set; } = null!;
    public ScreenManager Screens { get; private set; } = null!;
    public GameManager Game => Floor.Game;
    public Conveyer Conveyer => Floor.Lines[0].Conveyer;
    public ParkingLot Lot => Floor.Lines[0].Lot;

    /// <summary>
    /// Worked out afresh on each read, in child order, which is slot order, so a row can be picked
    /// by slot number. Inactive children are skipped. A row kept in a variable stays valid across
    /// purchases, since they update it in place, but not after the screen is closed or set up
    /// again.
    /// </summary>
    public List<UpgradeSlotRow> Rows =>
        Screen.upgradeSlotList!.Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.GetComponent<UpgradeSlotRow>()!).ToList();

    public void Open(Game.UpgradableStation station, BigDouble money)
    {
        // Money is set before the screen is built, so the first state of the buttons already
        // matches it; the frame afterwards lets per-frame updates run.
        Game.CurrentMoney = money;
        Screen.SetupScreen(station);
        Floor.Frames(1);
    }

    /// <summary>A tap on the buy button of slot <paramref name="slot"/>: press and release.</summary>
    public void Tap(int slot)
    {
        Screen.upgradeButtons[slot].OnPointerDown();
        Screen.upgradeButtons[slot].OnPointerUp();
    }

    /// <summary>
    /// Evaluated lazily, so a caller that checks it twice should take a list first. Music is
    /// filtered out by kind.
    /// </summary>
    public IEnumerable<int> EffectsPlaying() =>
        Floor.Host.Audio.Playing.Where(s => s.Kind == SoundKind.Effect && s.IsPlaying).Select(s => s.ClipId);

    public void Dispose() => Floor.Dispose();
}

public sealed class UpgradeScreenTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.9f)]
    public void The_price_shown_tested_and_charged_is_the_cost_times_the_discount_and_money_equal_to_it_buys(float discount)
    {
        using var rig = new UpgradeRig();
        var slot = rig.Conveyer.levels[Conveyer.WorkerSpeedSlot];
        slot.discount = discount;
        // The discount is a float widened in the same way as in the screen; writing 0.9 as a
        // double here would give a slightly different price and break the exact comparisons below.
        var price = slot.m_cost * new BigDouble(discount);

        // The player holds the price to the last digit, so the test fails if the screen demands
        // more than the price or charges any other amount.
        rig.Open(rig.Conveyer, price);

        var row = rig.Rows[Conveyer.WorkerSpeedSlot];
        Assert.Equal(BigDoubleHandler.BigDoubleToScoreString(price), row.priceText!.Text);
        Assert.True(rig.Screen.upgradeButtons[Conveyer.WorkerSpeedSlot].IsInteractable);
        rig.Tap(Conveyer.WorkerSpeedSlot);
        Assert.Equal(BigDouble.Zero, rig.Game.CurrentMoney);
        Assert.Equal(2, slot.m_currentLevel);
        Assert.Equal("2", row.levelText!.Text);
        // After the purchase m_cost has moved to the next level's cost, and the row must show that
        // with the same discount applied.
        Assert.Equal(BigDoubleHandler.BigDoubleToScoreString(slot.m_cost * new BigDouble(discount)), row.priceText.Text);
    }

    [Fact]
    public void Money_short_of_the_discounted_price_buys_nothing_and_greys_the_button()
    {
        using var rig = new UpgradeRig();
        var slot = rig.Lot.levels[ParkingLot.SalesSpeedSlot];
        slot.discount = 0.5f;
        var price = slot.m_cost * new BigDouble(0.5f);

        // One percent short of the discounted price, which is itself half of m_cost.
        rig.Open(rig.Lot, price * new BigDouble(0.99));

        Assert.False(rig.Screen.upgradeButtons[ParkingLot.SalesSpeedSlot].IsInteractable);
        // Calls the screen directly, past the greyed button, to show that the purchase itself
        // checks the money too.
        rig.Screen.UpgradeSlot(ParkingLot.SalesSpeedSlot);
        Assert.Equal(1, slot.m_currentLevel);
        Assert.Equal(price * new BigDouble(0.99), rig.Game.CurrentMoney);

        rig.Game.CurrentMoney = price;
        // The button's state follows the money on the next frame, without the screen being opened
        // again.
        rig.Floor.Frames(1);
        Assert.True(rig.Screen.upgradeButtons[ParkingLot.SalesSpeedSlot].IsInteractable);
    }

    [Fact]
    public void Buying_the_last_level_hides_the_button_shows_the_badge_and_fills_the_tier_bar()
    {
        using var rig = new UpgradeRig();
        var parts = rig.Conveyer.levels[Conveyer.PartLevelSlot];
        // One purchase below the maximum, so a single tap reaches it. The workers slot gets a
        // maximum of 2 for the same reason, as it starts at level one.
        parts.m_currentLevel = parts.m_maxLevel - 1;
        var workers = rig.Conveyer.levels[Conveyer.ActiveWorkersSlot];
        workers.m_maxLevel = 2;

        rig.Open(rig.Conveyer, new BigDouble(1, 300));
        rig.Tap(Conveyer.PartLevelSlot);
        rig.Tap(Conveyer.ActiveWorkersSlot);
        rig.Floor.Frames(2);

        var large = rig.Rows[Conveyer.PartLevelSlot];
        Assert.False(large.button!.GameObject.ActiveSelf);
        Assert.True(large.maxBadge!.ActiveSelf);
        // At the maximum there is no next tier to measure against, so the bar is set full and the
        // next multiplier is hidden.
        Assert.Equal(100f, large.progressBar!.Percent);
        Assert.False(large.nextMultiplierText!.GameObject.ActiveSelf);
        var normal = rig.Rows[Conveyer.ActiveWorkersSlot];
        Assert.False(normal.button!.GameObject.ActiveSelf);
        Assert.True(normal.maxBadge!.ActiveSelf);
        Assert.Equal(2, workers.m_currentLevel);
    }

    [Fact]
    public void A_station_opened_with_a_slot_at_its_maximum_shows_the_badge_in_place_of_the_button()
    {
        using var rig = new UpgradeRig();
        // The slot starts at level one, so a maximum of one makes it full before the screen opens;
        // the badge has to come from the setup, not from a purchase.
        rig.Lot.levels[ParkingLot.ParkingSpacesSlot].m_maxLevel = 1;

        rig.Open(rig.Lot, new BigDouble(1, 300));

        Assert.False(rig.Rows[ParkingLot.ParkingSpacesSlot].button!.GameObject.ActiveSelf);
        Assert.True(rig.Rows[ParkingLot.ParkingSpacesSlot].maxBadge!.ActiveSelf);
        Assert.True(rig.Rows[ParkingLot.SalespeopleSlot].button!.GameObject.ActiveSelf);
    }

    // Parts Quality at 24 reaches the first tier threshold (25); the next level stays in the tier; normal slots have no tiers.
    [Theory]
    [InlineData(Conveyer.PartLevelSlot, 24, SoundEffectId.LevelUp)]
    [InlineData(Conveyer.PartLevelSlot, 25, SoundEffectId.LevelIncrease)]
    [InlineData(Conveyer.ConveyerSpeedSlot, 24, SoundEffectId.LevelIncrease)]
    public void A_level_that_reaches_a_new_tier_plays_the_level_up_effect(int slot, int level, SoundEffectId expected)
    {
        using var rig = new UpgradeRig();
        // Set before opening, so the tap takes the slot from this level to the next: 24 to 25
        // crosses the threshold, 25 to 26 does not.
        rig.Conveyer.levels[slot].m_currentLevel = level;
        rig.Open(rig.Conveyer, new BigDouble(1, 300));

        rig.Tap(slot);

        var effects = rig.EffectsPlaying().ToList();
        Assert.Contains((int)expected, effects);
        // The two effects exclude each other, so the one not expected must be silent.
        Assert.DoesNotContain((int)(expected == SoundEffectId.LevelUp ? SoundEffectId.LevelIncrease : SoundEffectId.LevelUp), effects);
    }

    [Fact]
    public void A_parts_purchase_raises_the_multiplier_and_the_payout_shown_while_a_speed_purchase_changes_only_the_time()
    {
        using var rig = new UpgradeRig();
        // A later location's multiplier counts in the payout shown.
        rig.Game.currentMultiplier = 50;
        // One level below the first tier, so the tap raises both the payout and the tier
        // multiplier.
        rig.Conveyer.levels[Conveyer.PartLevelSlot].m_currentLevel = 24;
        rig.Open(rig.Conveyer, new BigDouble(1, 300));
        var large = rig.Rows[Conveyer.PartLevelSlot];
        var payout = large.payoutText!.Text;
        var time = large.timeText!.Text;

        rig.Tap(Conveyer.PartLevelSlot);

        Assert.Equal(CarPartUpgrade.CheckLevelAndUpgrade(0, 25), rig.Conveyer.multiplier);
        Assert.NotEqual(payout, large.payoutText.Text);
        // The shown payout is the conveyer's own amount times the game's multiplier; leaving out
        // the latter would only show at later locations, hence the 50 set above.
        Assert.Equal("<q=MoneyIcon> " + BigDoubleHandler.BigDoubleToScoreString(rig.Conveyer.GetPayoutAmount() * rig.Game.GetRegularMultiplier()), large.payoutText.Text);
        Assert.Equal(time, large.timeText.Text);

        payout = large.payoutText.Text;
        // Time text drops fractions of a second, so a single level might not change it; forty
        // levels shorten the cycle enough to be seen.
        for (var i = 0; i < 40; i++) rig.Tap(Conveyer.WorkerSpeedSlot);

        Assert.Equal(payout, large.payoutText.Text);
        Assert.Equal(UpgradeScreen.TimeText(rig.Conveyer.GetTotalSecondsToComplete()), large.timeText.Text);
        Assert.NotEqual(time, large.timeText.Text);
    }

    [Fact]
    public void The_large_row_shows_the_tier_its_progress_and_the_next_multiplier()
    {
        using var rig = new UpgradeRig();
        rig.Conveyer.levels[Conveyer.PartLevelSlot].m_currentLevel = 30;

        rig.Open(rig.Conveyer, BigDouble.Zero);

        var large = rig.Rows[Conveyer.PartLevelSlot];
        var tier = CarPartUpgrade.GetUpgradeNameAndDescription(0, 30);
        Assert.Equal(tier[0] + "\n<s=0.7><y=-0.15>" + tier[1] + "</s></y>", large.titleText!.Text);
        Assert.Equal(IconNames.PartTier(1), large.icon!.Sprite!.Name);
        Assert.Equal("30", large.levelText!.Text);
        // Progress runs from the current threshold to the next: (30 - 25) / (50 - 25) = 20
        // percent.
        Assert.Equal(20f, large.progressBar!.Percent, 3);
        // Index 1 is the tier after the current one in conveyer 0's table. The invariant culture
        // keeps the decimal point the same on any machine.
        Assert.Equal("x" + ProgressValues.multipliers[0][1].ToString(System.Globalization.CultureInfo.InvariantCulture), large.nextMultiplierText!.Text);
        Assert.Equal("Payout", large.payoutCaption!.Text);
        Assert.Equal("Time To Sell", large.timeCaption!.Text);
        Assert.Equal("UPGRADE", large.buttonCaption!.Text);
    }

    [Fact]
    public void The_large_row_is_the_conveyers_first_slot_whatever_its_name_and_a_lot_has_none()
    {
        using var rig = new UpgradeRig();
        // The names are set against the rule on purpose: the conveyer's first slot loses its usual
        // name and a lot's slot takes it. Picking the large row by name would fail in any other
        // language.
        rig.Conveyer.levels[Conveyer.PartLevelSlot].m_name = "Qualité des pièces";
        rig.Lot.levels[ParkingLot.ParkingSpacesSlot].m_name = LocalisationManager.LocalisedString[0][0];

        rig.Open(rig.Conveyer, BigDouble.Zero);
        // Only the large row has a progress bar, so a null bar marks a normal row.
        Assert.NotNull(rig.Rows[0].progressBar);
        Assert.All(rig.Rows.Skip(1), row => Assert.Null(row.progressBar));

        rig.Screens.CloseScreens();
        rig.Open(rig.Lot, BigDouble.Zero);
        Assert.Equal(3, rig.Rows.Count);
        Assert.All(rig.Rows, row => Assert.Null(row.progressBar));
    }

    [Fact]
    public void Opening_again_without_closing_builds_only_the_new_stations_rows()
    {
        using var rig = new UpgradeRig();
        rig.Open(rig.Conveyer, BigDouble.Zero);

        rig.Open(rig.Lot, BigDouble.Zero);

        // A conveyer has four slots and a lot three, so seven rows here would mean that the old
        // ones were left behind.
        Assert.Equal(3, rig.Rows.Count);
        Assert.Equal(3, rig.Screen.upgradeButtons.Length);
        Assert.Same(rig.Lot, rig.Screen.upgradableStation);
    }

    [Fact]
    public void Closing_hides_the_screen_and_destroys_its_rows_and_leaves_the_menu_state_to_the_close_control()
    {
        using var rig = new UpgradeRig();
        rig.Screens.CloseScreens();
        rig.Open(rig.Conveyer, BigDouble.Zero);
        Assert.Equal(GameManager.GameState.INMENU, rig.Game.currentGameState);

        rig.Screens.CloseScreens();
        // A frame is run before the children are counted, so rows that are only removed at the end
        // of a frame are gone by then.
        rig.Floor.Frames(1);

        Assert.False(rig.Screen.upgradeScreen!.ActiveSelf);
        Assert.False(rig.Screen.active);
        Assert.Equal(0, rig.Screen.upgradeSlotList!.Transform.ChildCount);
        // Closing the screens does not by itself return the game to play; code that calls
        // CloseScreens must change the state separately.
        Assert.Equal(GameManager.GameState.INMENU, rig.Game.currentGameState);
    }

    [Fact]
    public void Every_release_saves_the_levels_bought()
    {
        using var rig = new UpgradeRig();
        rig.Open(rig.Lot, new BigDouble(1, 300));

        rig.Tap(ParkingLot.SalespeopleSlot);

        // Read back from disk, since the live slot would show level 2 even if nothing had been
        // saved.
        Assert.True(SaveFile.TryRead(rig.Floor.SavePath, out var saved));
        Assert.Equal(2, saved!.parkingLevels[0][ParkingLot.SalespeopleSlot]);
    }

    [Fact]
    public void A_hold_keeps_buying_until_the_money_runs_out_then_releases_and_saves()
    {
        using var rig = new UpgradeRig();
        var slot = rig.Conveyer.levels[Conveyer.ConveyerSpeedSlot];
        var money = BigDouble.Zero;
        var cost = slot.m_cost;
        // Adds up the prices of five levels, each the previous one times the slot's cost
        // multiplier, so the money lasts from level 1 to exactly level 6.
        for (var i = 0; i < 5; i++)
        {
            money += cost;
            cost *= slot.m_costMultiplier;
        }
        rig.Open(rig.Conveyer, money);

        rig.Screen.upgradeButtons[Conveyer.ConveyerSpeedSlot].OnPointerDown();
        // The button is held and OnPointerUp is never called, so the release and the save checked
        // below must come from the button running out of money.
        rig.Floor.Frames(40);

        Assert.Equal(6, slot.m_currentLevel);
        Assert.False(rig.Screen.upgradeButtons[Conveyer.ConveyerSpeedSlot].isPressed);
        Assert.True(SaveFile.TryRead(rig.Floor.SavePath, out var saved));
        Assert.Equal(6, saved!.conveyerLevels[0][Conveyer.ConveyerSpeedSlot]);
    }

    [Fact]
    public void A_tap_on_the_floor_opens_the_screen_for_that_station()
    {
        using var rig = new UpgradeRig();
        // Goes through the station's click handler instead of Open, which covers the link from the
        // floor to the screen.
        rig.Floor.Lines[0].Conveyer.OnPointerClick();

        Assert.True(rig.Screen.active);
        Assert.Same(rig.Conveyer, rig.Screen.upgradableStation);
        Assert.Equal(rig.Conveyer.name, rig.Screen.nameText!.Text);
    }

    /// <summary>
    /// Only the two largest units are shown and the rest is cut off: 3725 seconds is 1h2m5s and
    /// gives 1h2m, and 0.4 gives 0s. A zero second unit is left out, as in 1h. Hours are not turned
    /// into days. The last two cases exceed what a TimeSpan can hold and are capped at its maximum,
    /// 256204778h48m, where a plain conversion would throw.
    /// </summary>
    [Theory]
    [InlineData(75.3, "1m15s")]
    [InlineData(3725.0, "1h2m")]
    [InlineData(3600.0, "1h")]
    [InlineData(45.0, "45s")]
    [InlineData(0.4, "0s")]
    [InlineData(90061.0, "25h1m")]
    [InlineData(1e30, "256204778h48m")]
    [InlineData(double.PositiveInfinity, "256204778h48m")]
    public void Time_text(double seconds, string expected) => Assert.Equal(expected, UpgradeScreen.TimeText(seconds));
}
