using Quorvane.Engine;

namespace Quorvane.Game.Scenes;

/// <summary>
/// Registers the game's scenes with a host: 0 is the plant, 1 to 10 the locations around it. The host also takes the
/// game's clip lengths, so its sounds keep the same timing with a sound device, without one, or headless. The premium
/// upgrade table is checked first, so a row that does not fit the save stops the game here.
/// </summary>
public static class GameScenes
{
    /// <summary>The start scene gives its components the outside services from <paramref name="services"/>.</summary>
    public static void Register(GameHost host, GameServices services)
    {
        PremiumUpgradeTable.Check();
        host.Audio.ClipLengths = ClipCatalogue.Length;
        host.Scenes.Register(0, "Plant", _ => StartScene.Build(services));
        for (var location = 0; location < ProgressValues.noOfLocations; location++)
        {
            var index = location;
            host.Scenes.Register(location + 1, LocationScene.Themes[location].Name, _ => LocationScene.Build(index));
        }
    }
}
