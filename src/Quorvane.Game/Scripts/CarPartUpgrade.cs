using System.Text;
using static Quorvane.Game.TextIndex;

namespace Quorvane.Game;

/// <summary>
/// Maps a conveyer's Part Level onto its car-part tiers: the payout factor, the tier, the progress within it,
/// the next factor and the tier's name. Reads the tables and the texts at every call.
/// </summary>
public static class CarPartUpgrade
{
    private const int LastNamedPosition = 18;
    private const int FirstStarPosition = 19;
    private const int NameRowLength = 24;
    private static readonly string Star = IconNames.Tag(IconNames.Star);

    /// <summary>The product of the factors of every threshold the level has reached.</summary>
    public static BigDouble CheckLevelAndUpgrade(int conveyer, int level)
    {
        var thresholds = ProgressValues.upgradeLevels[conveyer];
        var factors = ProgressValues.multipliers[conveyer];
        var result = BigDouble.One;
        for (var i = 0; i < thresholds.Length && level >= thresholds[i]; i++)
        {
            result *= new BigDouble(factors[i]);
        }
        return result;
    }

    /// <summary>The tier index: the first threshold not reached, the top index once all are.</summary>
    public static int GetUpgradeLevel(int conveyer, int level)
    {
        var thresholds = ProgressValues.upgradeLevels[conveyer];
        var next = FirstUnreached(thresholds, level);
        return next < 0 ? thresholds.Length - 1 : next;
    }

    public static float GetUpgradeProgress(int conveyer, int level)
    {
        var thresholds = ProgressValues.upgradeLevels[conveyer];
        var next = FirstUnreached(thresholds, level);
        if (next < 0)
        {
            return 1f;
        }
        if (next == 0)
        {
            return level / (float)thresholds[0];
        }
        return (level - thresholds[next - 1]) / (float)(thresholds[next] - thresholds[next - 1]);
    }

    /// <summary>The factor of the next threshold; -1 once every threshold is reached.</summary>
    public static float GetNextMultiplier(int conveyer, int level)
    {
        var next = FirstUnreached(ProgressValues.upgradeLevels[conveyer], level);
        return next < 0 ? -1f : ProgressValues.multipliers[conveyer][next];
    }

    /// <summary>
    /// The tier's name and description. Names follow the thresholds of the first conveyer's row, from the position
    /// that lines a shorter row up with its end.
    /// </summary>
    public static string[] GetUpgradeNameAndDescription(int conveyer, int level)
    {
        var nameRow = ProgressValues.upgradeLevels[0];
        var start = NameRowLength - ProgressValues.upgradeLevels[conveyer].Length;
        var position = nameRow.Length;
        for (var i = start; i < nameRow.Length; i++)
        {
            if (level < nameRow[i])
            {
                position = i;
                break;
            }
        }

        var texts = LocalisationManager.CurrentTexts;
        if (position <= LastNamedPosition)
        {
            var tier = TierText(position);
            return [texts[tier.Name], texts[tier.Description]];
        }
        var stars = Math.Min(position, nameRow.Length - 1) - FirstStarPosition;
        var name = new StringBuilder(texts[TopTierText]).Append(' ');
        for (var i = 0; i < stars; i++)
        {
            name.Append(Star);
        }
        return [name.ToString(), texts[TopTierText + 1]];
    }

    private static int FirstUnreached(int[] thresholds, int level)
    {
        for (var i = 0; i < thresholds.Length; i++)
        {
            if (level < thresholds[i])
            {
                return i;
            }
        }
        return -1;
    }
}
