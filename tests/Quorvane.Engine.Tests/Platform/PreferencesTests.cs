/*
 * Exercises the stored preferences through the static Preferences class, with a host opened on a
 * temporary folder. Most tests write or plant a file under one host, dispose it, then open a
 * second host on the same folder, so what is read back has come through the file. Captured log
 * errors show whether loading or writing complained. The cases cover plain round trips, damaged
 * lines, entries that are no ordinary file, refused keys and a path that cannot be written.
 */
using System.Text;
using Quorvane.Engine.Tests.Support;

namespace Quorvane.Engine.Tests.Platform;

public class PreferencesTests
{
    /// <summary>
    /// Damaged files are planted under this name, so it has to match the one the store opens in the
    /// data folder.
    /// </summary>
    private const string FileName = "preferences.txt";

    /// <summary>A host keeping its preferences in a file under <paramref name="dataPath"/>, as the game does.</summary>
    private static HeadlessHost HostOn(string dataPath) => TestHost.Create(new HostOptions { DataPath = dataPath });

    [Fact]
    public void A_new_store_reads_what_the_previous_one_wrote()
    {
        using var folder = new TempFolder();
        // The block ends this host before the next one opens the folder; Preferences is static and
        // would otherwise still have the first host's values at hand.
        using (HostOn(folder.Path))
        {
            Preferences.SetInt("Music", 1);
            Preferences.SetInt("Coins", -250);
            Preferences.SetInt("Coins", 300);
            // An equals sign inside a key is allowed. Written plainly the line is a=b=7, which
            // gives the key back only when split at its last equals sign.
            Preferences.SetInt("a=b", 7);
        }

        using var host = HostOn(folder.Path);

        Assert.Equal(1, Preferences.GetInt("Music"));
        Assert.Equal(300, Preferences.GetInt("Coins"));
        Assert.Equal(7, Preferences.GetInt("a=b"));
        Assert.False(Preferences.HasKey("Sound"));
        Assert.Equal(-1, Preferences.GetInt("Sound", -1));
        Assert.Empty(host.CapturedLog!.Errors);
    }

    [Fact]
    public void A_deleted_key_stays_deleted()
    {
        using var folder = new TempFolder();
        using (HostOn(folder.Path))
        {
            Preferences.SetInt("Music", 1);
            Preferences.SetInt("Sound", 0);
            Preferences.DeleteKey("Music");
            Assert.False(Preferences.HasKey("Music"));
        }

        using var host = HostOn(folder.Path);

        Assert.False(Preferences.HasKey("Music"));
        Assert.True(Preferences.HasKey("Sound"));
    }

    public static TheoryData<string, string, string, string> DamagedFiles() => new()
    {
        // damage, the file, the keys kept, the lines reported
        { "garbage", "\u00ff\u00fe\u0000\u0001\u0002garbage\u0000", "", "line 1 " },
        { "a broken line", "Music=1\nthis line is broken\nSFX=0\n", "Music=1 SFX=0", "line 2 " },
        { "a word for a number", "Music=loud\nSFX=0\n", "SFX=0", "line 1 " },
        { "no key", "=5\nSFX=0\n", "SFX=0", "line 1 " },
        { "a number out of range", "Music=99999999999\nSFX=0\n", "SFX=0", "line 1 " },
        { "a number not on its own", "Music= 1\nSFX=1e3\nCoins=-4\nMore=7 \n", "Coins=-4", "lines 1, 2, 4 " },
        { "the last line cut inside its number", "SFX=0\nAchievementSteps=12", "SFX=0", "line 2 " },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_bad_line_costs_only_itself_and_the_damaged_file_is_kept_aside_before_the_next_write(string damage, string content, string kept, string reported)
    {
        using var folder = new TempFolder();
        var path = folder.File(FileName);
        var bytes = Encoding.Latin1.GetBytes(content);
        File.WriteAllBytes(path, bytes);

        using (var host = HostOn(folder.Path))
        {
            var read = Keys("Music", "SFX", "Coins", "More", "AchievementSteps");
            Assert.True(read == kept, $"{damage}: read {read}");
            var error = Assert.Single(host.CapturedLog!.Errors);
            Assert.Contains(FileName, error);
            Assert.Contains(reported, error);
            // The word stands in the second row's bad line: the log names the line number but must
            // not quote the content.
            Assert.DoesNotContain("broken", error);
            // Loading alone leaves the damaged file untouched; it is the SetInt below that moves
            // it aside.
            Assert.Equal(bytes, File.ReadAllBytes(path));
            Preferences.SetInt("Written", 1);
        }

        Assert.Equal(bytes, File.ReadAllBytes(path + ".unreadable"));
        using var again = HostOn(folder.Path);
        // Trim covers the garbage row, where nothing is kept and the text would start with a
        // blank.
        Assert.Equal((kept + " Written=1").Trim(), Keys("Music", "SFX", "Coins", "More", "AchievementSteps", "Written"));
        Assert.Empty(again.CapturedLog!.Errors);
    }

    public static TheoryData<string> RefusedEntries() => new() { "a directory", "a pipe", "a link to a device", "an oversized file" };

    [Theory]
    [MemberData(nameof(RefusedEntries))]
    public void What_is_not_a_small_regular_file_is_never_read_and_the_next_write_replaces_it(string entry)
    {
        using var folder = new TempFolder();
        var path = folder.File(FileName);
        switch (entry)
        {
            case "a directory":
                // The inner folder makes the directory non-empty, so a plain non-recursive delete
                // could not clear the way for the new file.
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "a pipe":
                // Opened, a pipe would wait for a writer for ever.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path)) mkfifo.WaitForExit();
                break;
            case "a link to a device":
                // Reading /dev/zero never reaches an end, so a store that followed the link and
                // read to the end would not return.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "an oversized file":
                // Each line is 8 bytes, so one more than MaxBytes / 8 of them passes the limit by
                // 1 to 8 bytes. Every line is valid, which leaves size as the only ground for
                // refusal.
                File.WriteAllText(path, string.Concat(Enumerable.Repeat("Music=1\n", FilePreferenceStore.MaxBytes / 8 + 1)));
                break;
        }

        using (var host = HostOn(folder.Path))
        {
            Assert.False(Preferences.HasKey("Music"));
            // Holds for an empty log too: an error is optional here, but one that is logged must
            // stay short.
            Assert.All(host.CapturedLog!.Errors, error => Assert.True(error.Length < 200, error));
            Preferences.SetInt("SFX", 0);
        }

        using var again = HostOn(folder.Path);
        // The fallback 1 differs from the stored 0, so a lost value cannot pass for a kept one.
        Assert.Equal(0, Preferences.GetInt("SFX", 1));
        Assert.Empty(again.CapturedLog!.Errors);
        Assert.True(File.Exists("/dev/zero"));
    }

    /// <summary>
    /// Lists the keys present as name=value in the order asked for, leaving out absent ones, so the
    /// result does not depend on the order in the file.
    /// </summary>
    private static string Keys(params string[] keys) =>
        string.Join(" ", keys.Where(Preferences.HasKey).Select(k => k + "=" + Preferences.GetInt(k)));

    [Fact]
    public void After_a_damaged_file_new_values_are_kept()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(FileName), "not preferences");
        using (HostOn(folder.Path)) Preferences.SetInt("Music", 1);

        using var host = HostOn(folder.Path);

        Assert.Equal(1, Preferences.GetInt("Music"));
        Assert.Empty(host.CapturedLog!.Errors);
    }

    /// <summary>
    /// The file holds one entry a line, so a line break inside a key would split its entry.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Music\nSound")]
    [InlineData("Music\r")]
    public void A_key_the_file_cannot_hold_is_refused_and_the_others_survive(string key)
    {
        using var folder = new TempFolder();
        using (HostOn(folder.Path))
        {
            Preferences.SetInt("Coins", 5);
            Assert.Throws<ArgumentException>(() => Preferences.SetInt(key, 1));
        }

        using var host = HostOn(folder.Path);

        Assert.Equal(5, Preferences.GetInt("Coins"));
        Assert.Empty(host.CapturedLog!.Errors);
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_logged_and_the_value_kept_for_the_session()
    {
        using var folder = new TempFolder();
        // An ordinary file stands where the data folder should be, so no file can be created
        // beneath it.
        var notAFolder = folder.File("occupied");
        File.WriteAllText(notAFolder, "");
        using var host = HostOn(notAFolder);

        Preferences.SetInt("Music", 1);

        Assert.Equal(1, Preferences.GetInt("Music"));
        Assert.Single(host.CapturedLog!.Errors);
    }
}
