/*
 * Checks that the shop's arrays follow the rows of PremiumUpgradeTable and that a table which does
 * not fit the save is refused. The second test edits the static All list in place, expects the
 * same message from Check and from GameScenes.Register, and then puts the rows back.
 */
using Quorvane.Engine;
using Quorvane.Game.Scenes;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts;

public sealed class PremiumUpgradeTableTests
{
    [Fact]
    public void The_shop_s_prices_tops_and_steps_are_read_from_the_rows_by_upgrade()
    {
        using var rig = new GameRig(GameRigOptions.Screens);
        var shop = Objects.FindFirst<PremiumUpgradeShop>()!;

        Assert.Equal([50, 50, 75, 75, 150, 50], shop.basePremiumCosts);
        Assert.Equal([8, 20, 10, 10, 7, 10], shop.maxLevels);
        Assert.Equal([5, 1, -2, -2, 30, 2], shop.progressIncrements);
        Assert.Equal([1.25f, 2f, 2f, 2f, 1.75f, 1.5f], shop.priceMultiplications);
        Assert.Equal(PremiumUpgradeTable.All.Count, shop.contentParent!.ChildCount);
    }

    public static TheoryData<string, string> Cases => new()
    {
        { "two rows more", "The premium upgrade table has 8 upgrades, but the save keeps levels for 7." },
        { "two rows swapped", "Row 0 of the premium upgrade table has index 1; each row's index is its place in the table." },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_table_that_does_not_fit_the_save_stops_the_game_at_start_with_its_reason(string change, string message)
    {
        // A copy of the list, because All itself is changed below and refilled from this.
        var rows = PremiumUpgradeTable.All.ToList();
        // Six rows and two more make eight, one above the seven the save holds. Indexes 6 and 7
        // match their places, so only the count is wrong.
        if (change == "two rows more") PremiumUpgradeTable.All.AddRange([rows[^1] with { Index = 6 }, rows[^1] with { Index = 7 }]);
        else (PremiumUpgradeTable.All[0], PremiumUpgradeTable.All[1]) = (rows[1], rows[0]);
        try
        {
            Assert.Equal(message, Assert.Throws<InvalidOperationException>(PremiumUpgradeTable.Check).Message);
            using var host = new HeadlessHost();
            Assert.Equal(message, Assert.Throws<InvalidOperationException>(() => GameScenes.Register(host, GameServices.Local)).Message);
        }
        finally
        {
            // Restored even when an assertion throws, or the broken static table would stay for
            // whatever runs next.
            PremiumUpgradeTable.All.Clear();
            PremiumUpgradeTable.All.AddRange(rows);
        }
        PremiumUpgradeTable.Check();
    }
}
