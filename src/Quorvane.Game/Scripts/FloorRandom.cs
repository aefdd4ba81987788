using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>The floor's random pick: the top of the range is exclusive and one short, so the last entry is picked only when it is the only one.</summary>
public static class FloorRandom
{
    public static int PickIndex(int count) => GameRandom.Range(0, count - 1);
}
