using System.Globalization;
using static Quorvane.Game.TextIndex;

namespace Quorvane.Game;

/// <summary>A mission's display name in one language, built from the text table's mission formats.</summary>
public static class MissionNames
{
    /// <summary>
    /// The name of <paramref name="mission"/> in the language of <paramref name="texts"/>; build missions are named by
    /// their place <paramref name="buildOrder"/> among the build missions (second conveyer first).
    /// </summary>
    public static string For(Mission mission, string[] texts, int buildOrder)
    {
        var index = mission.index.ToString(CultureInfo.InvariantCulture);
        var required = mission.requirement.ToDouble();
        var req = required.ToString("F0", CultureInfo.InvariantCulture);
        return mission.currentMissionType switch
        {
            Mission.MissionType.CONVEYORBUILT => texts[FirstBuildText + buildOrder],
            Mission.MissionType.LOCATION => TravelTo(texts, mission.index),
            Mission.MissionType.CONVEYERUPGRADE1 => Format(texts[PartLevelText], index, req),
            Mission.MissionType.CONVEYERUPGRADE2 => Format(texts[WorkerSpeedText], index, req),
            Mission.MissionType.CONVEYERUPGRADE3 => Format(texts[ConveyerSpeedText], index, req),
            Mission.MissionType.CONVEYERUPGRADE4 => Counted(texts, required, MaxLevel(ProgressValues.baseConveyerLevels, 3), index,
                ExtraWorkerText, AllWorkersText, ExtraWorkersText, required - 1),
            Mission.MissionType.PARKINGUPGRADE1 => Counted(texts, required, MaxLevel(ProgressValues.baseParkingLevels, 0), index,
                ExtraSpaceText, AllSpacesText, SpacesText, required + 3),
            Mission.MissionType.PARKINGUPGRADE2 => Counted(texts, required, MaxLevel(ProgressValues.baseParkingLevels, 1), index,
                ExtraSalespersonText, AllSalespeopleText, SalespeopleText, required),
            Mission.MissionType.PARKINGUPGRADE3 => Format(texts[SalesSpeedText], index, req),
            _ => Format(texts[MoneyText], BigDoubleHandler.BigDoubleToScoreString(mission.requirement)),
        };
    }

    /// <summary>"Build Second Conveyer" and on, for the conveyer with display number 2 to 9.</summary>
    public static string BuildConveyer(string[] texts, int conveyerNumber) => texts[FirstBuildText + conveyerNumber - 2];

    /// <summary>"Travel to" and the name of the location with display number <paramref name="locationNumber"/>.</summary>
    public static string TravelTo(string[] texts, int locationNumber) => texts[TravelToText] + " " + texts[LocationTable.All[locationNumber - 1].Text.Name];

    /// <summary>The three wordings of a count: one more, all of them, or <paramref name="count"/> of them.</summary>
    private static string Counted(string[] texts, double required, int maximum, string index, int oneText, int allText, int countText, double count)
    {
        if (required <= 2) return Format(texts[oneText], index);
        if (required == maximum) return Format(texts[allText], index);
        return Format(texts[countText], Plain(count), index);
    }

    private static int MaxLevel(List<StationLevel> templates, int slot) => templates[slot].m_maxLevel;

    private static string Plain(double value) => value.ToString("F0", CultureInfo.InvariantCulture);

    private static string Format(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);
}
