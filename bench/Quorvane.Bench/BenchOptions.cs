namespace Quorvane.Bench;

/// <summary>
/// The command line: <c>--quick</c> shortens the long sections so the whole run suits CI; <c>--section NAME</c> runs
/// that section alone (any section, even one a quick or full run leaves out).
/// </summary>
internal sealed record BenchOptions(bool Quick, string? Section = null)
{
    /// <summary>How long a section runs its hot code before measuring, so the runtime has finished optimising it.</summary>
    public int WarmUpMilliseconds => Quick ? 250 : 1_000;

    /// <summary>A section's repeat count: a fifth of it in a quick run.</summary>
    public int Scaled(int full) => Quick ? Math.Max(1, full / 5) : full;

    public static BenchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new BenchOptions(false);
        for (var i = 0; i < args.Count; i++)
        {
            options = args[i] switch
            {
                "--quick" => options with { Quick = true },
                "--section" when i + 1 < args.Count => options with { Section = BenchSections.Find(args[++i]).Name },
                "--section" => throw new ArgumentException($"--section needs a name: {BenchSections.Names}."),
                _ => throw new ArgumentException($"Unknown option '{args[i]}'. Options: --quick, --section NAME ({BenchSections.Names})."),
            };
        }
        return options;
    }
}
