namespace Quorvane.Game;

/// <summary>What taking each offer gives: Rudiva Deduv, owned boosts and time skips by kind, and the permanent perks.</summary>
public static class OfferGrants
{
    public sealed record Grant(int Gears, int[] Boosts, int[] TimeSkips, bool Manager = false, bool DoubleIncome = false, bool NoAds = false);

    /// <summary>By offer id; a kind listed twice is granted twice.</summary>
    public static readonly Grant[] ByOffer =
    [
        new(700, [], [], NoAds: true),
        new(0, [], [3], Manager: true),
        new(300, [0], [0]),
        new(0, [0], [], DoubleIncome: true),
        new(0, [0, 1, 2, 3, 4], []),
        new(500, [1], [0]),
        new(650, [0, 1], [1]),
        new(850, [1, 1], [0, 1]),
        new(1100, [1, 2], [2]),
        new(1500, [4], [1, 2]),
        new(2500, [2, 3], [1, 3]),
        new(4000, [2, 4], [0, 1, 4]),
        new(7500, [4, 5], [1, 2, 5]),
    ];
}
