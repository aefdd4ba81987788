/*
 * Registers the named scene in slot 0 of the desktop's host and loads it at once, so the window
 * has something to step and draw when its loop starts.
 */
using Quorvane.Game;
using Quorvane.Game.Scenes;

namespace Quorvane.Desktop;

/// <summary>Chooses what the window shows: the game, or one of the check scenes.</summary>
internal static class SceneCatalog
{
    public static void Load(DesktopHost desktop, string name, (int Location, int Lines)? plant = null)
    {
        switch (name)
        {
            case "game":
                GameScenes.Register(desktop.Host, GameServices.Local);
                // Has to come before LoadNow, because the plant starts from the save this
                // rewrites.
                if (plant is { } p) ScriptedPlant.Set(p.Location, p.Lines);
                desktop.Host.Scenes.LoadNow(0);
                break;
            case GalleryScene.Name:
                desktop.Host.Scenes.Register(0, GalleryScene.Name, GalleryScene.Build);
                desktop.Host.Scenes.LoadNow(0);
                break;
            default:
                // "fit" also lands here: Program.Main runs that check itself and does not call
                // Load for it.
                throw new ArgumentException($"Unknown scene '{name}'. Scenes: game, gallery, fit.");
        }
    }
}
