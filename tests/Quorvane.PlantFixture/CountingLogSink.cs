using Quorvane.Engine;

namespace Quorvane.PlantFixture;

/// <summary>Counts the lines and keeps only the first few errors, so a long run's log costs no memory.</summary>
public sealed class CountingLogSink : ILogSink
{
    private const int KeptErrors = 5;
    private readonly List<string> firstErrors = new();

    public int Errors { get; private set; }
    public int Lines { get; private set; }
    public IReadOnlyList<string> FirstErrors => firstErrors;

    public void Write(LogLevel level, string message)
    {
        Lines++;
        if (level != LogLevel.Error) return;
        Errors++;
        if (firstErrors.Count < KeptErrors) firstErrors.Add(message);
    }
}
