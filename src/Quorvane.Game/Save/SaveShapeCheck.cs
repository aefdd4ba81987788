namespace Quorvane.Game.Save;

/// <summary>
/// The sizes and ranges that the loaders index by without looking. A decoded record that breaks one is treated
/// as unreadable, so a bad file gives way to the backup or a new game instead of failing a loader at every launch.
/// The values within those shapes are held to the bounds of play by <see cref="SaveRangeCheck"/>.
/// </summary>
internal static class SaveShapeCheck
{
    /// <summary>What is wrong with the record, or null when it is sound.</summary>
    public static string? FindProblem(UserData data) =>
        Length(nameof(data.conveyersUnlocked), data.conveyersUnlocked.Length, StationManager.ConveyerCount)
        ?? Length(nameof(data.sectionsUnlocked), data.sectionsUnlocked.Length, PurchaseScreen.SectionCount)
        ?? Length(nameof(data.conveyersBuiltBefore), data.conveyersBuiltBefore.Length, StationManager.ConveyerCount)
        ?? Length(nameof(data.conveyerBuildTimes), data.conveyerBuildTimes.Length, StationManager.ConveyerCount - 1)
        ?? Levels(nameof(data.conveyerLevels), data.conveyerLevels, UserData.ConveyerSlotCount)
        ?? Levels(nameof(data.parkingLevels), data.parkingLevels, UserData.ParkingSlotCount)
        ?? Length(nameof(data.premiumUpgrades), data.premiumUpgrades.Length, UserData.PremiumUpgradeCount)
        ?? NotNegative(nameof(data.premiumUpgrades), data.premiumUpgrades)
        ?? Length(nameof(data.offerList), data.offerList.Length, OfferManager.OfferCount)
        ?? Length(nameof(data.boostsOwned), data.boostsOwned.Length, UserData.BoostKindCount)
        ?? Length(nameof(data.timeskipsOwned), data.timeskipsOwned.Length, UserData.BoostKindCount)
        ?? Range(nameof(data.currentGarage), data.currentGarage, LocationTable.Count)
        ?? Range(nameof(data.currentLanguage), data.currentLanguage, UserData.LanguageCount)
        ?? MissionKinds(data.missionProgressList);

    private static string? Length(string member, int length, int expected) =>
        length == expected ? null : $"{member} has {length} entries instead of {expected}.";

    private static string? Range(string member, int value, int count) =>
        value >= 0 && value < count ? null : $"{member} is {value}, outside 0 to {count - 1}.";

    private static string? NotNegative(string member, IReadOnlyList<int> levels)
    {
        for (var i = 0; i < levels.Count; i++)
        {
            if (levels[i] < 0) return $"{member}[{i}] is {levels[i]}.";
        }
        return null;
    }

    private static string? Levels(string member, List<List<int>> levels, int slots)
    {
        if (levels.Count != StationManager.ConveyerCount) return Length(member, levels.Count, StationManager.ConveyerCount);
        for (var i = 0; i < levels.Count; i++)
        {
            var problem = Length($"{member}[{i}]", levels[i].Count, slots) ?? NotNegative($"{member}[{i}]", levels[i]);
            if (problem is not null) return problem;
        }
        return null;
    }

    private static string? MissionKinds(List<Mission> missions)
    {
        foreach (var mission in missions)
        {
            if (!Enum.IsDefined(mission.currentMissionType)) return $"Mission {mission.uuid} is of kind {(int)mission.currentMissionType}.";
        }
        return null;
    }
}
