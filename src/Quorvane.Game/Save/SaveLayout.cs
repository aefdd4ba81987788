/*
 * Spells out the ids, type names and ordered member lists that a save message is made of, as
 * constants and static shapes with no behaviour of their own. Longer type names are built from
 * shorter ones, so a change to one constant carries into each name that contains it. The shapes
 * refer to one another only by those names, never by object, so their order of initialisation does
 * not matter. UserDataDecoder looks up the root name, the list, number and enum member names here,
 * and reads the remaining members by the same nameof expressions that the shapes use. Changing any
 * of these strings therefore changes which existing saves can be read.
 */
using static Quorvane.Game.Save.NrbfMember;
using P = Quorvane.Game.Save.NrbfPrimitiveType;

namespace Quorvane.Game.Save;

/// <summary>The names and member layouts of the classes in a save message, shared by its writer and its reader.</summary>
internal static class SaveLayout
{
    public const int RootId = 1;
    public const int HeaderId = -1;
    public const int MajorVersion = 1;
    public const int MinorVersion = 0;
    /// <summary>
    /// Ties a shape to LibraryName. Shapes of the game's own classes carry this id, while the four
    /// generic list shapes carry null because their outer type comes from the core library.
    /// </summary>
    public const int LibraryId = 2;
    public const string LibraryName = "Quorvane.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    private const string CoreLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    /// <summary>
    /// The backtick and 1 are the runtime's notation for a generic type with one parameter. The
    /// argument follows in double brackets, qualified by its assembly, as the names below add it.
    /// </summary>
    private const string ListOf = "System.Collections.Generic.List`1";

    /// <summary>
    /// The decoder compares the root record's full type name with this, without looking at the
    /// library, so another value here would turn down the saves already written.
    /// </summary>
    public const string UserDataName = "UserData";
    public const string BigDoubleName = "BigDouble";
    /// <summary>
    /// The plus sign is the runtime's separator for a nested type: MissionType is declared inside
    /// Mission.
    /// </summary>
    public const string MissionTypeName = "Mission+MissionType";
    public const string OfferProgressName = "OfferProgress";
    public const string BoostItemName = "BoostItem";
    public const string MissionName = "Mission";
    public const string OfferArrayName = OfferProgressName + "[]";
    public const string MissionArrayName = MissionName + "[]";
    public const string BoostArrayName = BoostItemName + "[]";
    public const string LevelListName = ListOf + "[[System.Int32, " + CoreLibrary + "]]";
    public const string LevelListArrayName = LevelListName + "[]";
    /// <summary>
    /// Nests one list name in another: List`1[[List`1[[System.Int32, core]], core]], with each
    /// level naming the assembly of its own argument.
    /// </summary>
    public const string LevelListsName = ListOf + "[[" + LevelListName + ", " + CoreLibrary + "]]";
    public const string MissionListName = ListOf + "[[" + MissionName + ", " + LibraryName + "]]";
    public const string BoostListName = ListOf + "[[" + BoostItemName + ", " + LibraryName + "]]";

    /// <summary>
    /// The private fields of List&lt;T&gt;. The array is as long as the list's capacity, so a list
    /// of 3 levels with room for 4 has 4 items and a size of 3; the decoder needs both to drop the
    /// unused slot. It does not read the version.
    /// </summary>
    public const string ListItems = "_items";
    public const string ListSize = "_size";
    public const string ListVersion = "_version";
    public const string Mantissa = "mantissa";
    public const string Exponent = "exponent";
    /// <summary>
    /// The runtime's name for the single field that holds an enum's number.
    /// </summary>
    public const string EnumValue = "value__";

    public static readonly NrbfClassShape BigDouble = new(0, BigDoubleName, LibraryId,
        Of(Mantissa, P.Double),
        Of(Exponent, P.Int64));

    /// <summary>
    /// An enum is stored as a class with one integer, so the decoder fetches a nested record first
    /// and then casts its number.
    /// </summary>
    public static readonly NrbfClassShape MissionType = new(1, MissionTypeName, LibraryId,
        Of(EnumValue, P.Int32));

    /// <summary>
    /// The Game qualifier is needed because the plain name OfferProgress means this field inside
    /// the class. Since nameof supplies the stored names, renaming a field of the game class also
    /// renames it in the file, and an older save then lacks the name the decoder asks for.
    /// </summary>
    public static readonly NrbfClassShape OfferProgress = new(2, OfferProgressName, LibraryId,
        Of(nameof(Game.OfferProgress.timesRequested), P.Int32),
        Of(nameof(Game.OfferProgress.lastRequested), P.DateTime),
        Of(nameof(Game.OfferProgress.isActive), P.Boolean),
        Of(nameof(Game.OfferProgress.isPending), P.Boolean),
        Of(nameof(Game.OfferProgress.isClaimed), P.Boolean));

    public static readonly NrbfClassShape BoostItem = new(3, BoostItemName, LibraryId,
        Of(nameof(Game.BoostItem.boostAmount), P.Int32),
        Of(nameof(Game.BoostItem.boostActivated), P.DateTime));

    public static readonly NrbfClassShape Mission = new(4, MissionName, LibraryId,
        Text(nameof(Game.Mission.uuid)),
        Text(nameof(Game.Mission.MissionName)),
        Of(nameof(Game.Mission.PremiumPayout), P.Int32),
        Class(nameof(Game.Mission.MoneyPayout), BigDoubleName, LibraryId),
        Of(nameof(Game.Mission.isMoneyPayout), P.Boolean),
        Of(nameof(Game.Mission.index), P.Int32),
        Class(nameof(Game.Mission.requirement), BigDoubleName, LibraryId),
        Of(nameof(Game.Mission.progress), P.Single),
        Of(nameof(Game.Mission.completed), P.Boolean),
        Class(nameof(Game.Mission.currentValue), BigDoubleName, LibraryId),
        Class(nameof(Game.Mission.currentMissionType), MissionTypeName, LibraryId));

    /// <summary>
    /// The items here are plain integers, so they are declared as a primitive array, unlike the
    /// other three lists, whose items are objects.
    /// </summary>
    public static readonly NrbfClassShape LevelList = new(5, LevelListName, null,
        ArrayOf(ListItems, P.Int32),
        Of(ListSize, P.Int32),
        Of(ListVersion, P.Int32));

    /// <summary>
    /// Both the list and its items are core library types, so the array is declared as a system
    /// class, whereas the arrays of missions and boosts name the game's library.
    /// </summary>
    public static readonly NrbfClassShape LevelLists = new(6, LevelListsName, null,
        SystemClass(ListItems, LevelListArrayName),
        Of(ListSize, P.Int32),
        Of(ListVersion, P.Int32));

    public static readonly NrbfClassShape MissionList = new(7, MissionListName, null,
        Class(ListItems, MissionArrayName, LibraryId),
        Of(ListSize, P.Int32),
        Of(ListVersion, P.Int32));

    public static readonly NrbfClassShape BoostList = new(8, BoostListName, null,
        Class(ListItems, BoostArrayName, LibraryId),
        Of(ListSize, P.Int32),
        Of(ListVersion, P.Int32));

    /// <summary>
    /// The root record. In this format the values follow the member list in order and carry no
    /// names, so the order here has to match the order in which the values are written. A new field
    /// also needs a row in UserDataDecoder.Members, or it is ignored on reading.
    /// </summary>
    public static readonly NrbfClassShape UserData = new(9, UserDataName, LibraryId,
        Class(nameof(Game.UserData.currentMoney), BigDoubleName, LibraryId),
        Class(nameof(Game.UserData.currentMultiplier), BigDoubleName, LibraryId),
        Class(nameof(Game.UserData.moneyPerMinute), BigDoubleName, LibraryId),
        Of(nameof(Game.UserData.currentPremium), P.Int32),
        Of(nameof(Game.UserData.currentGarage), P.Int32),
        ArrayOf(nameof(Game.UserData.conveyersUnlocked), P.Boolean),
        ArrayOf(nameof(Game.UserData.sectionsUnlocked), P.Boolean),
        ArrayOf(nameof(Game.UserData.conveyersBuiltBefore), P.Boolean),
        ArrayOf(nameof(Game.UserData.conveyerBuildTimes), P.DateTime),
        SystemClass(nameof(Game.UserData.conveyerLevels), LevelListsName),
        SystemClass(nameof(Game.UserData.parkingLevels), LevelListsName),
        ArrayOf(nameof(Game.UserData.premiumUpgrades), P.Int32),
        Class(nameof(Game.UserData.offerList), OfferArrayName, LibraryId),
        Of(nameof(Game.UserData.currentLanguage), P.Int32),
        Of(nameof(Game.UserData.noAds), P.Boolean),
        Of(nameof(Game.UserData.doubleIncome), P.Boolean),
        Of(nameof(Game.UserData.managerActive), P.Boolean),
        Of(nameof(Game.UserData.marketingEndTime), P.DateTime),
        Of(nameof(Game.UserData.marketingIsActive), P.Boolean),
        Of(nameof(Game.UserData.lastLogoffTime), P.DateTime),
        SystemClass(nameof(Game.UserData.missionProgressList), MissionListName),
        ArrayOf(nameof(Game.UserData.boostsOwned), P.Int32),
        SystemClass(nameof(Game.UserData.activeBoosts), BoostListName),
        ArrayOf(nameof(Game.UserData.timeskipsOwned), P.Int32),
        Of(nameof(Game.UserData.isInitiated), P.Boolean),
        Of(nameof(Game.UserData.initialisedTime), P.DateTime),
        Of(nameof(Game.UserData.applicationVersion), P.Single),
        Of(nameof(Game.UserData.requestedReview), P.Boolean),
        Of(nameof(Game.UserData.showedUltimateAd), P.Boolean));

    /// <summary>
    /// One more than the highest shape number, 9. The numbers run from 0 without gaps, so a shape
    /// added as number 10 takes this to 11.
    /// </summary>
    public const int ShapeCount = 10;
}
