using Quorvane.Game.Scenes;

namespace Quorvane.Game.Tests.Support;

/// <summary>Gives a game manager that a test builds by hand the services the start scene gives its own.</summary>
internal static class SceneServices
{
    public static GameManager WithServices(this GameManager game, GameServices? services = null)
    {
        services ??= GameServices.Local;
        game.analytics = services.Analytics();
        game.reviewManagerFactory = services.Review;
        return game;
    }
}
