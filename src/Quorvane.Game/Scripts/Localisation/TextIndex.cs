namespace Quorvane.Game;

/// <summary>
/// Where each text the code reads sits in the text table. A name that starts with First is the first of a run: the
/// entries after it follow in the order the code reads them (name then description, or one entry per item).
/// </summary>
public static class TextIndex
{
    // Upgrade slots and the floor
    public const int PartsQualityText = 0;
    public const int FirstLotSlotText = 8;
    public const int LoadingText = 14;
    public const int ConveyerText = 15;
    public const int LotNameText = 16;

    // Settings
    public const int SettingsTitleText = 17;
    public const int MusicText = 18;
    public const int SfxText = 19;
    public const int DeleteWarningText = 22;
    public const int DeclineDeleteText = 23;
    public const int ConfirmDeleteText = 24;
    public const int DeleteProgressTitleText = 172;
    public const int DeleteProgressText = 173;

    // Premium upgrades
    public const int PremiumUpgradesTitleText = 25;
    public const int FirstPremiumUpgradeText = 26;

    // Premium store and offers
    public const int PremiumStoreTitleText = 38;
    public const int ExpiresInText = 39;
    public const int FirstOfferNameText = 40;
    public const int RemoveAdsNameText = FirstOfferNameText;
    public const int DoubleIncomeOfferText = 46;
    public const int PackNameText = 50;
    public const int PackDescriptionText = 51;
    public const int FirstStoreSectionText = 52;
    public const int GearsText = 53;
    public const int BoostNoteText = 56;
    public const int HourText = 57;
    public const int HoursText = 58;
    public const int DayText = 59;
    public const int DaysText = 60;
    public const int MostPopularText = 61;
    public const int BestValueText = 62;
    public const int UseOneText = 114;
    public const int BoostText = 182;
    public const int TimeSkipText = 183;
    public const int NoAdsText = 184;
    public const int ManagerText = 185;
    public const int DoubleIncomeContentText = 186;

    // Missions
    public const int MissionsTitleText = 63;
    public const int PartLevelText = 64;
    public const int ConveyerSpeedText = 65;
    public const int SalespeopleText = 66;
    public const int FirstBuildText = 67;
    public const int TravelToText = 75;
    public const int ExtraWorkerText = 157;
    public const int ExtraWorkersText = 165;
    public const int WorkerSpeedText = 166;
    public const int SpacesText = 167;
    public const int SalesSpeedText = 168;
    public const int ExtraSalespersonText = 169;
    public const int ExtraSpaceText = 171;
    public const int AllWorkersText = 174;
    public const int AllSalespeopleText = 175;
    public const int AllSpacesText = 176;
    public const int MoneyText = 198;

    // Travel
    public const int TravelTitleText = 76;
    public const int FirstLocationText = 77;
    public const int LockedText = 97;

    // Offline payout
    public const int IdleHeadingText = 98;
    public const int ClaimText = 99;
    public const int GoneForText = 100;
    public const int AndText = 101;
    public const int MinutesText = 102;
    public const int MaxText = 103;
    public const int ManagerDescriptionText = 104;
    public const int BuyManagerText = 105;
    public const int ContinueText = 106;

    // Conveyer purchase
    public const int PurchaseTitleText = 107;
    public const int PurchaseDescriptionText = 108;
    public const int BuiltText = 109;
    public const int PurchaseText = 110;

    // Adverts and marketing
    public const int MarketingTitleText = 111;
    public const int AdvertsOnDescriptionText = 112;
    public const int NoAdsDescriptionText = 113;
    public const int AdvertisingText = 160;
    public const int ActiveBoostsText = 161;
    public const int CurrentBoostText = 162;
    public const int BoostItemText = 163;
    public const int MarketingMultiplierText = 164;
    public const int ConsentText = 187;
    public const int ConsentConfirmationText = 188;
    /// <summary>The confirmation title of advert button k is entry FirstAdvertTitleText + k.</summary>
    public const int FirstAdvertTitleText = 189;
    public const int WatchAnAdText = 194;

    // Car-part tiers
    public const int FirstTierText = 115;
    public const int TopTierText = 153;

    // Notifications
    public const int IdleNotificationText = 158;
    public const int ReminderNotificationText = 159;

    // Upgrade screen
    public const int PayoutText = 179;
    public const int TimeToSellText = 180;
    public const int UpgradeText = 181;

    // Review request
    public const int ReviewTitleText = 195;
    public const int ReviewRequestText = 196;
    public const int ReviewAcceptText = 197;

    /// <summary>The name and description of location <paramref name="location"/> (0 to 9).</summary>
    public static TextPair LocationText(int location) => Pair(FirstLocationText, location);

    /// <summary>The name and description of the named car-part tier at <paramref name="tier"/>.</summary>
    public static TextPair TierText(int tier) => Pair(FirstTierText, tier);

    /// <summary>The name and description of offer <paramref name="offer"/>; the conveyer packs share one pattern instead.</summary>
    public static TextPair OfferText(int offer) => Pair(FirstOfferNameText, offer);

    /// <summary>The name and description of upgrade slot <paramref name="slot"/> of a run that starts at <paramref name="firstSlotText"/>
    /// (<see cref="PartsQualityText"/> for a conveyer's slots, <see cref="FirstLotSlotText"/> for a parking lot's).</summary>
    public static TextPair SlotText(int firstSlotText, int slot) => Pair(firstSlotText, slot);

    /// <summary>The name and description of premium upgrade <paramref name="upgrade"/>.</summary>
    public static TextPair PremiumUpgradeText(int upgrade) => Pair(FirstPremiumUpgradeText, upgrade);

    // Runs of pairs: each item's name, then its description.
    private static TextPair Pair(int first, int item) => new(first + 2 * item, first + 2 * item + 1);
}
