using System.Globalization;
using static Quorvane.Game.LabelText;
using static Quorvane.Game.TextIndex;

namespace Quorvane.Game;

/// <summary>
/// What each offer holds, in the order its info screen lists it. The screen's rows and the grant (<see cref="OfferGrants"/>)
/// are both read from this one table, so the player is shown exactly what taking the offer gives.
/// </summary>
public static class OfferContents
{
    private const int FirstTimeSkipPicture = 9;
    private const int FirstBoostPicture = 15;

    /// <summary>Each time-skip kind as the rows count it: 1 hour, 3, 6 and 12 hours, 1 day and 2 days.</summary>
    private static readonly (int Count, int Unit)[] TimeSkipUnits = [(1, HourText), (3, HoursText), (6, HoursText), (12, HoursText), (1, DayText), (2, DaysText)];

    public enum Kind
    {
        Gears,
        Boost,
        TimeSkip,
        NoAds,
        Manager,
        DoubleIncome,
    }

    /// <summary>
    /// One thing an offer holds: <paramref name="Amount"/> Rudiva Deduv shown with pile picture <paramref name="GearPicture"/>,
    /// one owned boost or time skip of kind <paramref name="Amount"/>, or a permanent perk.
    /// </summary>
    public sealed record Row(Kind Kind, int Amount = 0, int GearPicture = 0)
    {
        /// <summary>Index of the row's picture among the info screen's row pictures.</summary>
        public int Picture => Kind switch
        {
            Kind.Gears => GearPicture,
            Kind.Boost => FirstBoostPicture + Amount,
            Kind.TimeSkip => FirstTimeSkipPicture + Amount,
            Kind.NoAds => 0,
            Kind.Manager => 1,
            _ => 2,
        };

        /// <summary>The row's text in the language of <paramref name="texts"/>, for example "700 Rudiva Deduv" or "5x Boost (5 minutes)".</summary>
        public string Text(string[] texts) => Kind switch
        {
            Kind.Gears => string.Format(CultureInfo.InvariantCulture, Count(Amount) + " {0}", texts[GearsText]),
            Kind.Boost => string.Format(CultureInfo.InvariantCulture, Count(PremiumShop.BoostFactors[Amount]) + "x {0} (5 {1})", texts[BoostText], texts[MinutesText]),
            Kind.TimeSkip => string.Format(CultureInfo.InvariantCulture, Count(TimeSkipUnits[Amount].Count) + " {0} {1}", texts[TimeSkipUnits[Amount].Unit], texts[TimeSkipText]),
            Kind.NoAds => texts[NoAdsText],
            Kind.Manager => texts[ManagerText],
            _ => texts[DoubleIncomeContentText],
        };
    }

    internal static Row Perk(Kind perk) => new(perk);

    internal static Row Gears(int amount, int picture) => new(Kind.Gears, amount, picture);

    internal static Row Boost(int kind) => new(Kind.Boost, kind);

    internal static Row Skip(int kind) => new(Kind.TimeSkip, kind);
}
