using System.Globalization;
using Quorvane.Engine;
using Quorvane.Game.Scenes.UI;
using static Quorvane.Game.LabelText;
using static Quorvane.Game.TextIndex;

namespace Quorvane.Game;

/// <summary>
/// Builds new conveyers and garage sections. <see cref="scrollContent"/>'s child s is section s: its child 0 holds the
/// section's three places (shown once the section is bought), its child 1 is the section's purchase button (caption on
/// its child 0). A place's children: the title label, the purchase button (caption on child 0, price on child 1) and
/// the built marker. Place k of section s is conveyer 3s + k.
/// </summary>
public class PurchaseScreen : GameComponent, ILocalisation
{
    public const int SectionCount = 3;
    private const int PlacesPerSection = 3;
    private const float HeaderHeight = 140f;
    private const float SectionHeight = 780f;
    private const float MoneyCheckDelay = 5f;
    private const float MoneyCheckPeriod = 1f;

    public RectTransform? scrollContent;
    public Label? Title;
    public Label? description;
    public Label? currentAmountBuiltText;
    public ProgressBar? currentAmountBuiltBar;
    public StationManager? stationManager;
    /// <summary>The badge on the main screen's button, shown while something here is affordable.</summary>
    public GameObject? notificationButton;
    public Transform[] purchaseSections = new Transform[SectionCount];
    public Transform[] conveyerPurchaseObjects = new Transform[StationManager.ConveyerCount];
    public Button[] purchaseButtons = [];
    public Button[] purchaseSectionButtons = [];
    public int amountBuilt;

    /// <summary>Conveyer places at the current location: 3, 6 or 9.</summary>
    private static int PlacesHere => Game.garageConveyersAvailable[Game.currentGarage];

    protected override void Start() => InvokeRepeating(nameof(CheckMoney), MoneyCheckDelay, MoneyCheckPeriod);

    public void SetUp()
    {
        var game = Game;
        var places = PlacesHere;
        purchaseButtons = new Button[game.conveyersUnlocked.Length];
        purchaseSectionButtons = new Button[SectionCount];

        for (var s = 0; s < SectionCount; s++)
        {
            var section = scrollContent!.Transform.GetChild(s);
            purchaseSections[s] = section;
            var container = section.GetChild(PurchaseScreenBuilder.SectionPlaces);
            var sectionButton = section.GetChild(PurchaseScreenBuilder.SectionButton);
            purchaseSectionButtons[s] = sectionButton.GameObject.GetComponent<Button>()!;
            if (places >= PlacesPerSection * s + PlacesPerSection) section.GameObject.SetActive(true);
            container.GameObject.SetActive(game.sectionsUnlocked[s]);
            sectionButton.GameObject.SetActive(!game.sectionsUnlocked[s]);
            for (var k = 0; k < PlacesPerSection; k++)
            {
                var place = container.GetChild(k);
                conveyerPurchaseObjects[PlacesPerSection * s + k] = place;
                purchaseButtons[PlacesPerSection * s + k] = place.GetChild(PurchaseScreenBuilder.PlaceButton).GameObject.GetComponent<Button>()!;
            }
        }

        scrollContent!.Height = HeaderHeight + SectionHeight * (places / PlacesPerSection);

        amountBuilt = 1;
        ShowBuilt(0);

        var money = game.CurrentMoney;
        for (var i = 1; i < StationManager.ConveyerCount; i++)
        {
            var cost = ProgressValues.conveyerCosts[i];
            SetText(conveyerPurchaseObjects[i].GetChild(PurchaseScreenBuilder.PlaceButton).GetChild(ScreenFrame.PriceLabel), BigDoubleHandler.BigDoubleToScoreString(cost));
            purchaseButtons[i].Interactable = money >= cost;
            if (game.conveyersUnlocked[i])
            {
                amountBuilt += 1;
                ShowBuilt(i);
            }
        }

        for (var s = 0; s < SectionCount; s++)
        {
            var cost = ProgressValues.sectionCosts[s];
            SetText(purchaseSectionButtons[s].Transform.GetChild(UiKit.ButtonCaption),
                "PURCHASE\nSECTION\n<y=-0.3>" + IconNames.Tag(IconNames.MoneyIcon) + BigDoubleHandler.BigDoubleToScoreString(cost) + "</y>");
            purchaseSectionButtons[s].Interactable = money >= cost;
        }

        RefreshCounter((int)game.currentLanguage);
    }

    public void CheckMoney()
    {
        var game = Game;
        var money = game.CurrentMoney;
        var places = PlacesHere;
        var anyAffordable = false;

        // Places of sections not bought yet count too: buying the section is then the next step.
        for (var i = 0; i < places; i++)
        {
            if (game.conveyersUnlocked[i]) continue;
            var affordable = money >= ProgressValues.conveyerCosts[i];
            purchaseButtons[i].Interactable = affordable;
            anyAffordable |= affordable;
        }

        for (var s = 0; s < places / PlacesPerSection; s++)
        {
            if (game.sectionsUnlocked[s]) continue;
            var affordable = money >= ProgressValues.sectionCosts[s];
            purchaseSectionButtons[s].Interactable = affordable;
            anyAffordable |= affordable;
        }

        notificationButton?.SetActive(anyAffordable);
    }

    public void BuildConveyer(int index)
    {
        var game = Game;
        var language = (int)game.currentLanguage;
        var cost = ProgressValues.conveyerCosts[index];
        // The button's state is up to a second old; money spent since then must not take the balance below zero.
        if (game.CurrentMoney < cost) return;
        game.CurrentMoney = game.CurrentMoney - cost;
        Log.Info("Building Conveyer " + (index + 1).ToString(CultureInfo.InvariantCulture));

        stationManager!.BuildConveyer(index);
        stationManager.CalculateTotalAveragePayoutPerMinute();

        amountBuilt += 1;
        ShowBuilt(index);
        RefreshCounter(language);

        OfferConveyerPack(index);
        MissionManager.Instance?.AdvanceConveyorMissions(index);
        if (ConveyerAchievements.TryGetValue(index, out var achievement)) UnlockAchievement(achievement);
        game.RequestSave();
    }

    public void PurchaseSection(int index)
    {
        var game = Game;
        var cost = ProgressValues.sectionCosts[index];
        // As with conveyers: a stale button must not take the balance below zero.
        if (game.CurrentMoney < cost) return;
        game.CurrentMoney = game.CurrentMoney - cost;

        purchaseSections[index].GetChild(PurchaseScreenBuilder.SectionPlaces).GameObject.SetActive(true);
        purchaseSectionButtons[index].GameObject.SetActive(false);

        // The station manager opens nothing once the last section is marked bought, so the mark comes after.
        stationManager!.BuildSection(index);
        game.sectionsUnlocked[index] = true;
        game.RequestSave();
    }

    public void UpdateLocalisation(int newLanguage)
    {
        if (Title != null) Title.Text = LocalisationManager.Texts(newLanguage)[PurchaseTitleText].ToUpperInvariant();
        if (description != null) description.Text = LocalisationManager.Texts(newLanguage)[PurchaseDescriptionText];
        RefreshCounter(newLanguage);
        for (var i = 0; i < conveyerPurchaseObjects.Length; i++)
        {
            var place = conveyerPurchaseObjects[i];
            if (place == null) continue;
            SetText(place.GetChild(PurchaseScreenBuilder.PlaceTitle), LocalisationManager.Texts(newLanguage)[ConveyerText] + " " + (i + 1).ToString(CultureInfo.InvariantCulture));
            SetText(place.GetChild(PurchaseScreenBuilder.PlaceButton).GetChild(UiKit.ButtonCaption), LocalisationManager.Texts(newLanguage)[PurchaseText]);
        }
    }

    private void ShowBuilt(int index)
    {
        var place = conveyerPurchaseObjects[index];
        place.GetChild(PurchaseScreenBuilder.PlaceButton).GameObject.SetActive(false);
        place.GetChild(PurchaseScreenBuilder.PlaceBuilt).GameObject.SetActive(true);
    }

    private void RefreshCounter(int language)
    {
        if (currentAmountBuiltText != null)
        {
            currentAmountBuiltText.Text = amountBuilt.ToString(CultureInfo.InvariantCulture) + "/" + StationManager.ConveyerCount.ToString(CultureInfo.InvariantCulture) + " " + LocalisationManager.Texts(language)[BuiltText].ToUpperInvariant();
        }
        if (currentAmountBuiltBar != null) currentAmountBuiltBar.Percent = amountBuilt / (float)StationManager.ConveyerCount * 100f;
    }

    // By zero-based conveyer index: the achievements table counts conveyers from 1.
    private static readonly Dictionary<int, string> ConveyerAchievements =
        AchievementsScreen.Achievements.Where(a => !a.Travel).ToDictionary(a => a.Number - 1, a => a.Setting);

    /// <summary>The offer manager offers conveyer <paramref name="index"/>'s pack (catalogue row index + 4) unless that row was ever requested.</summary>
    private static void OfferConveyerPack(int index)
    {
        var offers = OfferManager.Instance;
        var pack = index + 4;
        if (offers == null || pack >= offers.offerList.Length || offers.offerProgressList[pack].timesRequested >= 1) return;
        offers.AddOffer(offers.offerList[pack]);
    }

    /// <summary>The games service reports the achievement, at every build.</summary>
    private static void UnlockAchievement(string achievement) => SocialManager.Instance?.UnlockAchievement(achievement);
}
