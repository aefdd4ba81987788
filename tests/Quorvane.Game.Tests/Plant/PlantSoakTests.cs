using Quorvane.PlantFixture;

namespace Quorvane.Game.Tests.Plant;

/// <summary>The full plant left running a few game minutes, saving every minute (the day-long run is in the benchmark).</summary>
public sealed class PlantSoakTests
{
    [Fact]
    [Trait("Category", "Slow")]
    public void Money_only_grows_nothing_fails_and_the_last_save_reads_back_equal_to_the_live_state()
    {
        var report = PlantSoak.Run(TimeSpan.FromMinutes(4), 1f / 30f, seed: 3);

        Assert.Empty(report.Problems);
        Assert.Equal(4 * 60 * 30, report.Frames);
        Assert.Equal(4, report.Saves);
        Assert.True(report.MoneyAtEnd > report.MoneyAtStart, $"money went from {report.MoneyAtStart} to {report.MoneyAtEnd}");
    }
}
