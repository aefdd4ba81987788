namespace Quorvane.Engine;

/// <summary>A handle to a running tween (<see cref="Tween"/>, <see cref="PathTween"/>, <see cref="TweenSequence"/>),
/// which the chainable options of <see cref="TweenOptions"/> set up.</summary>
public interface ITween
{
    /// <summary>The tween the handle was made for; null once the manager has reused its object for another tween.</summary>
    internal TweenCore? Core { get; }
}
