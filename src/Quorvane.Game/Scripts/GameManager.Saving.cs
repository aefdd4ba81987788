using System.Globalization;
using Quorvane.Engine;
using Quorvane.Game.Save;

namespace Quorvane.Game;

partial class GameManager
{
    private const double BoostRestoreMinutes = 10.0;
    private const double QuickReturnMinutes = 1.0;

    public IdlePayoutScreen? idlePayoutScreen;
    public GameObject? landingScreen;

    private bool focusLost;
    private SaveSource loadedFrom;
    // The latest log-off time loaded or stamped: a clock set back never stamps an earlier one.
    private DateTime lastLogoffFloor;
    // The absence the offline payout on show was worked out from, until one of its claims is taken. Saves keep
    // its log-off time and money per minute, so a later focus loss cannot shorten it and a relaunch offers it again.
    private (DateTime LoggedOff, BigDouble PerMinute)? unclaimedPayout;

    public List<IData> FindAllLoadDataObjects() => GameObject.Scene.FindAll<IData>();

    public List<ILocalisation> FindAllLocalisationObjects() => GameObject.Scene.FindAll<ILocalisation>();

    /// <summary>
    /// Reads the save (or its backup) and hands it to every component. Should handing it out fail, the file is set
    /// aside and the start scene loaded again, so the next file in line, or a new game, is played on in this same run.
    /// </summary>
    public void LoadData(string filePath)
    {
        loadedFrom = SaveFile.Load(filePath, Clock.Now, out userData);
        SaveFile.CheckFolder(filePath);
        lastLogoffFloor = userData.lastLogoffTime;
        try
        {
            ApplyLoadedRecord();
        }
        catch (Exception e) when (SaveFile.PathOf(loadedFrom, filePath) is { } used)
        {
            SaveFile.Refuse(used, e);
            StartAgain();
        }
    }

    private void ApplyLoadedRecord()
    {
        CurrentMoney = userData.currentMoney;
        CurrentPremium = userData.currentPremium;
        currentMultiplier = userData.currentMultiplier;
        conveyersUnlocked = userData.conveyersUnlocked;
        sectionsUnlocked = userData.sectionsUnlocked;
        conveyersBuiltBefore = userData.conveyersBuiltBefore;
        currentGarage = userData.currentGarage;
        currentLanguage = (Languages)userData.currentLanguage;
        premiumUpgrades = userData.premiumUpgrades;
        boostsOwned = userData.boostsOwned;

        var now = Clock.Now;
        foreach (var boost in userData.activeBoosts)
        {
            var age = LocalTime.Between(boost.boostActivated, now);
            if (age < TimeSpan.Zero || age.TotalMinutes >= BoostRestoreMinutes) continue;
            boostsActive.Add(boost);
            currentBoostAmount += boost.boostAmount;
        }

        timeskipsOwned = userData.timeskipsOwned;
        managerActive = userData.managerActive;
        doubleIncome = userData.doubleIncome;
        reviewRequested = userData.requestedReview;

        if (userData.isInitiated)
        {
            var timeAway = LocalTime.Between(userData.lastLogoffTime, now);
            Log.Info("TimePassed: " + timeAway.Minutes.ToString(CultureInfo.InvariantCulture));
            if (ApplyTimeAway(userData.lastLogoffTime, userData.moneyPerMinute, timeAway))
            {
                landingScreen?.SetActive(false);
                PlayGarageAmbience();
            }
            initialisedTime = userData.initialisedTime;
        }
        else
        {
            userData.isInitiated = true;
            initialisedTime = now;
            userData.initialisedTime = now;
        }

        if (currentGarage > 0 && !reviewRequested)
        {
            ShowReviewRequestScreen();
            userData.requestedReview = true;
        }

        foreach (var component in dataObjects) component.LoadData(userData);
        CallUpdateLocalisation();
    }

    /// <summary>
    /// Gathers the live state into the record and writes the save file. The travel save (<paramref name="upgrading"/>)
    /// keeps the money, multiplier, unlocks and location that the travel put into the fresh record.
    /// Nothing is written before the launch has loaded the file, nor while a reload of the start scene is pending,
    /// so neither the constructor's empty state nor the state being left behind can replace the file.
    /// </summary>
    public void SaveData(string filePath, bool upgrading)
    {
        saveRequested = false;
        if (!launched || reloadPending) return;

        userData.currentPremium = currentPremium;
        userData.activeBoosts = boostsActive;
        userData.boostsOwned = boostsOwned;
        userData.timeskipsOwned = timeskipsOwned;
        userData.managerActive = managerActive;
        userData.doubleIncome = doubleIncome;
        userData.premiumUpgrades = premiumUpgrades;
        // The travel record starts a new plant, which owes nothing for the time before it.
        userData.lastLogoffTime = upgrading ? LogoffStamp() : LogoffTime();
        userData.currentLanguage = (int)currentLanguage;
        userData.applicationVersion = UserData.ParseApplicationVersion(AppInfo.Version.ConvertVersionToFloatString());
        userData.conveyersBuiltBefore = conveyersBuiltBefore;
        userData.requestedReview = reviewRequested;

        if (upgrading)
        {
            userData.isInitiated = true;
            userData.initialisedTime = initialisedTime;
            userData.showedUltimateAd = false;
        }
        else
        {
            userData.currentMoney = currentMoney;
            userData.currentMultiplier = currentMultiplier;
            userData.conveyersUnlocked = conveyersUnlocked;
            userData.sectionsUnlocked = sectionsUnlocked;
            userData.currentGarage = currentGarage;
            userData.moneyPerMinute = unclaimedPayout?.PerMinute ?? averageMoneyPerMinute;
        }

        foreach (var component in dataObjects) component.SaveData(ref userData);
        SaveFile.Write(filePath, userData);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        Log.Info("On Application Focus");
        // Before the launch there is nothing loaded to measure from; after a travel or reset the state is being left.
        if (!launched || reloadPending) return;
        if (hasFocus)
        {
            // Only a return from a focus loss of this run is an absence; a report at launch or a repeated one is not.
            if (!focusLost) return;
            focusLost = false;
            // An offline payout still on show is worked out again from the absence that opened it.
            var (loggedOff, perMinute) = unclaimedPayout ?? (userData.lastLogoffTime, userData.moneyPerMinute);
            ApplyTimeAway(loggedOff, perMinute, LocalTime.Between(loggedOff, Clock.Now));
        }
        else
        {
            focusLost = true;
            SaveData(fileDirectory, false);
        }
    }

    // The save stamps the log-off time.
    protected override void OnApplicationQuit() => SaveData(fileDirectory, false);

    /// <summary>
    /// More than a minute away since <paramref name="loggedOff"/> opens the offline payout; less is credited at once.
    /// Returns true when credited.
    /// </summary>
    private bool ApplyTimeAway(DateTime loggedOff, BigDouble perMinute, TimeSpan timeAway)
    {
        if (timeAway.TotalMinutes > QuickReturnMinutes)
        {
            OpenIdlePayout(loggedOff, perMinute, timeAway);
            return false;
        }
        var minutes = Math.Max(0.0, timeAway.TotalMinutes);
        CurrentMoney = currentMoney + perMinute * minutes;
        return true;
    }

    /// <summary>The log-off time a save keeps: an unclaimed offline payout's, else now.</summary>
    private DateTime LogoffTime() => unclaimedPayout?.LoggedOff ?? LogoffStamp();

    /// <summary>Now, or the latest log-off time this run has loaded or stamped when the clock reads earlier.</summary>
    private DateTime LogoffStamp()
    {
        var now = Clock.Now;
        if (LocalTime.Between(lastLogoffFloor, now) >= TimeSpan.Zero) lastLogoffFloor = now;
        return lastLogoffFloor;
    }

    /// <summary>Stops the start scene that failed to load, so none of it begins or runs on, and loads it again.</summary>
    private void StartAgain()
    {
        reloadPending = true;
        StopAllSounds();
        foreach (var root in GameObject.Scene.RootObjects.ToArray()) root.SetActive(false);
        SceneManager.LoadScene(0, LoadSceneMode.Single);
    }

    private void OpenIdlePayout(DateTime loggedOff, BigDouble moneyPerMinute, TimeSpan timeAway)
    {
        if (idlePayoutScreen == null) return;
        unclaimedPayout = (loggedOff, moneyPerMinute);
        idlePayoutScreen.GameObject.SetActive(true);
        idlePayoutScreen.SetUp(moneyPerMinute, timeAway);
    }

    private static void PlayGarageAmbience() => SoundManager.Instance?.PlayNewSFX(SoundEffectId.GarageAmbience, true);
}
