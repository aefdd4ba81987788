using System.Globalization;

namespace Quorvane.Game;

/// <summary>
/// How long the plant keeps earning while the player is away: 8 hours, 24 with the manager. The offline payout, its
/// cap text and the idle notification all read it from here.
/// </summary>
public static class OfflineCap
{
    public const int NormalHours = 8;
    public const int ManagerHours = 24;

    public static int Hours(bool manager) => manager ? ManagerHours : NormalHours;

    /// <summary>The cap text, "8hrs Max" or "24hrs Max" with <paramref name="max"/> the localised "Max".</summary>
    public static string Text(bool manager, string max) => string.Format(CultureInfo.InvariantCulture, "{0}hrs {1}", Hours(manager), max);
}
