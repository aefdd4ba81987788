using Quorvane.Game;

namespace Quorvane.Desktop;

/// <summary>For scripted runs: rewrites the save as a plant at a location with lines built, before the plant starts from it.</summary>
internal static class ScriptedPlant
{
    public static void Set(int location, int lines) => ScriptedSave.Change(data =>
    {
        data.currentGarage = location;
        data.requestedReview = true;
        for (var i = 0; i < lines; i++) data.conveyersUnlocked[i] = true;
        for (var j = 0; j < data.sectionsUnlocked.Length; j++) data.sectionsUnlocked[j] = j * 3 < lines;
    });
}
