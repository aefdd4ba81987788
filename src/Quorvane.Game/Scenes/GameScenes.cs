using Quorvane.Engine;

namespace Quorvane.Game.Scenes;

/// <summary>Registers the game's scenes with a host: 0 is the plant, 1 to 10 the locations around it.</summary>
public static class GameScenes
{
    public const int LocationCount = 10;

    /// <summary>The start scene gives its components the outside services from <paramref name="services"/>.</summary>
    public static void Register(GameHost host, GameServices services)
    {
        host.Scenes.Register(0, "Plant", _ => StartScene.Build(services));
        for (var location = 0; location < LocationCount; location++)
        {
            var index = location;
            host.Scenes.Register(location + 1, LocationScene.Themes[location].Name, _ => LocationScene.Build(index));
        }
    }
}
