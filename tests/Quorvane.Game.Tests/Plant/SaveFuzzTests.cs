using Quorvane.PlantFixture;

namespace Quorvane.Game.Tests.Plant;

/// <summary>
/// The real start scene launched on damaged copies of a late-game save (bits turned, bytes replaced, cut short,
/// records of the wrong shape, values out of range written on purpose): no launch throws or stalls, nothing out of
/// range is loaded, a refused file is kept and the next save reads back. Seeded, so every run sees the same copies.
/// </summary>
public sealed class SaveFuzzTests
{
    private const int Variants = 1500;

    [Fact]
    [Trait("Category", "Slow")]
    public void No_damaged_save_ends_stalls_or_loads_out_of_range()
    {
        var folder = SaveFuzzRun.ScratchFolder();
        try
        {
            var report = SaveFuzzRun.Run(variants: Variants, seed: 18, folder);

            Assert.Empty(report.Examples);
            Assert.Equal(0, report.Failures);
            Assert.Equal(Variants, report.Variants);
            // Both kinds are well represented: copies the reader refuses and copies whose values reach the components.
            Assert.InRange(report.Refused, Variants / 4, Variants * 3 / 4);
            Assert.InRange(report.Launches, Variants / 10, Variants);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
