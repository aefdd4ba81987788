namespace Quorvane.Game.Tests.Support;

/// <summary>
/// Makes a system time zone the process's local one for the scope of a test (through TZ) and puts the previous one
/// back. The zone must be in the system's time-zone database.
/// </summary>
internal sealed class LocalZoneScope : IDisposable
{
    private readonly string? previous = Environment.GetEnvironmentVariable("TZ");

    public LocalZoneScope(string zone)
    {
        Environment.SetEnvironmentVariable("TZ", zone);
        TimeZoneInfo.ClearCachedData();
        Assert.True(TimeZoneInfo.Local.SupportsDaylightSavingTime, $"the time-zone database has no {zone}");
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("TZ", previous);
        TimeZoneInfo.ClearCachedData();
    }
}
