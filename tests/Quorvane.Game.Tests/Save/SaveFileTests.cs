/*
 * Checks SaveFile against real files: what it writes, reads back, refuses, sets aside and falls
 * back on at launch. A test opens its own temporary folder and a headless host over it, puts a
 * save in place through SaveFile.Write or as raw bytes from Encode or HandBuiltSaves, then calls
 * SaveFile and compares the record with SaveRecords.AssertSame. The host logs into one capturing
 * sink, so what was said, and how often, is part of the outcome. The damaged-file cases all end in
 * AssertUnreadable, which needs a log without errors and no earlier set-aside copy.
 */
using Quorvane.Engine;
using Quorvane.Game.Save;

namespace Quorvane.Game.Tests.Save;

public class SaveFileTests
{
    /// <summary>
    /// Compared with the start of logged lines letter for letter, spelling included, so this text
    /// and the one SaveFile logs can only change together.
    /// </summary>
    private const string LoadError = "Error occured on loading file: ";
    private const string Unsaved = "Progress cannot be saved: ";

    /// <summary>
    /// xUnit builds a new instance for each test case, so the sink starts empty and counts such as
    /// Single hold without clearing. Only a test that fails several reads in a row, or checks what
    /// follows its own setup, calls Clear.
    /// </summary>
    private readonly CapturingLogSink log = new();

    [Fact]
    public void A_saved_record_reads_back_member_for_member()
    {
        using var folder = new TempFolder();
        // Declared after the folder so that it is disposed first: the host is gone before the
        // folder it uses as its data path.
        using var host = NewHost(folder);
        var saved = SaveRecords.FullyPopulated();
        var path = folder.File("save.dat");

        Assert.True(SaveFile.Write(path, saved));
        Assert.True(SaveFile.TryRead(path, out var read));

        SaveRecords.AssertSame(saved, read);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void No_file_gives_a_fresh_record_and_logs_nothing()
    {
        using var folder = new TempFolder();
        using var host = NewHost(folder);

        Assert.False(SaveFile.TryRead(folder.File("save.dat"), out var read));

        SaveRecords.AssertSame(new UserData(), read);
        Assert.Empty(log.Lines);
        // Reading must leave no trace: an empty save or a side file made here would turn a first
        // launch into a damaged one.
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.Path));
    }

    [Fact]
    public void Members_the_file_lacks_keep_fresh_values_and_members_it_adds_are_ignored()
    {
        using var folder = new TempFolder();
        using var host = NewHost(folder);
        var path = folder.File("save.dat");
        // These bytes also carry retiredCoins (999) and retiredName ("old"), placed between
        // members that are still read. If skipping them took the wrong number of bytes,
        // currentGarage or isInitiated would come out wrong.
        File.WriteAllBytes(path, HandBuiltSaves.Older());

        Assert.True(SaveFile.TryRead(path, out var read));

        // Starts from a fresh record and sets only what the old message holds, so AssertSame also
        // proves that the absent members kept their fresh values. Money is mantissa 4.5 with
        // exponent 12, that is 4.5e12.
        var expected = new UserData
        {
            currentMoney = new BigDouble(4.5, 12),
            currentPremium = 77,
            currentGarage = 3,
            premiumUpgrades = [1, 2, 3, 4, 5, 6, 7],
            isInitiated = true,
        };
        SaveRecords.AssertSame(expected, read);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Each Encode entry changes one thing in a fresh record, so a refusal can only come from that
    /// change. The sizes are one step off what is accepted where possible: removing index 8 leaves
    /// eight conveyer lists of nine, and adding a level to a parking lot makes four of three. A new
    /// rule for loading needs a row here.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles()
    {
        // The fixed seed gives the same 600 bytes on every run, so a failure can be repeated.
        var random = new Random(7);
        var noise = new byte[600];
        random.NextBytes(noise);
        // Forty bytes of a real save followed by the noise, 640 in all: the reader gets a true
        // beginning and meets the damage only further in.
        var headerThenNoise = Encode(_ => { })[..40].Concat(noise).ToArray();
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "random bytes", noise },
            { "a real start, then random bytes", headerThenNoise },
            { "another root class", HandBuiltSaves.OtherRoot() },
            { "a member of another type", HandBuiltSaves.PremiumAsText() },
            { "conveyer unlocks of 5", Encode(d => d.conveyersUnlocked = new bool[5]) },
            { "section unlocks of 4", Encode(d => d.sectionsUnlocked = new bool[4]) },
            { "build flags of 10", Encode(d => d.conveyersBuiltBefore = new bool[10]) },
            { "build times of 9", Encode(d => d.conveyerBuildTimes = new DateTime[9]) },
            { "8 conveyer level lists", Encode(d => d.conveyerLevels.RemoveAt(8)) },
            { "a conveyer with 3 levels", Encode(d => d.conveyerLevels[2].RemoveAt(0)) },
            { "a parking lot with 4 levels", Encode(d => d.parkingLevels[8].Add(1)) },
            { "a negative level", Encode(d => d.parkingLevels[4][1] = -1) },
            { "a negative premium upgrade", Encode(d => d.premiumUpgrades[6] = -2) },
            { "premium upgrades of 6", Encode(d => d.premiumUpgrades = new int[6]) },
            { "12 offers", Encode(d => d.offerList = d.offerList[..12]) },
            { "a null offer", Encode(d => d.offerList[5] = null!) },
            { "boosts owned of 7", Encode(d => d.boostsOwned = new int[7]) },
            { "time skips of 5", Encode(d => d.timeskipsOwned = new int[5]) },
            { "location 10", Encode(d => d.currentGarage = 10) },
            { "location -1", Encode(d => d.currentGarage = -1) },
            { "language 7", Encode(d => d.currentLanguage = 7) },
            { "language -1", Encode(d => d.currentLanguage = -1) },
            { "no level lists", Encode(d => d.conveyerLevels = null!) },
            { "a null active boost", Encode(d => d.activeBoosts.Add(null!)) },
            { "a mission of an unknown kind", Encode(d => d.missionProgressList.Add(new Mission("a", "b", 1, true, 1, (Mission.MissionType)12, 0, 0))) },
            { "a mission without an id", Encode(d => d.missionProgressList.Add(new Mission(null!, "b", 1, true, 1, Mission.MissionType.MONEY, 0, 0))) },
            { "a reward that is not a number", NotANumberReward() },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_logged_kept_aside_and_read_as_a_fresh_record(string damage, byte[] content)
    {
        using var folder = new TempFolder();
        using var host = NewHost(folder);

        AssertUnreadable(folder.File("save.dat"), content, damage);
    }

    [Fact]
    [Trait("Category", "Slow")]
    public void Every_truncation_of_a_real_save_is_unreadable()
    {
        using var folder = new TempFolder();
        using var host = NewHost(folder);
        var whole = Encode(SaveRecords.FullyPopulated());

        // Runs from 0, the empty file, to one byte short of the whole; the full length is left out
        // because it would read.
        for (var length = 0; length < whole.Length; length++)
        {
            // AssertUnreadable expects exactly one error, so the one from the previous length has
            // to go.
            log.Clear();
            // With the previous copy still there, the new one would be kept under a numbered name
            // and the comparison would see the old bytes. On the first pass there is nothing to
            // delete, which File.Delete accepts.
            File.Delete(folder.File("save.dat") + SaveFile.UnreadableSuffix);
            AssertUnreadable(folder.File("save.dat"), whole[..length], $"cut at {length} of {whole.Length}");
        }
    }

    [Fact]
    public void A_second_unreadable_file_is_kept_beside_the_first_and_the_next_save_replaces_the_bad_one()
    {
        using var folder = new TempFolder();
        using var host = NewHost(folder);
        var path = folder.File("save.dat");
        File.WriteAllBytes(path, [1, 2, 3]);
        SaveFile.TryRead(path, out _);
        File.WriteAllBytes(path, [4, 5]);
        SaveFile.TryRead(path, out var fresh);

        Assert.True(SaveFile.Write(path, fresh));
        Assert.True(SaveFile.TryRead(path, out _));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(path + SaveFile.UnreadableSuffix));
        // The first copy keeps the plain suffix and the later one gets ".1", so a second bad file
        // never overwrites the evidence of the first.
        Assert.Equal([4, 5], File.ReadAllBytes(path + SaveFile.UnreadableSuffix + ".1"));
    }

    [Fact]
    public void A_write_that_fails_part_way_leaves_the_old_save_whole()
    {
        using var folder = new TempFolder();
        using var host = NewHost(folder);
        var path = folder.File("save.dat");
        var old = SaveRecords.FullyPopulated();
        SaveFile.Write(path, old);
        var next = Encode(new UserData());

        // Goes to AtomicFile directly because SaveFile.Write reports failure as false, while
        // Replace lets the callback's exception through. Half of the new content is already in the
        // side file when it throws, so the old save survives only if the path is untouched until
        // the content is complete.
        var failure = Assert.Throws<IOException>(() => AtomicFile.Replace(path, stream =>
        {
            stream.Write(next, 0, next.Length / 2);
            throw new IOException("device full");
        }));

        Assert.Equal("device full", failure.Message);
        Assert.True(SaveFile.TryRead(path, out var read));
        SaveRecords.AssertSame(old, read);
        Assert.False(File.Exists(path + AtomicFile.TemporarySuffix));
    }

    [Fact]
    public void Saving_creates_missing_folders()
    {
        using var folder = new TempFolder();
        using var host = NewHost(folder);
        var path = folder.File("saves/slot/save.dat");

        Assert.True(SaveFile.Write(path, SaveRecords.FullyPopulated()));

        Assert.True(SaveFile.TryRead(path, out var read));
        // Compares with a second call, so FullyPopulated has to build equal values each time.
        SaveRecords.AssertSame(SaveRecords.FullyPopulated(), read);
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_said_in_one_line_once_per_reason_and_leaves_the_old_file()
    {
        using var folder = new TempFolder();
        using var host = NewHost(folder);
        var path = folder.File("save.dat");
        SaveFile.Write(path, SaveRecords.FullyPopulated());
        // The side file's place is taken by a folder, so the new content has nowhere to go.
        Directory.CreateDirectory(path + AtomicFile.TemporarySuffix);

        // The first failure is logged and the second, for the same reason, is silent; both still
        // return false, so a caller learns of every failed save.
        Assert.False(SaveFile.Write(path, new UserData()));
        Assert.False(SaveFile.Write(path, new UserData()));

        var error = Assert.Single(log.Errors);
        Assert.StartsWith(Unsaved + folder.Path + ": ", error);
        Assert.DoesNotContain("\n", error);
        Assert.True(SaveFile.TryRead(path, out var read));
        SaveRecords.AssertSame(SaveRecords.FullyPopulated(), read);

        // A save that works again starts afresh: the same failure later is said again.
        Directory.Delete(path + AtomicFile.TemporarySuffix);
        // The success is what resets the memory of the last reason. The log is not cleared in
        // between, so the count of two below is one error from before it and one from after.
        Assert.True(SaveFile.Write(path, new UserData()));
        Directory.CreateDirectory(path + AtomicFile.TemporarySuffix);
        Assert.False(SaveFile.Write(path, new UserData()));
        Assert.Equal(2, log.Errors.Count());
    }

    [Fact]
    public void A_data_folder_with_a_file_in_its_place_is_said_at_launch_and_at_a_save_with_a_new_reason_only()
    {
        using var folder = new TempFolder();
        using var host = NewHost(folder);
        var occupied = folder.File("occupied");
        File.WriteAllText(occupied, "");
        // The save's parent is a file, so the folder can neither be used nor created.
        var path = Path.Combine(occupied, "save.dat");

        // The launch check and both saves meet the same reason and share one memory of it: three
        // calls, one error. It names the folder, not the save file.
        SaveFile.CheckFolder(path);
        Assert.False(SaveFile.Write(path, new UserData()));
        Assert.False(SaveFile.Write(path, new UserData()));

        var error = Assert.Single(log.Errors);
        Assert.StartsWith(Unsaved + occupied + ": ", error);
        Assert.DoesNotContain("\n", error);
    }

    /// <summary>
    /// Each name must match a case in MakeOddEntry. One without a case would create nothing, and
    /// the test would fail for want of a logged error.
    /// </summary>
    public static TheoryData<string> OddEntries() => new() { "a directory", "a link to a device", "a link to nothing", "a pipe", "an oversized file" };

    [Theory]
    [MemberData(nameof(OddEntries))]
    public void What_is_not_a_regular_file_of_a_save_s_size_is_set_aside_unread_and_saving_works_again(string entry)
    {
        using var folder = new TempFolder();
        using var host = NewHost(folder);
        var path = folder.File("save.dat");
        MakeOddEntry(path, entry);

        Assert.False(SaveFile.TryRead(path, out var read));

        SaveRecords.AssertSame(new UserData(), read);
        Assert.StartsWith(LoadError + path + "\n", Assert.Single(log.Errors));
        Assert.False(Path.Exists(path));
        // A link to nothing may not count as existing when the check follows links, so having a
        // link target is accepted as proof that the entry was kept.
        Assert.True(Path.Exists(path + SaveFile.UnreadableSuffix) || new FileInfo(path + SaveFile.UnreadableSuffix).LinkTarget is not null, entry);
        Assert.True(SaveFile.Write(path, SaveRecords.FullyPopulated()));
        Assert.True(SaveFile.TryRead(path, out var again));
        SaveRecords.AssertSame(SaveRecords.FullyPopulated(), again);
    }

    [Fact]
    public void A_link_to_a_device_is_moved_aside_itself_and_the_device_is_left_alone()
    {
        using var folder = new TempFolder();
        using var host = NewHost(folder);
        var path = folder.File("save.dat");
        File.CreateSymbolicLink(path, "/dev/zero");

        SaveFile.TryRead(path, out _);

        // The kept entry is still a link with the same target, so the link itself was renamed.
        // Copying what it points to would never end, as /dev/zero has no end.
        Assert.Equal("/dev/zero", new FileInfo(path + SaveFile.UnreadableSuffix).LinkTarget);
        Assert.True(File.Exists("/dev/zero"));
    }

    [Fact]
    public void Every_save_keeps_the_one_it_replaces_as_the_backup()
    {
        using var folder = new TempFolder();
        using var host = NewHost(folder);
        var path = folder.File("save.dat");

        // The first save has nothing to replace, hence no backup. Saving 2 then makes 1 the
        // backup, and saving 3 makes it 2, so the backup is always one save behind.
        SaveFile.Write(path, new UserData { currentPremium = 1 });
        Assert.False(File.Exists(path + SaveFile.BackupSuffix));
        SaveFile.Write(path, new UserData { currentPremium = 2 });
        SaveFile.Write(path, new UserData { currentPremium = 3 });

        Assert.True(SaveFile.TryRead(path + SaveFile.BackupSuffix, out var backup));
        Assert.Equal(2, backup.currentPremium);
        Assert.True(SaveFile.TryRead(path, out var save));
        Assert.Equal(3, save.currentPremium);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Each action gets the save path after states 5 and 6 were saved. Where a record is planted it
    /// holds 7, so a loader that wrongly accepted it would show 7 instead of the backup's 5. The
    /// side file is cut to 40 bytes because a whole one would be played on before the backup. Names
    /// of cases that delete the save must begin with "missing", as the test relies on it.
    /// </summary>
    public static TheoryData<string, Action<string>> SavesThatFail() => new()
    {
        { "missing", path => File.Delete(path) },
        { "damaged", path => File.WriteAllBytes(path, [9, 9, 9]) },
        { "out of range", path => File.WriteAllBytes(path, Encode(new UserData { currentPremium = 7, currentMoney = new BigDouble(1, 500) })) },
        { "missing, with a cut side file", path => { File.WriteAllBytes(path + AtomicFile.TemporarySuffix, Encode(new UserData { currentPremium = 7 })[..40]); File.Delete(path); } },
    };

    [Theory]
    [MemberData(nameof(SavesThatFail))]
    public void The_launch_s_read_falls_back_on_the_backup_and_says_so(string failure, Action<string> fail)
    {
        using var folder = new TempFolder();
        using var host = NewHost(folder);
        var path = folder.File("save.dat");
        SaveFile.Write(path, new UserData { currentPremium = 5 });
        SaveFile.Write(path, new UserData { currentPremium = 6 });
        fail(path);
        log.Clear();

        Assert.Equal(SaveSource.Backup, SaveFile.Load(path, SaveRecords.LocalTime, out var data));

        Assert.Equal(5, data.currentPremium);
        Assert.Contains(log.Infos, l => l == "The save " + path + " could not be used: playing on from its backup " + path + SaveFile.BackupSuffix);
        // A deleted save leaves nothing to set aside, while a damaged or out-of-range one must be
        // kept; the case's name tells which is expected.
        Assert.Equal(failure.StartsWith("missing", StringComparison.Ordinal), !File.Exists(path + SaveFile.UnreadableSuffix));
    }

    [Fact]
    public void With_neither_file_readable_a_new_game_starts_and_is_logged_but_a_first_launch_logs_nothing()
    {
        using var folder = new TempFolder();
        using var host = NewHost(folder);
        var path = folder.File("save.dat");

        Assert.Equal(SaveSource.NewGame, SaveFile.Load(path, SaveRecords.LocalTime, out _));
        Assert.Empty(log.Lines);

        File.WriteAllBytes(path, [1]);
        File.WriteAllBytes(path + SaveFile.BackupSuffix, [2]);
        Assert.Equal(SaveSource.NewGame, SaveFile.Load(path, SaveRecords.LocalTime, out var data));

        SaveRecords.AssertSame(new UserData(), data);
        // One error for each unreadable file. Each is also set aside under its own name, so the
        // backup's copy does not collide with the save's.
        Assert.Equal(2, log.Errors.Count());
        Assert.Contains(log.Infos, l => l.StartsWith("Neither the save " + path, StringComparison.Ordinal));
        Assert.Equal([1], File.ReadAllBytes(path + SaveFile.UnreadableSuffix));
        Assert.Equal([2], File.ReadAllBytes(path + SaveFile.BackupSuffix + SaveFile.UnreadableSuffix));
    }

    private static void MakeOddEntry(string path, string entry)
    {
        switch (entry)
        {
            case "a directory":
                // The inner folder makes it non-empty, so it cannot be got rid of by a plain,
                // non-recursive delete.
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "a link to a device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "a link to nothing":
                File.CreateSymbolicLink(path, path + ".gone");
                break;
            case "a pipe":
                // Opened, a pipe would wait for a writer for ever; it must be refused unopened.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path)) mkfifo.WaitForExit();
                break;
            case "an oversized file":
                // One byte past the limit. SetLength gives the file its size without the test
                // writing any content.
                using (var file = File.Create(path)) file.SetLength(SaveFile.MaxBytes + 1L);
                break;
        }
    }

    /// <summary>
    /// Expects no errors in the log and no copy under the plain suffix beforehand. Load errors
    /// carry the path on their first line and details below it, hence the line break in the prefix,
    /// whereas a failed save is said in a single line.
    /// </summary>
    private void AssertUnreadable(string path, byte[] content, string damage)
    {
        File.WriteAllBytes(path, content);

        var loaded = SaveFile.TryRead(path, out var read);

        Assert.False(loaded, damage);
        SaveRecords.AssertSame(new UserData(), read);
        var error = Assert.Single(log.Errors);
        Assert.StartsWith(LoadError + path + "\n", error);
        Assert.Equal(content, File.ReadAllBytes(path + SaveFile.UnreadableSuffix));
    }

    /// <summary>
    /// Sends the log to this test's sink and holds the clock at a fixed time, so results do not
    /// depend on when the test runs. The caller disposes the host.
    /// </summary>
    private HeadlessHost NewHost(TempFolder folder) =>
        new(new HostOptions { DataPath = folder.Path, Log = log, Clock = new ManualClock(SaveRecords.LocalTime) });

    /// <summary>
    /// Encodes without going through SaveFile.Write, so a test can put the bytes down itself, cut
    /// them, or encode a record that loading will refuse.
    /// </summary>
    private static byte[] Encode(UserData data) => UserDataEncoder.Encode(data).ToArray();

    /// <summary>
    /// Brings its own host because the tables of cases are built outside any test, when no test's
    /// host is there. It is disposed before the bytes are used.
    /// </summary>
    private static byte[] Encode(Action<UserData> damage)
    {
        using var host = new HeadlessHost(new HostOptions());
        var data = new UserData();
        damage(data);
        return Encode(data);
    }

    /// <summary>A save whose mission reward's mantissa is changed, in the bytes, to a NaN.</summary>
    private static byte[] NotANumberReward()
    {
        var reward = new BigDouble(1.25, 77);
        var bytes = Encode(d => d.missionProgressList.Add(new Mission("a", "b", reward, true, 1, Mission.MissionType.MONEY, 0, 0)));
        // Looks for mantissa and exponent together, sixteen bytes, since the mantissa's eight
        // alone could match elsewhere. The values 1.25 and 77 are unlike anything in the fresh
        // record around them.
        var mantissa = BitConverter.GetBytes(reward.Mantissa).Concat(BitConverter.GetBytes(reward.Exponent)).ToArray();
        var at = bytes.AsSpan().IndexOf(mantissa);
        // IndexOf gives -1 when the pattern is absent, for instance after a change in how the two
        // are stored; the case then stops here.
        Assert.True(at > 0);
        // Overwrites only the eight mantissa bytes. The length and the exponent stay as they were,
        // so the message is still well formed and only the check on the value can refuse it.
        BitConverter.GetBytes(double.NaN).CopyTo(bytes, at);
        return bytes;
    }
}
