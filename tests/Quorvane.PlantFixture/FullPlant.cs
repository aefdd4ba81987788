using Quorvane.Engine;
using Quorvane.Game;
using Quorvane.Game.Save;
using Quorvane.Game.Scenes;

namespace Quorvane.PlantFixture;

/// <summary>
/// The busiest plant the game has: location 2, where all nine lines fit, every line and room built, every slot at
/// its highest level. Written as a save, so the game's own launch builds it.
/// </summary>
public static class FullPlant
{
    public const int Location = 2;
    public const string SaveName = SaveFile.DefaultName;

    /// <summary>The record of the full plant, saved just now by a player who has seen the review request.</summary>
    public static UserData Record()
    {
        var now = Clock.Now;
        var data = new UserData
        {
            currentMoney = new BigDouble(1, 30),
            currentGarage = Location,
            isInitiated = true,
            initialisedTime = now.AddDays(-30),
            lastLogoffTime = now,
            requestedReview = true,
        };
        for (var i = 0; i <= Location; i++) data.currentMultiplier *= ProgressValues.travelMultipliers[i];
        Array.Fill(data.conveyersUnlocked, true);
        Array.Fill(data.sectionsUnlocked, true);
        Array.Fill(data.conveyersBuiltBefore, true);
        Array.Fill(data.conveyerBuildTimes, now.AddDays(-20));
        for (var i = 0; i < StationManager.ConveyerCount; i++)
        {
            for (var k = 0; k < UserData.ConveyerSlotCount; k++) data.conveyerLevels[i][k] = ProgressValues.baseConveyerLevels[k].m_maxLevel;
            data.conveyerLevels[i][Conveyer.PartLevelSlot] = ProgressValues.upgradeLevels[i][^1];
            for (var k = 0; k < UserData.ParkingSlotCount; k++) data.parkingLevels[i][k] = ProgressValues.baseParkingLevels[k].m_maxLevel;
        }
        return data;
    }

    /// <summary>Writes the full plant's save into the host's data folder.</summary>
    public static void WriteSave() => SaveFile.Write(SavePath, Record());

    public static string SavePath => Path.Combine(AppInfo.DataPath, SaveName);

    /// <summary>
    /// Loads the game's start scene and runs its first two frames: in the first the game reads the save from the
    /// host's data folder and asks for the location's scene, which the second adds.
    /// </summary>
    public static GameManager Launch(HeadlessHost host, float deltaTime)
    {
        GameScenes.Register(host, GameServices.Local);
        host.Scenes.LoadNow(0);
        host.Step(deltaTime);
        host.Step(deltaTime);
        if (!host.Scenes.IsLoaded(Location + 1)) throw new InvalidOperationException("the plant opened without its location");
        return GameManager.Instance ?? throw new InvalidOperationException("the start scene has no game manager");
    }
}
