using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>A component of the game that reads or changes the live game state.</summary>
public abstract class GameComponent : Component
{
    /// <summary>The live game manager: scene 0 makes it before any of the game's components begins.</summary>
    protected static GameManager Game => GameManager.Instance!;
}
