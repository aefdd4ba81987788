/*
 * Holds the fixed rows from which OfferManager.BuildCatalogue makes its OfferItem objects. A row's
 * position in All becomes its offer id, and UpdateLocalisation goes back from that id to the row
 * for its texts. The single offers are written out in full, while the conveyer packs go through
 * Pack, which fills in what they share.
 */
using static Quorvane.Game.OfferContents;
using static Quorvane.Game.TextIndex;

namespace Quorvane.Game;

/// <summary>
/// The offers by id: the catalogue, the info screen's rows, the grants and the icons in the slots and the store are
/// all read from these rows. Ids from <see cref="OfferManager.FirstConveyerPack"/> on are the packs of conveyers 2 to 9.
/// </summary>
public static class OfferTable
{
    private const string PackDescription = "Includes a bundle of premium items to help you progress further";

    /// <summary>
    /// Saved progress is matched to these rows by index, so moving or inserting a row would hand
    /// one offer's progress to another. The 13 rows match OfferManager.OfferCount, which sizes
    /// offersClaimed. Remove Ads has a negative delay, so the schedule never shows it.
    /// </summary>
    public static readonly Offer[] All =
    [
        new("Remove Ads", "Removes all video Advertisements", "-40%", -1, -1, -1, IconNames.NoAds, [Perk(Kind.NoAds), Gears(700, 5)], OfferText(0)),
        new("Manager Offer", "Adds a manager to your garage, increasing maximum idle time", "-50%", 24, 48, -1, IconNames.Salespeople, [Perk(Kind.Manager), Skip(3)], OfferText(1)),
        new("Starter Pack", "Includes a heap of Rudiva Deduv, a Time Skip and Booster to kickstart your journey", "-60%", 24, 4, 3, IconNames.Star, [Gears(300, 4), Skip(0), Boost(0)], OfferText(2)),
        new("Double Income", "Doubles income that is generated from your conveyers and sales", "-40%", 24, 18, -1, IconNames.MoneyIcon, [Perk(Kind.DoubleIncome), Boost(0)], OfferText(3)),
        new("Booster Pack", "Includes many boosters to generate more money temporarily", "-75%", 18, 48, -1, IconNames.DoubleSpeed, [Boost(0), Boost(1), Boost(2), Boost(3), Boost(4)], OfferText(4)),
        Pack(2, "-70%", [Gears(500, 4), Boost(1), Skip(0)]),
        Pack(3, "-75%", [Gears(650, 4), Boost(0), Boost(1), Skip(1)]),
        Pack(4, "-60%", [Gears(850, 4), Boost(1), Boost(1), Skip(0), Skip(1)]),
        Pack(5, "-70%", [Gears(1100, 5), Boost(1), Boost(2), Skip(2)]),
        Pack(6, "-75%", [Gears(1500, 5), Boost(4), Skip(1), Skip(2)]),
        Pack(7, "-75%", [Gears(2500, 6), Boost(2), Boost(3), Skip(1), Skip(3)]),
        Pack(8, "-80%", [Gears(4000, 6), Boost(2), Boost(4), Skip(0), Skip(1), Skip(4)]),
        Pack(9, "-90%", [Gears(7500, 7), Boost(4), Boost(5), Skip(1), Skip(2), Skip(5)]),
    ];

    /// <summary>
    /// The null text makes UpdateLocalisation format the shared pack texts with the conveyer
    /// number. Conveyer 2 sits at id 5 and conveyer 9 at id 12.
    /// </summary>
    private static Offer Pack(int conveyer, string discount, Row[] contents) =>
        new("Conveyer " + LabelText.Count(conveyer) + " Pack", PackDescription, discount, 6, 0, -1, IconNames.ConveyerSpeed, contents, null, conveyer);
}
