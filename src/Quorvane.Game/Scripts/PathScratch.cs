using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>
/// One path, emptied and refilled for each move the floor makes: a move takes its path's segments when it is made,
/// and a path per move would be garbage at every sale and every stroll.
/// </summary>
internal static class PathScratch
{
    [ThreadStatic] private static TweenPath? path;

    public static TweenPath Next() => (path ??= new TweenPath()).Clear();
}
