/*
 * Compares the child positions that scripts use with the names the builders gave those children.
 * The test launches a developer build, opens the simulator and asks Reaches for a table of
 * entries, each pairing a lookup with the expected name. NameAt runs each lookup and turns a
 * missing position into a readable text, so one run can list several mismatches together. Small
 * helpers such as Built, First and StoreItem find the starting objects from which the lookups
 * descend.
 */
using Quorvane.Engine;
using Quorvane.Game.Scenes;
using Quorvane.Game.Scenes.UI;
using Quorvane.Game.Tests.Scripts.Debug;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scenes.UI;

/// <summary>
/// The scripts reach into the built objects by the builders' named child positions. Each position here is followed
/// from the object its builder made, and the child found must be the one the builder put there, known by its name,
/// so a builder that adds or reorders children fails here rather than in a script at run time.
/// </summary>
public sealed class ChildPositionsTests
{
    /// <summary>
    /// One table entry. What is the label used in the failure message, and Child is a delegate so
    /// that the lookup runs later, inside NameAt, where a missing child can be caught.
    /// </summary>
    private sealed record Reach(string What, Func<GameObject> Child, string Name);

    [Fact]
    public void Every_named_child_position_reaches_the_child_its_builder_puts_there()
    {
        // The developer build comes first because the table also covers the tuning and simulator
        // screens.
        using var rig = new GameRig(new GameRigOptions { DeveloperBuild = true });
        // The simulator must be opened before Reaches is called, as that method looks the menu up
        // at once and its entries read the menu's statistics blocks and rows.
        DeveloperScreens.OpenSimulator();

        // Gathers all mismatches before asserting, so a shifted builder shows its whole effect in
        // one run. If a child named \"Icon\" slid into the place of the bar, the line would read:
        // display's bar: expected \"Bar\", found \"Icon\". The comparison is exact, including
        // upper and lower case.
        var wrong = Reaches(rig).Select(reach => (reach.What, Expected: reach.Name, Found: NameAt(reach.Child)))
            .Where(found => found.Found != found.Expected)
            .Select(found => $"{found.What}: expected \"{found.Expected}\", found \"{found.Found}\"").ToList();

        // An empty list passes; otherwise the message holds one mismatch per line.
        Assert.True(wrong.Count == 0, string.Join(Environment.NewLine, wrong));
    }

    /// <summary>
    /// Runs a lookup and gives the name of the object it ends on, or a fixed text when a position
    /// along the way is past the end.
    /// </summary>
    private static string NameAt(Func<GameObject> child)
    {
        try
        {
            // Both the lookup and the reading of the name happen inside the try, so a lookup of
            // several steps is covered at each step.
            return child().Name;
        }
        catch (ArgumentOutOfRangeException)
        {
            // This text differs from the expected names in the table, so a missing child is
            // reported as a mismatch. Only the out-of-range exception is turned into text; another
            // kind, such as a null reference, ends the test with its own error.
            return "(no such child)";
        }
    }

    /// <summary>
    /// Searches the loaded scenes root by root and returns the first match. Inactive objects are
    /// included because a screen that is closed would otherwise not be found. First throws when
    /// there is no match, so a screen that was not built stops the test here.
    /// </summary>
    private static T Built<T>(GameRig rig) where T : class =>
        rig.Host.Scenes.LoadedScenes.SelectMany(scene => scene.RootObjects)
            .SelectMany(root => root.GetComponentsInChildren<T>(includeInactive: true)).First();

    /// <summary>
    /// Takes the first child of a list as a sample for its siblings, so the list must not be empty.
    /// A builder that puts something other than a row at the front changes which object the entries
    /// start from.
    /// </summary>
    private static GameObject First(Transform list) => list.Children[0].GameObject;

    /// <summary>
    /// Builds the whole table at once: the locals are resolved immediately, while the lambdas wait
    /// for NameAt. To cover a new position constant, add an entry with the name its builder gives
    /// the child, and a local if several entries start from the same object.
    /// </summary>
    private static IEnumerable<Reach> Reaches(GameRig rig)
    {
        // The lookups from here to the table run outside NameAt's catch. If one of them fails, the
        // test ends with that exception instead of a line in the list of mismatches.
        var game = rig.Game;
        // The first line, station, lot and space each stand for their kind, so the table does not
        // examine the later ones.
        var line = rig.Stations.conveyers[0];
        var station = line.stations[0];
        var lot = rig.Stations.parkingLots[0].GameObject;
        var space = rig.Stations.parkingLots[0].parkingSpaces[0].GameObject;
        // The sample is a child of the street's car models, not a car driving on one of the paths.
        var streetCar = First(Objects.FindFirst<PedestrianCarMovers>()!.carModels!);
        var monitisation = rig.Monitisation;
        var offers = OfferManager.Instance!;
        // The store's sections are direct children of this content object, and the section
        // constants count from it.
        var store = offers.premiumShop!.contentParent!.GameObject;
        // Found by searching the scenes by component type, as are the simulator and the premium
        // upgrade shop, because neither the rig nor a manager is used to reach them here.
        var tuning = Built<ValueAdjustorScreen>(rig).contentParent!.GameObject;
        var simulator = Built<SimulatorMenu>(rig);
        // One page stands for the whole travel screen; its information, placeholder, multiplier,
        // locked sign and reached mark are looked up from it.
        var page = First(rig.Travel.contentSection!.Transform);
        var section = First(rig.Purchase.scrollContent!.Transform);
        // Goes two levels down: from the section to its places, then to the first of them. The
        // position used on the way also has its own entry in the table.
        var place = First(section.GetChild(PurchaseScreenBuilder.SectionPlaces).Transform);
        var upgrade = First(Built<PremiumUpgradeShop>(rig).contentParent!);
        // Offer cards come from the shop's own array and not from a child position, so the card
        // entries do not depend on where the cards sit in the store.
        var card = offers.premiumShop.offerObjects[0];

        // Expected names are written out as literals, so they are an independent check on the
        // position constants. Where a path has several steps, the outer steps have entries of
        // their own: the level label is reached through badge and pill, and both are listed before
        // it. One shifted outer child can therefore fail several entries, and the earliest of them
        // is the best place to start looking. Renaming a child in a builder also fails here, even
        // when its position is unchanged.
        return
        [
            new("station's stand", () => station.GetChild(FloorBuilder.StationStand).GameObject, "Stand"),
            new("stand's display", () => station.GetChild(FloorBuilder.StationStand).GetChild(FloorBuilder.StandDisplay).GameObject, "Progress"),
            new("display's bar", () => Conveyer.DisplayOf(station)!.GetChild(WorldWidgets.DisplayBar), "Bar"),
            new("finished car's body", () => line.partObjects[^1].GetChild(FloorBuilder.ModelBody), "Body"),
            new("lot's next fence", () => lot.GetChild(FloorBuilder.FenceNext), "Fence next"),
            new("lot's previous fence", () => lot.GetChild(FloorBuilder.FencePrevious), "Fence previous"),
            new("lot's first space", () => lot.GetChild(FloorBuilder.FirstSpace), "Space 1"),
            new("space's display", () => space.GetChild(FloorBuilder.SpaceDisplay), "Progress"),
            new("space's sparkle", () => space.GetChild(FloorBuilder.SpaceSparkle), "Sparkle"),
            new("space's pop-up", () => space.GetChild(FloorBuilder.SpacePopUp), "Pop-up"),
            new("pop-up's label", () => space.GetChild(FloorBuilder.SpacePopUp).GetChild(WorldWidgets.PopUpLabel), "Value"),
            new("street car's body", () => streetCar.GetChild(StreetBuilder.CarBody), "Body"),

            new("screen's panel", () => rig.Purchase.GameObject.GetChild(ScreenFrame.RootPanel), "Panel"),
            new("button's caption", () => rig.Travel.buyGarageButtons[0].GameObject.GetChild(UiKit.ButtonCaption), "Caption"),
            new("button's price", () => rig.Travel.buyGarageButtons[0].GameObject.GetChild(ScreenFrame.PriceLabel), "Price"),

            new("review title", () => game.reviewObjParent!.GetChild(ReviewScreenBuilder.Title), "Title"),
            new("review message", () => game.reviewObjParent!.GetChild(ReviewScreenBuilder.Message), "Body"),
            new("review accept button", () => game.reviewObjParent!.GetChild(ReviewScreenBuilder.AcceptButton), "Accept"),
            new("new multiplier panel", () => game.newMultiplierScreen!.GetChild(NewMultiplierScreenBuilder.Panel), "Panel"),
            new("new multiplier content", () => game.newMultiplierScreen!.GetChild(NewMultiplierScreenBuilder.Panel).GetChild(NewMultiplierScreenBuilder.Content), "Content"),
            new("new multiplier label", () => NewMultiplierScreenBuilder.LabelOf(game.newMultiplierScreen!), "Multiplier"),

            new("delete prompt question", () => Prompt(rig).GetChild(SettingsMenuBuilder.PromptQuestion), "Question"),
            new("delete prompt buttons", () => Prompt(rig).GetChild(SettingsMenuBuilder.PromptButtons), "Buttons"),
            new("delete prompt no", () => PromptButton(rig, SettingsMenuBuilder.NoButton), "No"),
            new("delete prompt yes", () => PromptButton(rig, SettingsMenuBuilder.YesButton), "Yes"),
            new("prompt button face", () => PromptButton(rig, SettingsMenuBuilder.YesButton).GetChild(SettingsMenuBuilder.PromptButtonFace), "Face"),
            new("prompt button caption", () => PromptButton(rig, SettingsMenuBuilder.YesButton).GetChild(SettingsMenuBuilder.PromptButtonFace)
                .GetChild(SettingsMenuBuilder.FaceCaption), "Caption"),

            new("travel page information", () => page.GetChild(TravelScreenBuilder.PageInformation), "Information"),
            new("travel page placeholder", () => page.GetChild(TravelScreenBuilder.PagePlaceholder), "Placeholder"),
            new("travel page multiplier", () => page.GetChild(TravelScreenBuilder.PageMultiplier), "Multiplier"),
            new("travel page locked sign", () => page.GetChild(TravelScreenBuilder.PageLocked), "Locked"),
            new("travel page reached mark", () => page.GetChild(TravelScreenBuilder.PageReached), "Reached"),
            new("location name", () => page.GetChild(TravelScreenBuilder.PageInformation).GetChild(TravelScreenBuilder.InformationName), "Name"),
            new("location description", () => page.GetChild(TravelScreenBuilder.PageInformation).GetChild(TravelScreenBuilder.InformationDescription), "Description"),
            new("locked sign's label", () => page.GetChild(TravelScreenBuilder.PageLocked).GetChild(TravelScreenBuilder.LockedLabel), "Label"),

            new("purchase section's places", () => section.GetChild(PurchaseScreenBuilder.SectionPlaces), "Places"),
            new("purchase section's button", () => section.GetChild(PurchaseScreenBuilder.SectionButton), "Buy section"),
            new("place's title", () => place.GetChild(PurchaseScreenBuilder.PlaceTitle), "Title"),
            new("place's button", () => place.GetChild(PurchaseScreenBuilder.PlaceButton), "Buy"),
            new("place's built mark", () => place.GetChild(PurchaseScreenBuilder.PlaceBuilt), "Built"),

            new("mission slot icon", () => MissionSlot().GetChild(MissionScreenBuilder.SlotIcon), "Icon"),
            new("mission slot name", () => MissionSlot().GetChild(MissionScreenBuilder.SlotName), "Name"),
            new("mission slot progress", () => MissionSlot().GetChild(MissionScreenBuilder.SlotProgress), "Progress"),
            new("mission slot value", () => MissionSlot().GetChild(MissionScreenBuilder.SlotValue), "Value"),
            new("mission slot claim", () => MissionSlot().GetChild(MissionScreenBuilder.SlotClaim), "Claim"),
            new("achievement mark", () => AchievementRow().GetChild(AchievementsScreenBuilder.RowMark), "Mark"),
            new("achievement name", () => AchievementRow().GetChild(AchievementsScreenBuilder.RowName), "Name"),
            new("achievement date", () => AchievementRow().GetChild(AchievementsScreenBuilder.RowDate), "Date"),

            new("upgrade icon", () => upgrade.GetChild(PremiumUpgradeScreenBuilder.RowIcon), "Icon"),
            new("upgrade level badge", () => upgrade.GetChild(PremiumUpgradeScreenBuilder.RowLevelBadge), "Level"),
            new("upgrade progress text", () => upgrade.GetChild(PremiumUpgradeScreenBuilder.RowProgressText), "Effect"),
            new("upgrade progress bar", () => upgrade.GetChild(PremiumUpgradeScreenBuilder.RowProgressBar), "Progress"),
            new("upgrade name", () => upgrade.GetChild(PremiumUpgradeScreenBuilder.RowName), "Name"),
            new("upgrade complete box", () => upgrade.GetChild(PremiumUpgradeScreenBuilder.RowComplete), "Complete"),
            new("upgrade buy button", () => upgrade.GetChild(PremiumUpgradeScreenBuilder.RowBuyButton), "Buy"),
            new("level badge pill", () => upgrade.GetChild(PremiumUpgradeScreenBuilder.RowLevelBadge).GetChild(PremiumUpgradeScreenBuilder.BadgePill), "Pill"),
            new("level label", () => upgrade.GetChild(PremiumUpgradeScreenBuilder.RowLevelBadge).GetChild(PremiumUpgradeScreenBuilder.BadgePill)
                .GetChild(PremiumUpgradeScreenBuilder.PillLabel), "Value"),

            new("boost row factor", () => monitisation.marketingScreen!.activeBoostItem!.GetChild(MarketingScreenBuilder.RowFactor), "Factor"),
            new("boost row name", () => monitisation.marketingScreen!.activeBoostItem!.GetChild(MarketingScreenBuilder.RowName), "Name"),
            new("boost row time", () => monitisation.marketingScreen!.activeBoostItem!.GetChild(MarketingScreenBuilder.RowTime), "Time"),
            new("advert confirmation title", () => monitisation.AdConfirmBG!.GameObject.GetChild(AdvertScreenBuilder.ConfirmTitle), "Title"),
            new("advert confirmation line", () => monitisation.AdConfirmBG!.GameObject.GetChild(AdvertScreenBuilder.ConfirmWatch), "Watch"),
            new("advert button ring", () => monitisation.adButtonAnimations[0]!.GameObject.GetChild(AdvertScreenBuilder.PulseRing), "Ring"),
            new("advert button disc", () => monitisation.adButtonAnimations[0]!.GameObject.GetChild(AdvertScreenBuilder.PulseRing)
                .GetChild(AdvertScreenBuilder.RingDisc), "Disc"),
            new("advert block's first row", () => monitisation.AdScreenContainItems[0]!.GetChild(AdvertScreenBuilder.FirstRow), "Row 0"),
            new("advert row amount", () => monitisation.AdScreenContainItems[0]!.GetChild(AdvertScreenBuilder.FirstRow).GetChild(AdvertScreenBuilder.RowAmount), "Amount"),
            new("advert row time", () => monitisation.AdScreenContainItems[2]!.GetChild(AdvertScreenBuilder.FirstRow).GetChild(AdvertScreenBuilder.RowTime), "Time"),
            new("running boost time", () => monitisation.adActiveButtons[0]!.GetChild(AdvertScreenBuilder.IndicatorTime), "Time"),

            new("offer slot pill", () => First(offers.MainUIOfferList!).GetChild(OfferScreenBuilder.SlotTimePill), "Time"),
            new("offer slot time", () => OfferScreenBuilder.TimeLabelOf(offers.MainUIOfferList!.Children[0]).GameObject, "Remaining"),
            new("offer row picture", () => offers.OfferScreenOfferItemGO!.GetChild(OfferScreenBuilder.RowPicture), "Picture"),
            new("offer row text", () => offers.OfferScreenOfferItemGO!.GetChild(OfferScreenBuilder.RowText), "Text"),

            new("store offers", () => store.GetChild(PremiumShopBuilder.OffersSection), "Offers"),
            new("store packs", () => store.GetChild(PremiumShopBuilder.PacksSection), "Packs"),
            new("store time skips", () => store.GetChild(PremiumShopBuilder.TimeSkipsSection), "Time skips"),
            new("store boosts", () => store.GetChild(PremiumShopBuilder.BoostsSection), "Boosts"),
            new("section heading", () => store.GetChild(PremiumShopBuilder.PacksSection).GetChild(PremiumShopBuilder.SectionHeading), "Header"),
            new("heading title", () => store.GetChild(PremiumShopBuilder.PacksSection).GetChild(PremiumShopBuilder.SectionHeading).GetChild(PremiumShopBuilder.HeadingTitle), "Title"),
            new("section items", () => store.GetChild(PremiumShopBuilder.PacksSection).GetChild(PremiumShopBuilder.SectionItems), "Items"),
            new("boosts note", () => store.GetChild(PremiumShopBuilder.BoostsSection).GetChild(PremiumShopBuilder.BoostsNote), "Note"),
            new("remove ads card", () => StoreItem(store, PremiumShopBuilder.OffersSection, PremiumShopBuilder.RemoveAdsItem), "Remove Ads card"),
            new("offer card name", () => card.GetChild(PremiumShopBuilder.CardName), "Name"),
            new("offer card times", () => card.GetChild(PremiumShopBuilder.CardTimes), "Times"),
            new("offer card expires in", () => card.GetChild(PremiumShopBuilder.CardTimes).GetChild(PremiumShopBuilder.TimesExpiresIn), "Expires in"),
            new("offer card remaining", () => card.GetChild(PremiumShopBuilder.CardTimes).GetChild(PremiumShopBuilder.TimesRemaining), "Remaining"),
            new("offer card discount", () => card.GetChild(PremiumShopBuilder.CardDiscount), "Discount"),
            new("discount ribbon", () => card.GetChild(PremiumShopBuilder.CardDiscount).GetChild(PremiumShopBuilder.DiscountRibbon), "Ribbon"),
            new("discount label", () => card.GetChild(PremiumShopBuilder.CardDiscount).GetChild(PremiumShopBuilder.DiscountRibbon).GetChild(PremiumShopBuilder.RibbonLabel), "Label"),
            new("pack amount", () => StoreItem(store, PremiumShopBuilder.PacksSection, 0).GetChild(PremiumShopBuilder.PackAmount), "Amount"),
            new("pack amount label", () => StoreItem(store, PremiumShopBuilder.PacksSection, 0).GetChild(PremiumShopBuilder.PackAmount).GetChild(PremiumShopBuilder.AmountLabel), "Label"),
            new("pack take button", () => StoreItem(store, PremiumShopBuilder.PacksSection, 0).GetChild(PremiumShopBuilder.PackTake), "Take"),
            new("time skip name", () => StoreItem(store, PremiumShopBuilder.TimeSkipsSection, 0).GetChild(PremiumShopBuilder.ItemName), "Name"),
            new("time skip name label", () => StoreItem(store, PremiumShopBuilder.TimeSkipsSection, 0).GetChild(PremiumShopBuilder.ItemName)
                .GetChild(PremiumShopBuilder.NameLabel), "Label"),

            new("tuning base payouts", () => tuning.GetChild(ValueAdjustorScreenBuilder.BasePayoutSection), "Base payouts"),
            new("tuning conveyer prices", () => tuning.GetChild(ValueAdjustorScreenBuilder.ConveyorCostSection), "Conveyer prices"),
            new("tuning location prices", () => tuning.GetChild(ValueAdjustorScreenBuilder.LocationCostSection), "Location prices"),
            new("tuning general values", () => tuning.GetChild(ValueAdjustorScreenBuilder.GeneralSection), "General values"),
            new("tuning row inputs", () => TuningRow(tuning).GetChild(ValueAdjustorScreenBuilder.RowInputs), "Inputs"),
            new("tuning value group", () => TuningRow(tuning).GetChild(ValueAdjustorScreenBuilder.RowInputs).GetChild(ValueAdjustorScreenBuilder.ValueGroup), "Value"),
            new("tuning exponent group", () => TuningRow(tuning).GetChild(ValueAdjustorScreenBuilder.RowInputs).GetChild(ValueAdjustorScreenBuilder.ExponentGroup), "E"),
            new("tuning field", () => TuningRow(tuning).GetChild(ValueAdjustorScreenBuilder.RowInputs).GetChild(ValueAdjustorScreenBuilder.ExponentGroup)
                .GetChild(ValueAdjustorScreenBuilder.GroupField), "Field"),
            new("simulator block heading", () => simulator.ConveyerStats[0].GameObject.GetChild(SimulatorMenuBuilder.BlockHeading), "Header"),
            new("simulator block's first row", () => simulator.ConveyerStats[0].GameObject.GetChild(SimulatorMenuBuilder.FirstBlockRow), "Car part row"),
            new("captioned row caption", () => simulator.carPartBuildTimeObject!.GetChild(DeveloperUi.RowCaption), "Caption"),
            new("captioned row value", () => simulator.carPartBuildTimeObject!.GetChild(DeveloperUi.RowValue), "Value"),
        ];

        // Called from within the lambdas, so the slot is looked up anew for each entry, and an
        // empty mission list is reported through NameAt instead of stopping the table from being
        // built.
        GameObject MissionSlot() => First(MissionManager.Instance!.missionScreen!.contentParent!);
        // The manager's field has a more general type, so the cast is needed to reach the rows. A
        // different screen in that field would throw an invalid cast, which NameAt does not catch.
        GameObject AchievementRow() => First(((AchievementsScreen)SocialManager.Instance!.achievementsScreen!).rows!);
    }

    /// <summary>
    /// Reaches the delete prompt through the settings menu, which is searched for on each call.
    /// Built includes inactive objects, so the menu and its prompt need not be open.
    /// </summary>
    private static GameObject Prompt(GameRig rig) => Built<SettingsMenu>(rig).warningPromptParent!.GameObject;

    /// <summary>
    /// The button argument is a position among the prompt's buttons, not within the prompt itself:
    /// for YesButton the path runs from the prompt to its Buttons child and then to Yes.
    /// </summary>
    private static GameObject PromptButton(GameRig rig, int button) =>
        Prompt(rig).GetChild(SettingsMenuBuilder.PromptButtons).GetChild(button);

    /// <summary>
    /// Takes three steps: section, the section's item holder, then the item. The item index
    /// therefore leaves out headings and notes, and StoreItem(store,
    /// PremiumShopBuilder.PacksSection, 0) is the first pack, not the section's heading.
    /// </summary>
    private static GameObject StoreItem(GameObject store, int section, int item) =>
        store.GetChild(section).GetChild(PremiumShopBuilder.SectionItems).GetChild(item);

    /// <summary>
    /// Uses the first child of the base payouts section as the sample row. The entries expect an
    /// Inputs child in it with value and exponent groups, so a heading placed before the rows would
    /// make them fail.
    /// </summary>
    private static GameObject TuningRow(GameObject tuning) => First(tuning.GetChild(ValueAdjustorScreenBuilder.BasePayoutSection).Transform);
}
