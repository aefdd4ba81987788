using System.Globalization;
using Quorvane.Engine;
using Quorvane.Game.Save;
using Quorvane.Game.Scenes.UI;
using static Quorvane.Game.LabelText;

namespace Quorvane.Game;

partial class GameManager
{
    private const float TravelReloadDelay = 1.25f;

    public GameObject? newMultiplierScreen;
    public StationManager? stationManager;

    public void UpgradeGarageAndReset(int newGarage)
    {
        Log.Info("Resetting Garage and upgrading");
        userData = new UserData();
        ResetStationLevels();
        userData.currentGarage = newGarage;

        currentMultiplier = LocationMultiplier(newGarage);
        userData.currentMultiplier = currentMultiplier;

        ShowNewMultiplier(ProgressValues.travelMultipliers[newGarage]);
        SaveData(fileDirectory, true);
        reloadPending = true;
        Invoke(nameof(LoadNewSceneAfterUpgrade), TravelReloadDelay);
    }

    /// <summary>The income multiplier of <paramref name="location"/>: the product of the location factors up to it.</summary>
    public static BigDouble LocationMultiplier(int location)
    {
        var multiplier = BigDouble.One;
        for (var i = 0; i <= location; i++) multiplier *= ProgressValues.travelMultipliers[i];
        return multiplier;
    }

    public void LoadNewSceneAfterUpgrade()
    {
        StopAllSounds();
        SceneManager.LoadScene(0, LoadSceneMode.Single);
    }

    public void ResetProgress()
    {
        ResetConsent();
        userData = new UserData();
        reloadPending = true;
        try
        {
            if (Path.Exists(fileDirectory)) File.Delete(fileDirectory);
            // Or the next launch would play on from the backup.
            var backup = fileDirectory + SaveFile.BackupSuffix;
            if (Path.Exists(backup)) File.Delete(backup);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Error occured on deleting file: " + fileDirectory + "\n" + e);
        }
        StopAllSounds();
        SceneManager.LoadScene(0, LoadSceneMode.Single);
    }

    private void ShowNewMultiplier(int locationMultiplier)
    {
        if (newMultiplierScreen == null) return;
        var popUp = GameObject.Instantiate(newMultiplierScreen);
        popUp.SetActive(true);
        SetText(NewMultiplierScreenBuilder.LabelOf(popUp), "x" + locationMultiplier.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The station manager sets every live upgrade slot to the fresh record's level.</summary>
    private void ResetStationLevels() => stationManager?.ResetLevels(userData);

    /// <summary>The consent SDK forgets the stored consent, so the next launch asks again.</summary>
    private static void ResetConsent() => MonitisationManager.Instance?.consentManager.Reset();
}
