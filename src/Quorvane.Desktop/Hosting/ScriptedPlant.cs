using Quorvane.Engine;
using Quorvane.Game;

namespace Quorvane.Desktop;

/// <summary>For scripted runs: saves a plant at a location with lines built, then starts the plant again from that save.</summary>
internal static class ScriptedPlant
{
    public static void Set(GameHost host, int location, int lines)
    {
        host.Step(1f / 60f);
        var game = GameManager.Instance!;
        game.currentGarage = location;
        game.reviewRequested = true;
        for (var i = 0; i < lines; i++) game.conveyersUnlocked[i] = true;
        for (var j = 0; j < game.sectionsUnlocked.Length; j++) game.sectionsUnlocked[j] = j * 3 < lines;
        game.SaveData(game.fileDirectory, upgrading: false);
        host.Scenes.LoadNow(0);
    }
}
