using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>
/// The one live instance of a manager. A manager claims it when it wakes and releases it when it is destroyed, so a
/// reload of the start scene gets a fresh one; an instance that is destroyed, or marked for destruction this frame,
/// is never handed out and never keeps a newcomer from claiming.
/// </summary>
public sealed class Singleton<T> where T : Component
{
    private T? held;

    public T? Current => held is { IsAlive: true } ? held : null;

    /// <summary>True when <paramref name="candidate"/> now holds the instance; false when another live one does.</summary>
    public bool Claim(T candidate)
    {
        if (Current is { } live && live != candidate) return false;
        held = candidate;
        return true;
    }

    /// <summary>Lets go when <paramref name="owner"/> holds the instance; true when it did.</summary>
    public bool Release(T owner)
    {
        if (held != owner) return false;
        held = null;
        return true;
    }
}
