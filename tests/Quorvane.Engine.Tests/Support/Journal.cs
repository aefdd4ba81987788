using Quorvane.Engine;

namespace Quorvane.Engine.Tests.Support;

/// <summary>What happened, in order, in one host: components and tests write lines, "|" marks a frame.</summary>
internal sealed class Journal : IEngineSystem
{
    private readonly List<string> lines = new();

    public static Journal Current => GameHost.Current?.GetSystem<Journal>() ?? throw new InvalidOperationException("The host has no journal.");

    public IReadOnlyList<string> Lines => lines;

    public void Add(string line) => lines.Add(line);

    public void Clear() => lines.Clear();

    public void Step(float deltaTime) { }

    public override string ToString() => string.Join(" ", lines);
}
