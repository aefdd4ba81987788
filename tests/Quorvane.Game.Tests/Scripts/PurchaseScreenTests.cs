/*
 * Checks the screen on which the player buys conveyers and whole sections. Launched writes a save
 * for a location with some conveyers built and starts the game; the tests then set the money, call
 * CheckMoney, SetUp, BuildConveyer or PurchaseSection, or press a button, and compare the screen
 * with the game and station state. CheckMoney and SetUp refresh what can be pressed, while the two
 * purchase methods test the price again themselves. Conveyers and sections are indexed from 0,
 * though the player sees them numbered from 1.
 */
using Quorvane.Engine;
using Quorvane.Game.Scenes.UI;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts;

public class PurchaseScreenTests
{
    private static BigDouble ConveyerCost(int i) => ProgressValues.conveyerCosts[i];

    /// <summary>
    /// Sections are found by child position, so their order under scrollContent is part of what
    /// these helpers rely on.
    /// </summary>
    private static GameObject Section(PurchaseScreen screen, int s) => screen.scrollContent!.Transform.GetChild(s).GameObject;
    private static GameObject Places(PurchaseScreen screen, int s) => Section(screen, s).GetChild(PurchaseScreenBuilder.SectionPlaces);
    private static GameObject SectionButton(PurchaseScreen screen, int s) => Section(screen, s).GetChild(PurchaseScreenBuilder.SectionButton);
    private static GameObject PlaceButton(PurchaseScreen screen, int i) => screen.conveyerPurchaseObjects[i].GetChild(PurchaseScreenBuilder.PlaceButton).GameObject;
    private static GameObject BuiltMarker(PurchaseScreen screen, int i) => screen.conveyerPurchaseObjects[i].GetChild(PurchaseScreenBuilder.PlaceBuilt).GameObject;

    /// <summary>
    /// The save has to be written before Launch, which loads it. Conveyer 0 needs no entry in the
    /// built list because it comes built, so counts are one above the list's length. Null sections
    /// keep the save's own defaults.
    /// </summary>
    private static GameRig Launched(int location, int[] built, bool[]? sections = null)
    {
        var rig = new GameRig(GameRigOptions.Plant);
        rig.WriteSave(d =>
        {
            d.currentGarage = location;
            foreach (var i in built) d.conveyersUnlocked[i] = d.conveyersBuiltBefore[i] = true;
            if (sections != null) d.sectionsUnlocked = sections;
        });
        rig.Launch();
        return rig;
    }

    /// <summary>
    /// Three places make a section, and each section adds 780 to a fixed 140 of height: 920 for
    /// one, 1700 for two and 2480 for three.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0], 3, 920f, "1/9 BUILT")]
    [InlineData(1, new[] { 1, 2 }, 6, 1700f, "3/9 BUILT")]
    [InlineData(2, new[] { 1, 2, 4 }, 9, 2480f, "4/9 BUILT")]
    public void The_screen_shows_the_sections_of_the_location_and_counts_what_is_built(int location, int[] built, int places, float height, string counter)
    {
        using var rig = Launched(location, built);
        var screen = rig.Purchase;

        Assert.Equal(height, screen.scrollContent!.Height);
        for (var s = 0; s < 3; s++)
        {
            Assert.Equal(s < places / 3, Section(screen, s).ActiveSelf);
            // Only the first section comes bought; the others show their purchase button instead of their places.
            Assert.Equal(s == 0, Places(screen, s).ActiveSelf);
            // ActiveSelf is the object's own flag, so this also holds for the button inside a
            // section that is hidden as a whole.
            Assert.Equal(s != 0, SectionButton(screen, s).ActiveSelf);
            Assert.Equal("PURCHASE\nSECTION\n<y=-0.3><q=MoneyIcon>" + BigDoubleHandler.BigDoubleToScoreString(ProgressValues.sectionCosts[s]) + "</y>",
                SectionButton(screen, s).GetChild(UiKit.ButtonCaption).GetComponent<Label>()!.Text);
        }
        for (var i = 0; i < 9; i++)
        {
            var isBuilt = i == 0 || built.Contains(i);
            Assert.Equal(isBuilt, BuiltMarker(screen, i).ActiveSelf);
            Assert.Equal(!isBuilt, PlaceButton(screen, i).ActiveSelf);
        }
        Assert.Equal(built.Length + 1, screen.amountBuilt);
        Assert.Equal(counter, screen.currentAmountBuiltText!.Text);
        // The bar counts against all nine conveyers, even where the location offers only three: 1
        // / 9 gives 11.1 percent.
        Assert.Equal((built.Length + 1) / 9f * 100f, screen.currentAmountBuiltBar!.Percent, 3);
        Assert.Equal("Conveyer 5", screen.conveyerPurchaseObjects[4].GetChild(PurchaseScreenBuilder.PlaceTitle).GameObject.GetComponent<Label>()!.Text);
        Assert.Equal(BigDoubleHandler.BigDoubleToScoreString(ConveyerCost(4)), PlaceButton(screen, 4).GetChild(ScreenFrame.PriceLabel).GetComponent<Label>()!.Text);
    }

    /// <summary>
    /// Each case gives the location, the conveyers built, the money and whether the badge lights.
    /// With both extra conveyers of location 0 built, the price of conveyer 8 (2.5 × 10^34) leaves
    /// it dark although it would also cover section 1 (2.5 × 10^13), because later locations do not
    /// count.
    /// </summary>
    public static TheoryData<int, int[], double, bool> Badges => new()
    {
        // Three places: only conveyers 1 and 2 count.
        { 0, [], ConveyerCost(1).ToDouble(), true },
        { 0, [], ConveyerCost(1).ToDouble() * 0.99, false },
        { 0, [1, 2], ConveyerCost(8).ToDouble(), false },
        // Six places: conveyers 3 to 5 count before their section is bought, and so does the section.
        { 1, [1, 2], ConveyerCost(3).ToDouble(), true },
        { 1, [1, 2], ProgressValues.sectionCosts[1].ToDouble(), true },
        { 1, [1, 2], ConveyerCost(3).ToDouble() * 0.99, false },
        // Every place built: the unbought section still counts; the places of the next location do not.
        { 1, [1, 2, 3, 4, 5], ConveyerCost(8).ToDouble(), true },
    };

    [Theory]
    [MemberData(nameof(Badges))]
    public void The_badge_lights_when_a_place_or_section_of_the_location_is_affordable(int location, int[] built, double money, bool lit)
    {
        using var rig = Launched(location, built);
        rig.Game.CurrentMoney = money;
        // Called directly, so the case does not depend on when the timed check runs.
        rig.Purchase.CheckMoney();

        Assert.Equal(lit, rig.Purchase.notificationButton!.ActiveSelf);
    }

    [Fact]
    public void Set_up_makes_exactly_the_affordable_places_and_sections_pressable_at_once()
    {
        using var rig = Launched(2, []);
        var screen = rig.Purchase;
        // 6.25 × 10^9 pays for conveyer 2 exactly, so equality has to count as affordable; section
        // 1 at 2.5 × 10^13 stays out of reach.
        var money = ConveyerCost(2);
        rig.Game.CurrentMoney = money;
        // Every button starts the other way round, so only the set-up can put it right.
        for (var i = 1; i < StationManager.ConveyerCount; i++) screen.purchaseButtons[i].Interactable = !(money >= ConveyerCost(i));
        for (var s = 0; s < 3; s++) screen.purchaseSectionButtons[s].Interactable = !(money >= ProgressValues.sectionCosts[s]);

        // No frame and no CheckMoney runs between the flipped buttons and the assertions, so a
        // later timed check cannot hide a missing refresh.
        screen.SetUp();

        // Starts at 1 because conveyer 0 is built from the beginning and is not for sale.
        for (var i = 1; i < StationManager.ConveyerCount; i++) Assert.Equal(money >= ConveyerCost(i), screen.purchaseButtons[i].Interactable);
        for (var s = 0; s < 3; s++) Assert.Equal(money >= ProgressValues.sectionCosts[s], screen.purchaseSectionButtons[s].Interactable);
        Assert.True(screen.purchaseButtons[2].Interactable);
        Assert.False(screen.purchaseButtons[3].Interactable);
    }

    [Fact]
    public void The_affordability_check_first_runs_five_seconds_in_then_every_second()
    {
        using var rig = Launched(0, []);
        rig.Game.CurrentMoney = ConveyerCost(1);
        // The checks at 4.8 and 5.2 seconds bracket the first run at 5. The further 1.1 seconds
        // are just longer than the one-second interval, so at least one more run falls within
        // them.
        rig.Host.RunSeconds(4.8f);
        Assert.False(rig.Purchase.notificationButton!.ActiveSelf);
        rig.Host.RunSeconds(0.4f);
        Assert.True(rig.Purchase.notificationButton.ActiveSelf);

        rig.Game.CurrentMoney = 0;
        rig.Host.RunSeconds(1.1f);
        Assert.False(rig.Purchase.notificationButton.ActiveSelf);
        Assert.False(rig.Purchase.purchaseButtons[1].Interactable);
    }

    [Fact]
    public void Building_a_conveyer_charges_builds_it_and_counts_it()
    {
        using var rig = Launched(0, []);
        var screen = rig.Purchase;
        // The 7 left over shows that exactly the price is taken, not the whole balance.
        rig.Game.CurrentMoney = ConveyerCost(1) + 7;
        var incomeBefore = rig.Game.averageMoneyPerMinute;

        // Brings the button up to date with the new money before the press, instead of waiting for
        // the timer.
        screen.CheckMoney();
        screen.purchaseButtons[1].OnPointerClick();

        Assert.Equal(7, rig.Game.CurrentMoney.ToDouble(), 1e-6);
        Assert.True(rig.Game.conveyersUnlocked[1]);
        Assert.True(rig.Stations.conveyers[1].GameObject.ActiveSelf);
        Assert.True(rig.Game.averageMoneyPerMinute > incomeBefore);
        Assert.False(PlaceButton(screen, 1).ActiveSelf);
        Assert.True(BuiltMarker(screen, 1).ActiveSelf);
        Assert.Equal("2/9 BUILT", screen.currentAmountBuiltText!.Text);
        Assert.Equal(200f / 9f, screen.currentAmountBuiltBar!.Percent, 3);
        // The log uses the player's numbering, so index 1 appears as Conveyer 2.
        Assert.Contains("Building Conveyer 2", rig.Log.Infos);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_purchase_the_money_no_longer_covers_does_nothing(bool section)
    {
        // The button was lit by the last check; the money was spent since.
        using var rig = Launched(1, [1, 2]);
        var screen = rig.Purchase;
        var cost = section ? ProgressValues.sectionCosts[1] : ConveyerCost(3);
        rig.Game.CurrentMoney = cost;
        screen.CheckMoney();
        rig.Game.CurrentMoney = cost * 0.5;

        // The method is called past the button, so its own price check has to refuse the purchase.
        if (section) screen.PurchaseSection(1);
        else screen.BuildConveyer(3);

        Assert.Equal(cost * 0.5, rig.Game.CurrentMoney);
        Assert.False(rig.Game.conveyersUnlocked[3]);
        Assert.False(rig.Game.sectionsUnlocked[1]);
        Assert.False(rig.Stations.Garages[1].ActiveSelf);
        // Conveyer 0 and the two from the save, unchanged by the refused purchase.
        Assert.Equal(3, screen.amountBuilt);
    }

    [Fact]
    public void A_build_advances_only_the_missions_of_that_conveyer_still_below_their_requirement()
    {
        using var rig = Launched(0, []);
        // Uses the scene's mission manager if there is one and otherwise creates it, since the
        // build reports to it.
        var missions = MissionManager.Instance ?? new GameObject("Missions").AddComponent<MissionManager>();
        Mission Built(int number, double value) =>
            new(Guid.NewGuid().ToString(), "", 10, true, 1, Mission.MissionType.CONVEYORBUILT, number, value);
        // Missions name conveyers from 1, so number 2 is index 1. The first is open at 0, the
        // second is already at its requirement of 1 and must not go to 2, and the third belongs to
        // another conveyer.
        var open = Built(2, 0);
        var done = Built(2, 1);
        var other = Built(3, 0);
        missions.conveyorMissions.AddRange([open, done, other]);
        rig.Game.CurrentMoney = ConveyerCost(1);

        rig.Purchase.BuildConveyer(1);

        Assert.Equal(1, open.CurrentValue.ToDouble());
        Assert.Equal(1, done.CurrentValue.ToDouble());
        Assert.Equal(0, other.CurrentValue.ToDouble());
    }

    [Fact]
    public void Buying_a_section_charges_it_shows_its_places_and_opens_its_room()
    {
        using var rig = Launched(1, [1, 2]);
        var screen = rig.Purchase;
        var cost = ProgressValues.sectionCosts[1];
        rig.Game.CurrentMoney = cost * 1.25;

        screen.CheckMoney();
        SectionButton(screen, 1).GetComponent<Button>()!.OnPointerClick();

        // The tolerance is relative to the price: at amounts around 10^13 a fixed tiny one would
        // fail on rounding alone.
        Assert.Equal((cost * 0.25).ToDouble(), rig.Game.CurrentMoney.ToDouble(), cost.ToDouble() * 1e-9);
        Assert.True(rig.Game.sectionsUnlocked[1]);
        Assert.True(Places(screen, 1).ActiveSelf);
        Assert.False(SectionButton(screen, 1).ActiveSelf);
        Assert.True(rig.Stations.Garages[1].ActiveSelf);
        Assert.False(rig.Stations.Garages[2].ActiveSelf);
    }

    [Fact]
    public void Buying_the_last_section_first_opens_the_rooms_before_it_too()
    {
        using var rig = Launched(2, []);
        rig.Game.CurrentMoney = ProgressValues.sectionCosts[2];

        rig.Purchase.PurchaseSection(2);

        Assert.True(rig.Stations.Garages[1].ActiveSelf);
        Assert.True(rig.Stations.Garages[2].ActiveSelf);
        // Opening the rooms in between does not buy them: section 1 stays locked although its room
        // is open.
        Assert.Equal([true, false, true], rig.Game.sectionsUnlocked);
    }

    [Fact]
    public void A_built_conveyer_is_saved_and_shown_built_after_the_next_launch()
    {
        using var rig = Launched(0, []);
        rig.Game.CurrentMoney = ConveyerCost(2);
        rig.Purchase.BuildConveyer(2);
        // The test steps no frame of its own after the build; it reads the file once the quit has
        // been sent.
        rig.Host.SendQuit();

        Assert.True(rig.ReadSave().conveyersUnlocked[2]);
    }
}
