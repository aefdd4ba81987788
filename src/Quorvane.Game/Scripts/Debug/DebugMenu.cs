using System.Globalization;
using Quorvane.Engine;
using static Quorvane.Game.LabelText;

namespace Quorvane.Game;

/// <summary>
/// Developer panel: shows the income figures, time played and conveyer build times each time it opens, and flips the
/// debug switches of the camera, the adverts, the travel screen and the main interface. It also puts an offer up,
/// starts an advert effect and shows or hides the frame-rate and memory monitor. It keeps no state of its own.
/// </summary>
public class DebugMenu : Component
{
    public const string CameraFormat = "Toggle Debug Camera Movement\n<y=-0.2>{0}</y>";
    public const string RemoveAdsFormat = "Toggle Remove Ads\n<y=-0.2>{0}</y>";
    public const string TravelFormat = "Toggle Debug Travel\n<y=-0.2>{0}</y>";
    public const string InterfaceFormat = "UI Active\n<y=-0.2>{0}</y>";
    public static readonly string OnIcon = IconNames.Tag(IconNames.Tick);
    public static readonly string OffIcon = IconNames.Tag(IconNames.Cross);
    public const string NotBuilt = "N/A";

    /// <summary>The advert effects the effect selector's first options start, in order.</summary>
    public static readonly string[] Effects = [AdvertRewards.DoubleSpeed, AdvertRewards.InstantWork, AdvertRewards.InstantSale];

    public Label? currentMultiplierText;
    public Label? currentLocationText;
    public Label? currentMoneyPerMinute;
    public Label? timeElapsedText;
    public Label[] conveyerBuildTexts = [];
    public StatsMonitor? statsMonitor;
    public OptionSelector? offerSelector;
    public OptionSelector? effectSelector;
    public OfferManager? offerManager;
    public StationManager? stationManager;
    public CameraController? cameraController;
    public Label? debugCameraText;
    public MonitisationManager? monitisationManager;
    public Label? debugAdsText;
    public TravelScreen? travelScreen;
    public Label? debugTravelText;
    public GameObject[] mainUI = [];
    public Label? debugUIText;

    protected override void OnEnable() => Refresh();

    public void ToggleStatsMonitor() => statsMonitor?.ToggleVisibility();

    public void AddOfferDebug()
    {
        var index = offerSelector?.CurrentIndex ?? 0;
        Log.Info("Adding Offer: " + index.ToString(CultureInfo.CurrentCulture));
        // The options are the catalogue's rows; the catalogue is only there once the save has loaded.
        if (offerManager != null && index < offerManager.offerList.Length) offerManager.AddOffer(offerManager.offerList[index]);
    }

    public void AddEffectDebug()
    {
        var index = effectSelector?.CurrentIndex ?? 0;
        if (index < 0 || index >= Effects.Length) return;
        MonitisationManager.Instance?.ShowRewardedAd(Effects[index]);
    }

    public void ToggleDebugCamera()
    {
        if (cameraController == null) return;
        cameraController.desktopTesting = !cameraController.desktopTesting;
        SetToggle(debugCameraText, CameraFormat, cameraController.desktopTesting);
    }

    public void ToggleRemoveAds()
    {
        if (monitisationManager == null) return;
        monitisationManager.DebugRemoveAds = !monitisationManager.debugRemoveAds;
        SetToggle(debugAdsText, RemoveAdsFormat, monitisationManager.debugRemoveAds);
    }

    public void ToggleDebugTravel()
    {
        if (travelScreen == null) return;
        travelScreen.DebugMode = !travelScreen.DebugMode;
        SetToggle(debugTravelText, TravelFormat, travelScreen.DebugMode);
    }

    /// <summary>Each interface object flips by itself; the label follows the first.</summary>
    public void ToggleDebugUI()
    {
        foreach (var item in mainUI) item.SetActive(!item.ActiveSelf);
        SetInterfaceToggle();
    }

    private void Refresh()
    {
        if (GameManager.Instance is not { } game) return;
        SetText(currentMultiplierText, BigDoubleHandler.BigDoubleToScoreString(game.currentMultiplier));
        SetText(currentLocationText, game.currentGarage.ToString(CultureInfo.CurrentCulture));
        SetText(currentMoneyPerMinute, BigDoubleHandler.BigDoubleToScoreString(game.averageMoneyPerMinute));

        if (cameraController != null) SetToggle(debugCameraText, CameraFormat, cameraController.desktopTesting);
        if (monitisationManager != null) SetToggle(debugAdsText, RemoveAdsFormat, monitisationManager.debugRemoveAds);
        if (travelScreen != null) SetToggle(debugTravelText, TravelFormat, travelScreen.DebugMode);
        SetInterfaceToggle();

        var now = Clock.Now;
        SetText(timeElapsedText, StationManager.ElapsedText(LocalTime.Between(game.initialisedTime, now)));
        if (stationManager == null) return;
        var buildTimes = stationManager.conveyerBuildTimes;
        // Build time j belongs to the conveyer with index j + 1: the first conveyer is there from the start.
        for (var j = 0; j < buildTimes.Length && j < conveyerBuildTexts.Length; j++)
        {
            var built = j + 1 < game.conveyersUnlocked.Length && game.conveyersUnlocked[j + 1];
            conveyerBuildTexts[j].Text = built ? StationManager.ElapsedText(LocalTime.Between(game.initialisedTime, buildTimes[j])) : NotBuilt;
        }
    }

    private void SetInterfaceToggle()
    {
        if (mainUI.Length > 0) SetToggle(debugUIText, InterfaceFormat, mainUI[0].ActiveSelf);
    }

    private static void SetToggle(Label? label, string format, bool on) =>
        SetText(label, string.Format(CultureInfo.CurrentCulture, format, on ? OnIcon : OffIcon));
}
