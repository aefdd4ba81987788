/*
 * Checks how a file that cannot be used is renamed out of the way. SetAside.Move returns the new
 * path, built from the old name, ".unreadable" and, from the second copy on, a number; older
 * copies are removed beyond a fixed count.
 */
using Quorvane.Engine.Tests.Support;

namespace Quorvane.Engine.Tests.Platform;

public class SetAsideTests
{
    [Fact]
    public void Each_file_set_aside_gets_the_next_number_and_only_the_last_ten_are_kept()
    {
        using var folder = new TempFolder();
        var path = folder.File("save.dat");

        var names = new List<string>();
        for (var i = 0; i < 12; i++)
        {
            File.WriteAllText(path, "copy " + i);
            names.Add(Path.GetFileName(SetAside.Move(path)));
        }

        // Twelve moves give the bare name and then .1 to .11; keeping ten leaves .2 to .11, which
        // the loop below reads back.
        Assert.Equal(["save.dat.unreadable", "save.dat.unreadable.1", "save.dat.unreadable.11"], [names[0], names[1], names[11]]);
        Assert.False(File.Exists(path));
        var kept = Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order().ToList();
        Assert.Equal(SetAside.Kept, kept.Count);
        for (var i = 2; i < 12; i++) Assert.Equal("copy " + i, File.ReadAllText(folder.File("save.dat.unreadable." + i)));
    }

    [Fact]
    public void Numbering_goes_on_after_the_highest_copy_and_leaves_other_files_alone()
    {
        using var folder = new TempFolder();
        var path = folder.File("save.dat");
        // The highest number decides, not the first free one: with only .4 present the next is .5,
        // though the bare name and .1 to .3 are unused.
        File.WriteAllText(folder.File("save.dat.unreadable.4"), "old");
        File.WriteAllText(folder.File("save.dat.unreadable.x"), "not a copy");
        File.WriteAllText(folder.File("save.dat.bak.unreadable"), "the backup's");
        // A directory in the file's place has to be moved the same way.
        Directory.CreateDirectory(path);

        Assert.Equal(folder.File("save.dat.unreadable.5"), SetAside.Move(path));

        Assert.True(Directory.Exists(folder.File("save.dat.unreadable.5")));
        Assert.Equal("old", File.ReadAllText(folder.File("save.dat.unreadable.4")));
        Assert.Equal("not a copy", File.ReadAllText(folder.File("save.dat.unreadable.x")));
        Assert.Equal("the backup's", File.ReadAllText(folder.File("save.dat.bak.unreadable")));
    }
}
