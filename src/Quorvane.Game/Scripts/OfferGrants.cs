namespace Quorvane.Game;

/// <summary>What taking each offer gives: Rudiva Deduv, owned boosts and time skips by kind, and the permanent perks, summed from its listed contents.</summary>
public static class OfferGrants
{
    public sealed record Grant(int Gears, int[] Boosts, int[] TimeSkips, bool Manager = false, bool DoubleIncome = false, bool NoAds = false);

    /// <summary>By offer id; a kind listed twice is granted twice.</summary>
    public static readonly Grant[] ByOffer = OfferTable.All.Select(offer => FromRows(offer.Contents)).ToArray();

    private static Grant FromRows(OfferContents.Row[] rows)
    {
        int[] Kinds(OfferContents.Kind kind) => rows.Where(r => r.Kind == kind).Select(r => r.Amount).ToArray();
        bool Has(OfferContents.Kind perk) => rows.Any(r => r.Kind == perk);
        return new Grant(rows.Where(r => r.Kind == OfferContents.Kind.Gears).Sum(r => r.Amount), Kinds(OfferContents.Kind.Boost), Kinds(OfferContents.Kind.TimeSkip),
            Has(OfferContents.Kind.Manager), Has(OfferContents.Kind.DoubleIncome), Has(OfferContents.Kind.NoAds));
    }
}
