/*
 * Checks that integer preferences outlive the host that wrote them, and how bad files and bad keys
 * are handled. Preferences is static and works on the data folder of the current host, so a test
 * usually writes under one host, disposes it and reads under a second one on the same folder. The
 * captured log shows whether the file was read or written without complaint. The folder is
 * declared before the host, so the host is disposed first.
 */
using System.Text;
using Quorvane.Engine.Tests.Support;

namespace Quorvane.Engine.Tests.Platform;

public class PreferencesTests
{
    private const string FileName = "preferences.txt";

    /// <summary>A host keeping its preferences in a file under <paramref name="dataPath"/>, as the game does.</summary>
    private static HeadlessHost HostOn(string dataPath) => TestHost.Create(new HostOptions { DataPath = dataPath });

    [Fact]
    public void A_new_store_reads_what_the_previous_one_wrote()
    {
        using var folder = new TempFolder();
        using (HostOn(folder.Path))
        {
            Preferences.SetInt("Music", 1);
            Preferences.SetInt("Coins", -250);
            Preferences.SetInt("Coins", 300);
            // Split at its first equals sign, a line a=b=7 would give the key a and a value that
            // is no number. The key survives only if writing and reading agree on where it ends.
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
            // A stored 0 still counts as present, which HasKey must tell apart from a missing key.
            Preferences.SetInt("Sound", 0);
            Preferences.DeleteKey("Music");
            Assert.False(Preferences.HasKey("Music"));
        }

        using var host = HostOn(folder.Path);

        Assert.False(Preferences.HasKey("Music"));
        Assert.True(Preferences.HasKey("Sound"));
    }

    /// <summary>
    /// One bad line spoils the whole file: in the second row the valid Music=1 is dropped too. The
    /// other rows hold a value that is no number, an empty key and a number beyond the int range.
    /// Each file gives one error, not one per line.
    /// </summary>
    [Theory]
    [InlineData("\u00ff\u00fe\u0000\u0001\u0002garbage\u0000")]
    [InlineData("Music=1\nthis line is broken\n")]
    [InlineData("Music=loud\n")]
    [InlineData("=5\n")]
    [InlineData("Music=99999999999\n")]
    public void A_damaged_file_is_logged_as_an_error_and_read_as_empty(string content)
    {
        using var folder = new TempFolder();
        // Latin-1 turns each of these characters into exactly one byte, so the first row starts
        // with the bytes FF FE. UTF-8 would write two bytes for each of them.
        File.WriteAllBytes(folder.File(FileName), Encoding.Latin1.GetBytes(content));

        using var host = HostOn(folder.Path);

        Assert.False(Preferences.HasKey("Music"));
        var error = Assert.Single(host.CapturedLog!.Errors);
        Assert.Contains(FileName, error);
    }

    [Fact]
    public void After_a_damaged_file_new_values_are_kept()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(FileName), "not preferences");
        // This host meets the damaged file and logs it. The next one reads without errors, so the
        // write must have replaced the bad content, not added to it.
        using (HostOn(folder.Path)) Preferences.SetInt("Music", 1);

        using var host = HostOn(folder.Path);

        Assert.Equal(1, Preferences.GetInt("Music"));
        Assert.Empty(host.CapturedLog!.Errors);
    }

    /// <summary>
    /// Preferences are kept one per line. An empty key would leave a line starting with the equals
    /// sign, and a line break inside a key would split its entry in two; either would make the
    /// whole file unreadable, Coins included.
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
        // A plain file sits where the data folder should be, so no preferences file can be created
        // beneath it.
        var notAFolder = folder.File("occupied");
        File.WriteAllText(notAFolder, "");
        using var host = HostOn(notAFolder);

        Preferences.SetInt("Music", 1);

        Assert.Equal(1, Preferences.GetInt("Music"));
        // Read while the host is still alive, so the failure has to be logged by now and not first
        // at disposal.
        Assert.Single(host.CapturedLog!.Errors);
    }
}
