namespace Tarnel.Core.Tests.Support;

/// <summary>A random source that answers from a script and records every draw's bound.</summary>
internal sealed class ScriptedRandom(params double[] script) : Random
{
    private int next;

    /// <summary>The exclusive upper bound of each integer draw, in order (int.MaxValue for an unbounded one).</summary>
    public List<int> Bounds { get; } = new();

    public int Draws => next;

    public override double NextDouble() => Take();

    public override int Next() => Draw(int.MaxValue, v => (int)v);

    public override int Next(int maxValue) => Draw(maxValue, v => (int)v);

    public override int Next(int minValue, int maxValue) => Draw(maxValue, v => (int)v);

    private int Draw(int bound, Func<double, int> map)
    {
        Bounds.Add(bound);
        return map(Take());
    }

    private double Take() => next < script.Length ? script[next++] : throw new InvalidOperationException("The script has no more draws.");
}
