using Quorvane.Engine;
using Quorvane.Game.Save;

namespace Quorvane.Game;

/// <summary>
/// For scripted runs: changes the save in the data folder before the game starts from it, so the launch reads the
/// change as it reads anything a player did before. A missing save becomes a new one that still starts a new game.
/// </summary>
public static class ScriptedSave
{
    public static void Change(Action<UserData> change)
    {
        var path = AppInfo.DataPath + "/" + SaveFile.DefaultName;
        SaveFile.TryRead(path, out var data);
        change(data);
        SaveFile.Write(path, data);
    }
}
