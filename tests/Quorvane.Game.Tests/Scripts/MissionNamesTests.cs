/*
 * Checks the text missions carry in each language, both on a running game and straight from the
 * name builder. Three of the tests launch a MissionRig, set or refresh the language, and read
 * MissionName from the live list or from the written save. The last one starts no game: it hands a
 * table entry and a language's strings to MissionNames.For. Launch has to come before a live
 * mission is read, because the rig reaches the managers through their static instances.
 */
using Quorvane.Game;

namespace Quorvane.Game.Tests.Scripts;

public class MissionNamesTests
{
    /// <summary>
    /// The first value is a position in the base mission table, not a mission's own index. rig.Live
    /// turns it into a uuid and looks that up in the live list, so moving table entries breaks
    /// these rows even when the names stay right.
    /// </summary>
    [Theory]
    [InlineData(0, "Upgrade Conveyer 1 to level 25")]
    [InlineData(1, "Upgrade Worker Speed of Conveyer 1 to level 2")]
    [InlineData(2, "Generate 50k Cash")]
    [InlineData(4, "Upgrade Conveyer Speed of Conveyer 1 to level 5")]
    [InlineData(7, "Add an extra worker to Conveyer 1")]
    [InlineData(8, "Upgrade Sales Speed of Parking Lot 1 to level 7")]
    [InlineData(9, "Add an extra salesperson to Parking Lot 1")]
    [InlineData(11, "Build Second Conveyer")]
    [InlineData(14, "Add an extra Parking Space to Parking Lot 2")]
    [InlineData(25, "Travel to Rocky Hill")]
    [InlineData(28, "Have all salespeople on Parking Lot 2")]
    [InlineData(32, "Have all workers active on Conveyer 3")]
    [InlineData(34, "Have all Parking Spaces on Parking Lot 4")]
    [InlineData(36, "Add 6 Parking Spaces to Parking Lot 5")]
    [InlineData(68, "Add 2 extra active workers to Conveyer 8")]
    [InlineData(75, "Build Ninth Conveyer")]
    [InlineData(100, "Travel to Planet Z")]
    public void English_names_follow_the_text_formats(int position, string expected)
    {
        using var rig = new MissionRig();
        rig.Launch();
        // Renames the missions from the English strings, so the result depends on the text formats
        // and not on the name each table entry starts with.
        rig.Missions.UpdateLocalisation((int)GameManager.Languages.ENGLISH);

        Assert.Equal(expected, rig.Live(position).MissionName);
    }

    [Fact]
    public void Names_follow_a_change_of_language_and_are_saved_in_it()
    {
        using var rig = new MissionRig();
        rig.Launch();

        // Setting the property is the only trigger here: no UpdateLocalisation call follows, so
        // the setter itself has to lead to the renaming.
        rig.Game.CurrentLanguage = GameManager.Languages.GERMAN;
        var german = LocalisationManager.LocalisedString[(int)GameManager.Languages.GERMAN];

        // A travel name is put together from two strings with a space between them, whereas the
        // name at position 11 is one whole string.
        Assert.Equal(german[75] + " " + german[79], rig.Live(25).MissionName);
        Assert.Equal(german[67], rig.Live(11).MissionName);
        rig.Game.SaveData(rig.Game.fileDirectory, false);
        Assert.True(Quorvane.Game.Save.SaveFile.TryRead(rig.SavePath, out var saved));
        // Looks the mission up by uuid, so the order of the saved list does not matter; Single
        // throws if the uuid is missing or occurs twice.
        Assert.Equal(german[67], saved!.missionProgressList.Single(m => m.uuid == MissionRig.Table[11].uuid).MissionName);
    }

    [Fact]
    public void Every_english_name_matches_the_tables_default()
    {
        using var rig = new MissionRig();
        rig.Launch();
        rig.Missions.UpdateLocalisation((int)GameManager.Languages.ENGLISH);

        // Pairs live missions with table entries by position, which relies on a launch without a
        // save keeping table order. Differences are gathered as "table name -> live name", so one
        // failure shows them together.
        var differing = rig.Missions.missionList.Zip(MissionRig.Table).Where(p => p.First.MissionName != p.Second.MissionName)
            .Select(p => p.Second.MissionName + " -> " + p.First.MissionName).ToList();
        Assert.Empty(differing);
    }

    /// <summary>
    /// The places are chosen for their grammar: in French the Moon takes an article ("vers la
    /// Lune"), Mars takes none ("vers Mars"), and Planet Z needs the word for planet in front.
    /// </summary>
    [Theory]
    [InlineData(GameManager.Languages.FRENCH, 8, "Voyager vers la Lune")]
    [InlineData(GameManager.Languages.FRENCH, 9, "Voyager vers Mars")]
    [InlineData(GameManager.Languages.FRENCH, 10, "Voyager vers la planète Z")]
    [InlineData(GameManager.Languages.SPANISH, 8, "Viajar hasta la Luna")]
    [InlineData(GameManager.Languages.SPANISH, 10, "Viajar hasta el planeta Z")]
    [InlineData(GameManager.Languages.PORTUGUESE, 8, "Viajar para a Lua")]
    [InlineData(GameManager.Languages.PORTUGUESE, 10, "Viajar para o planeta Z")]
    [InlineData(GameManager.Languages.GERMAN, 8, "Reiseziel: der Mond")]
    [InlineData(GameManager.Languages.GERMAN, 10, "Reiseziel: Planet Z")]
    [InlineData(GameManager.Languages.ITALIAN, 8, "Viaggia verso la Luna")]
    [InlineData(GameManager.Languages.ITALIAN, 10, "Viaggia verso il pianeta Z")]
    [InlineData(GameManager.Languages.DUTCH, 8, "Reis naar de Maan")]
    [InlineData(GameManager.Languages.DUTCH, 10, "Reis naar Planeet Z")]
    public void Travel_names_read_as_sentences(GameManager.Languages language, int location, string expected)
    {
        // Here index is the number of the destination, not a table position. Single also demands
        // that exactly one LOCATION mission leads there.
        var travel = ProgressValues.baseMissionList.Single(m => m.currentMissionType == Mission.MissionType.LOCATION && m.index == location);

        Assert.Equal(expected, MissionNames.For(travel, LocalisationManager.LocalisedString[(int)language], 0));
    }
}
