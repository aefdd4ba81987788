using System.Globalization;
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Game.Scenes.UI;
using Quorvane.Services;
using static Quorvane.Game.LabelText;
using static Quorvane.Game.TextIndex;

namespace Quorvane.Game;

/// <summary>
/// Pages through the ten locations and sends the player on to the next one. Page i is child i of
/// <see cref="contentSection"/>; a page's children: the information block (name on child 0, description on child 1),
/// the placeholder shown while the page is locked, the multiplier label, the locked block (label on child 0), the
/// reached marker and the buy button (caption on child 0, price on child 1).
/// </summary>
public class TravelScreen : GameComponent, ILocalisation
{
    public const float PageWidth = 920f;
    private const float NarrowMargin = 40f;
    private const float WideMargin = 215f;
    private const float NarrowAspect = 0.7f;
    private const float MoneyCheckPeriod = 1f;

    public bool DebugMode;
    public GameObject? travelScreen;
    public Label? Title;
    public RectTransform? contentSection;
    public Button[] buyGarageButtons = [];
    /// <summary>[0] previous page, [1] next page.</summary>
    public Button[] pageButtons = [];
    public Label? currentPlaceNumberText;
    public Image[] pageCircleNodes = [];
    public float TransitionTime = 1f;
    /// <summary>The badge on the main screen's button, shown while the next location is affordable.</summary>
    public GameObject? notificationButton;
    public Color ActiveColor = new(0, 255, 0, 255);
    public Color InactiveColor = new(0, 128, 0, 204);
    public int currentPage;
    public int maxPage = LocationTable.Count - 1;
    /// <summary>Set by the scene.</summary>
    public IAnalytics analytics = null!;

    private bool travelling;

    public void InitialiseTravel() => InvokeRepeating(nameof(CheckMoney), 0f, MoneyCheckPeriod);

    public void SetUp()
    {
        travelScreen?.SetActive(true);
        var garage = Game.currentGarage;
        var layout = contentSection!.GameObject.GetComponent<HorizontalLayoutGroup>()!;
        var aspect = Screen.Width / (float)Math.Max(1, Screen.Height);
        var margin = aspect <= NarrowAspect ? NarrowMargin : WideMargin;
        layout.Padding = new Padding(margin, 0f, 0f, 0f);
        WidenCard(margin);

        currentPage = garage >= maxPage ? maxPage : garage + 1;
        if (currentPage == maxPage)
        {
            pageButtons[1].Interactable = false;
            pageButtons[0].Interactable = true;
        }
        else
        {
            pageButtons[1].Interactable = true;
        }
        contentSection.AnchoredPosition = new Vector2(currentPage * -PageWidth, 0f);

        for (var i = 0; i <= maxPage; i++)
        {
            pageCircleNodes[i].Color = i == currentPage ? ActiveColor : InactiveColor;
            var page = contentSection.Transform.GetChild(i);
            var buy = buyGarageButtons[i].GameObject;
            if (!DebugMode)
            {
                if (i > currentPage)
                {
                    buy.SetActive(false);
                    page.GetChild(TravelScreenBuilder.PageInformation).GameObject.SetActive(false);
                    page.GetChild(TravelScreenBuilder.PageMultiplier).GameObject.SetActive(false);
                    page.GetChild(TravelScreenBuilder.PagePlaceholder).GameObject.SetActive(true);
                    page.GetChild(TravelScreenBuilder.PageLocked).GameObject.SetActive(true);
                }
                if (i <= garage)
                {
                    buy.SetActive(false);
                    page.GetChild(TravelScreenBuilder.PageReached).GameObject.SetActive(true);
                }
            }
            SetText(buy.Transform.GetChild(ScreenFrame.PriceLabel), BigDoubleHandler.BigDoubleToScoreString(ProgressValues.garagePrices[i]));
            SetText(page.GetChild(TravelScreenBuilder.PageMultiplier), ProgressValues.travelMultipliers[i].ToString(CultureInfo.InvariantCulture) + "x");
        }
        RefreshPageNumber();
    }

    /// <summary>
    /// The card that holds the row of pages takes the page's width and the margin at either side, so the page shown
    /// stands in its middle with either margin; never wider than the window.
    /// </summary>
    private void WidenCard(float margin)
    {
        if (contentSection!.Transform.Parent?.Parent?.GameObject.GetComponent<RectTransform>() is not { } card || card.Canvas is not { } canvas) return;
        card.SizeDelta = card.SizeDelta with { X = MathF.Min(PageWidth + 2f * margin, canvas.Size.X) };
    }

    public void NextOption() => MovePage(+1);

    public void PreviousOption() => MovePage(-1);

    public void CheckMoney()
    {
        var game = Game;
        var money = game.CurrentMoney;
        var last = game.currentGarage < maxPage ? game.currentGarage + 2 : maxPage + 1;
        var nextAffordable = false;
        for (var index = 0; index < last; index++)
        {
            var affordable = money >= ProgressValues.garagePrices[index];
            buyGarageButtons[index].Interactable = affordable;
            nextAffordable = affordable;
        }
        // At the last location nothing is left to buy, so the badge stays dark whatever the money.
        notificationButton?.SetActive(game.currentGarage < maxPage && nextAffordable);
    }

    public void BuyGarage(int index)
    {
        // The plant is reset and reloaded a moment after a purchase; a second press in between must not travel again.
        if (travelling) return;
        travelling = true;

        MissionManager.Instance?.AdvanceLocationMissions(index);
        if (LocationAchievements.TryGetValue(index, out var achievement)) UnlockAchievement(achievement);

        var elapsed = LocalTime.Between(Game.initialisedTime, Clock.Now);
        analytics.LogEvent("travel_event",
            AnalyticsParameter.Of("location_id", index),
            AnalyticsParameter.Of("time_elapsed", StationManager.ElapsedText(elapsed)));

        Game.UpgradeGarageAndReset(index);
    }

    public void UpdateLocalisation(int newLanguage)
    {
        if (Title != null) Title.Text = LocalisationManager.Texts(newLanguage)[TravelTitleText].ToUpperInvariant();
        if (contentSection == null) return;
        for (var i = 0; i < buyGarageButtons.Length; i++)
        {
            var page = contentSection.Transform.GetChild(i);
            var information = page.GetChild(TravelScreenBuilder.PageInformation);
            var text = LocationTable.All[i].Text;
            SetText(information.GetChild(TravelScreenBuilder.InformationName), LocalisationManager.Texts(newLanguage)[text.Name].ToUpperInvariant());
            SetText(information.GetChild(TravelScreenBuilder.InformationDescription), LocalisationManager.Texts(newLanguage)[text.Description]);
            SetText(page.GetChild(TravelScreenBuilder.PageLocked).GetChild(TravelScreenBuilder.LockedLabel), LocalisationManager.Texts(newLanguage)[LockedText].ToUpperInvariant());
            SetText(buyGarageButtons[i].Transform.GetChild(UiKit.ButtonCaption), LocalisationManager.Texts(newLanguage)[PurchaseText].ToUpperInvariant());
        }
    }

    /// <summary>Ends a slide still running, then slides one page on. The page buttons' states keep the page in range.</summary>
    private void MovePage(int step)
    {
        var content = contentSection!;
        content.KillTweens();
        content.AnchoredPosition = new Vector2(currentPage * -PageWidth, 0f);

        pageCircleNodes[currentPage].Color = InactiveColor;
        currentPage += step;
        pageCircleNodes[currentPage].Color = ActiveColor;

        if (step > 0)
        {
            if (currentPage == maxPage) pageButtons[1].Interactable = false;
            pageButtons[0].Interactable = true;
        }
        else
        {
            if (currentPage == 0) pageButtons[0].Interactable = false;
            pageButtons[1].Interactable = true;
        }

        content.AnchorMoveX(currentPage * -PageWidth, TransitionTime).Ease(Ease.InOutBack);
        RefreshPageNumber();
    }

    private void RefreshPageNumber()
    {
        if (currentPlaceNumberText == null) return;
        currentPlaceNumberText.Text = (currentPage + 1).ToString(CultureInfo.InvariantCulture) + "/" + (maxPage + 1).ToString(CultureInfo.InvariantCulture);
    }

    // By zero-based location index: the achievements table counts locations from 1.
    private static readonly Dictionary<int, string> LocationAchievements =
        AchievementsScreen.Achievements.Where(a => a.Travel).ToDictionary(a => a.Number - 1, a => a.Setting);

    /// <summary>The games service reports the achievement, at every purchase of that location.</summary>
    private static void UnlockAchievement(string achievement) => SocialManager.Instance?.UnlockAchievement(achievement);
}
