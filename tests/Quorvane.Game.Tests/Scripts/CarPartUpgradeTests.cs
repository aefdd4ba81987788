/*
 * Checks the static CarPartUpgrade lookups, which turn a conveyer and a level into a factor, a
 * tier, progress, a next multiplier and a name with its description. Expected numbers come from
 * literal rows or from the product of the conveyer's row in ProgressValues.multipliers, and names
 * are compared with entries of LocalisationManager. The number lookups run without a game, while
 * the name tests launch a FloorFixture first, because the text follows the current language of its
 * game.
 */
namespace Quorvane.Game.Tests.Scripts;

public class CarPartUpgradeTests
{
    private static string English(int text) => LocalisationManager.LocalisedString[0][text];

    /// <summary>
    /// Multiplies the row as BigDouble and returns the base-10 logarithm, so that a product of more
    /// than fifty digits can be compared with a small absolute tolerance.
    /// </summary>
    private static double RowProduct(int conveyer)
    {
        var product = BigDouble.One;
        foreach (var factor in ProgressValues.multipliers[conveyer])
        {
            product *= new BigDouble(factor);
        }
        return BigDouble.Log10(product);
    }

    /// <summary>
    /// Tiers in these rows are 25 levels wide. Level 74 of conveyer 0 has passed 25 and 50, so its
    /// factor is 2 * 3 = 6 and its progress is (74 - 50) / 25 = 0.96.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1.0, 0, 0.04f, 2f)]
    [InlineData(0, 24, 1.0, 0, 0.96f, 2f)]
    [InlineData(0, 25, 2.0, 1, 0f, 3f)]
    [InlineData(0, 74, 6.0, 2, 0.96f, 4f)]
    [InlineData(8, 10, 1.0, 0, 0.4f, 5f)]
    [InlineData(1, 50, 6.0, 2, 0f, 3f)]
    public void Factor_tier_progress_and_next_factor_follow_the_conveyers_own_row(int conveyer, int level, double factor, int tier, float progress, float next)
    {
        Assert.Equal(factor, CarPartUpgrade.CheckLevelAndUpgrade(conveyer, level).ToDouble(), 1e-9);
        Assert.Equal(tier, CarPartUpgrade.GetUpgradeLevel(conveyer, level));
        Assert.Equal(progress, CarPartUpgrade.GetUpgradeProgress(conveyer, level), 1e-6f);
        Assert.Equal(next, CarPartUpgrade.GetNextMultiplier(conveyer, level));
    }

    [Theory]
    [InlineData(0, 5000, 23)]
    [InlineData(4, 3800, 21)]
    public void At_the_cap_the_factor_is_the_whole_row_in_big_numbers(int conveyer, int cap, int topTier)
    {
        var factor = CarPartUpgrade.CheckLevelAndUpgrade(conveyer, cap);

        Assert.Equal(RowProduct(conveyer), BigDouble.Log10(factor), 1e-9);
        Assert.True(BigDouble.Log10(factor) > 50);
        Assert.Equal(topTier, CarPartUpgrade.GetUpgradeLevel(conveyer, cap));
        Assert.Equal(1f, CarPartUpgrade.GetUpgradeProgress(conveyer, cap));
        Assert.Equal(-1f, CarPartUpgrade.GetNextMultiplier(conveyer, cap));
    }

    /// <summary>
    /// Level 4750 opens the tier that ends at the cap of 5000, and both report index 23. Progress
    /// (0 against 1) and the next multiplier (1000000 against -1) tell them apart.
    /// </summary>
    [Fact]
    public void The_last_open_tier_shares_the_top_index()
    {
        Assert.Equal(23, CarPartUpgrade.GetUpgradeLevel(0, 4750));
        Assert.Equal(0f, CarPartUpgrade.GetUpgradeProgress(0, 4750));
        Assert.Equal(1000000f, CarPartUpgrade.GetNextMultiplier(0, 4750));
    }

    [Theory]
    [InlineData(0, 1, 115, 0)]
    [InlineData(0, 25, 117, 0)]
    [InlineData(0, 1999, 147, 0)]
    [InlineData(0, 2400, 151, 0)]
    [InlineData(8, 10, 119, 0)]
    [InlineData(4, 1, 119, 0)]
    [InlineData(0, 2800, 153, 0)]
    [InlineData(0, 3299, 153, 0)]
    [InlineData(0, 3300, 153, 1)]
    [InlineData(4, 3800, 153, 2)]
    [InlineData(0, 4750, 153, 4)]
    [InlineData(0, 5000, 153, 4)]
    public void Names_follow_the_first_rows_thresholds(int conveyer, int level, int nameText, int stars)
    {
        using var floor = new FloorFixture();
        floor.Launch();

        var texts = CarPartUpgrade.GetUpgradeNameAndDescription(conveyer, level);

        // Text 153 takes a star suffix, and the separating space stays even with no stars, as at
        // level 2800.
        var expectedName = nameText == 153
            ? English(153) + " " + string.Concat(Enumerable.Repeat("<q=Star>", stars))
            : English(nameText);
        Assert.Equal(expectedName, texts[0]);
        Assert.Equal(English(nameText + 1), texts[1]);
    }

    [Fact]
    public void Names_are_read_in_the_current_language()
    {
        using var floor = new FloorFixture();
        floor.Launch();
        floor.Game.currentLanguage = GameManager.Languages.GERMAN;

        var texts = CarPartUpgrade.GetUpgradeNameAndDescription(0, 1);

        Assert.Equal(LocalisationManager.LocalisedString[(int)GameManager.Languages.GERMAN][115], texts[0]);
        Assert.Equal("Rusted Body Chassis", English(115));
    }
}
