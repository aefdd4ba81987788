namespace Quorvane.Bench;

/// <summary>The command line: <c>--quick</c> shortens the long sections so the whole run suits CI.</summary>
internal sealed record BenchOptions(bool Quick)
{
    /// <summary>How long a section runs its hot code before measuring, so the runtime has finished optimising it.</summary>
    public int WarmUpMilliseconds => Quick ? 250 : 1_000;

    /// <summary>A section's repeat count: a fifth of it in a quick run.</summary>
    public int Scaled(int full) => Quick ? Math.Max(1, full / 5) : full;

    public static BenchOptions Parse(IReadOnlyList<string> args)
    {
        var quick = false;
        foreach (var arg in args)
        {
            quick = arg switch
            {
                "--quick" => true,
                _ => throw new ArgumentException($"Unknown option '{arg}'. Options: --quick."),
            };
        }
        return new BenchOptions(quick);
    }
}
