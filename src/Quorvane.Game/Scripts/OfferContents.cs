using System.Globalization;

namespace Quorvane.Game;

/// <summary>The rows the offer info screen lists for each offer: a picture index and a text built in the current language.</summary>
public static class OfferContents
{
    private const int GearsText = 53;
    private const int BoostText = 182;
    private const int MinutesText = 102;
    private const int HourText = 57;
    private const int HoursText = 58;
    private const int DayText = 59;
    private const int DaysText = 60;
    private const int TimeSkipText = 183;
    private const int NoAdsText = 184;
    private const int ManagerText = 185;
    private const int DoubleIncomeText = 186;

    public sealed record Row(int Picture, Func<string[], string> Text);

    /// <summary>Rows by offer id, in the order the screen lists them.</summary>
    public static readonly Row[][] Rows =
    [
        [Fixed(0, NoAdsText), Gears(5, 700)],
        [Fixed(1, ManagerText), Skip(12, 12, HoursText)],
        [Gears(4, 300), Skip(9, 1, HourText), Boost(15, 5)],
        [Fixed(2, DoubleIncomeText), Boost(15, 5), Boost(16, 10)],
        [Boost(15, 5), Boost(16, 10), Boost(17, 20), Boost(18, 50), Boost(19, 100)],
        [Gears(4, 500), Boost(16, 10), Skip(9, 1, HourText)],
        [Gears(4, 650), Boost(15, 5), Boost(16, 10), Skip(10, 3, HoursText)],
        [Gears(4, 850), Boost(16, 10), Boost(16, 10), Skip(9, 1, HourText), Skip(10, 3, HoursText)],
        [Gears(5, 1100), Boost(16, 10), Boost(17, 20), Skip(11, 6, HoursText)],
        [Gears(5, 1500), Boost(18, 50), Skip(10, 3, HoursText), Skip(11, 6, HoursText)],
        [Gears(6, 2500), Boost(17, 20), Boost(18, 50), Skip(10, 3, HoursText), Skip(12, 12, HoursText)],
        [Gears(6, 4000), Boost(17, 20), Boost(19, 100), Skip(10, 1, HourText), Skip(11, 3, HoursText), Skip(13, 1, DayText)],
        [Gears(7, 7500), Boost(19, 100), Boost(20, 200), Skip(10, 3, HoursText), Skip(11, 6, HoursText), Skip(14, 2, DaysText)],
    ];

    private static Row Fixed(int picture, int text) => new(picture, texts => texts[text]);

    private static Row Gears(int picture, int amount) =>
        new(picture, texts => string.Format(CultureInfo.InvariantCulture, Number(amount) + " {0}", texts[GearsText]));

    private static Row Boost(int picture, int factor) =>
        new(picture, texts => string.Format(CultureInfo.InvariantCulture, Number(factor) + "x {0} (5 {1})", texts[BoostText], texts[MinutesText]));

    private static Row Skip(int picture, int count, int unitText) =>
        new(picture, texts => string.Format(CultureInfo.InvariantCulture, Number(count) + " {0} {1}", texts[unitText], texts[TimeSkipText]));

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
