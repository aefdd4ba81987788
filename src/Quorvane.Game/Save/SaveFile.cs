using Quorvane.Engine;

namespace Quorvane.Game.Save;

/// <summary>Where the record a launch plays on came from.</summary>
public enum SaveSource
{
    NewGame,
    Save,
    /// <summary>The side file of a save stopped before it was moved over a missing save.</summary>
    SideFile,
    Backup,
}

/// <summary>
/// The save file: one MS-NRBF message holding the <see cref="UserData"/> record, and beside it the save before it
/// as a backup. Failures are logged and never thrown, so the game goes on.
/// </summary>
public static class SaveFile
{
    /// <summary>Ending of the copy kept of a save that could not be read, beside the save (further ones are numbered).</summary>
    public const string UnreadableSuffix = Engine.SetAside.Suffix;

    /// <summary>The save's name in the data folder, unless the game manager is set to another.</summary>
    public const string DefaultName = "UserData.dat";

    /// <summary>Ending of the previous save, kept beside the save.</summary>
    public const string BackupSuffix = ".bak";

    /// <summary>
    /// The most bytes a save is read to. A late-game save is a few tens of kilobytes (the missions and offers are
    /// most of it); 1 MiB is about forty times that, and small enough that no file of it, however its records nest,
    /// makes the decoder hold more than a few tens of megabytes.
    /// </summary>
    public const int MaxBytes = 1024 * 1024;

    public const string LoadError = "Error occured on loading file: ";
    private const string SaveError = "Error occured on saving file: ";

    /// <summary>Says in one line, at launch, when the save's folder takes no files: the game plays on, unsaved.</summary>
    public static void CheckFolder(string path) => Unsaved.Probe(Path.GetDirectoryName(Path.GetFullPath(path))!);

    private static UnsavedWarning Unsaved => GameHost.Current?.Unsaved ?? new UnsavedWarning();

    /// <summary>
    /// Replaces the file at <paramref name="path"/> with <paramref name="data"/>, creating its folder when missing and
    /// keeping the file it replaces as the backup. Returns false when it could not; the old file is then left whole.
    /// A folder that takes no files is reported in one line, again only when the reason changes.
    /// </summary>
    public static bool Write(string path, UserData data)
    {
        var unsaved = Unsaved;
        ReadOnlyMemory<byte> message;
        try
        {
            message = UserDataEncoder.Encode(data);
        }
        catch (Exception e)
        {
            Log.Error(SaveError + path + "\n" + e);
            return false;
        }
        try
        {
            AtomicFile.Replace(path, stream => stream.Write(message.Span), path + BackupSuffix);
            unsaved.Cleared();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            unsaved.Report(Path.GetDirectoryName(Path.GetFullPath(path))!, e);
            return false;
        }
    }

    /// <summary>
    /// The launch's read: the save, else (when there is no save) a side file a save was stopped before moving, else
    /// the backup, each only when it reads and holds values play can reach (mended where one value can be); else a
    /// fresh record. A file that fails is logged and set aside.
    /// </summary>
    public static SaveSource Load(string path, DateTime now, out UserData data)
    {
        var backup = path + BackupSuffix;
        var side = path + AtomicFile.TemporarySuffix;
        var anyFile = IsPresent(path) || IsPresent(backup);
        var saveMissing = !IsPresent(path);
        if (TryReadInRange(path, now, out data)) return SaveSource.Save;
        if (saveMissing && TryReadInRange(side, now, out data))
        {
            Log.Info("The save " + path + " is missing: playing on from the whole side file " + side + " its last save left");
            Promote(side, path);
            return SaveSource.SideFile;
        }
        if (TryReadInRange(backup, now, out data))
        {
            Log.Info("The save " + path + " could not be used: playing on from its backup " + backup);
            return SaveSource.Backup;
        }
        if (anyFile) Log.Info("Neither the save " + path + " nor its backup could be used: a new game starts");
        return SaveSource.NewGame;
    }

    /// <summary>The file that <see cref="Load"/> read for <paramref name="source"/>; null for a new game.</summary>
    public static string? PathOf(SaveSource source, string path) => source switch
    {
        SaveSource.Save => path,
        SaveSource.SideFile => File.Exists(path) ? path : path + AtomicFile.TemporarySuffix,
        SaveSource.Backup => path + BackupSuffix,
        _ => null,
    };

    /// <summary>
    /// Reads the save at <paramref name="path"/>. True with the stored record; false with a fresh record when there
    /// is nothing at the path (silently) or it cannot be read (logged, and set aside as the path plus <see cref="UnreadableSuffix"/>).
    /// </summary>
    public static bool TryRead(string path, out UserData data)
    {
        data = new UserData();
        if (!IsPresent(path)) return false;
        try
        {
            using var stream = new MemoryStream(ReadBounded(path), writable: false);
            var decoded = UserDataDecoder.Decode(stream);
            if (SaveShapeCheck.FindProblem(decoded) is { } problem) throw new InvalidDataException(problem);
            data = decoded;
            return true;
        }
        catch (Exception e)
        {
            Refuse(path, e);
            return false;
        }
    }

    /// <summary>Logs why the save at <paramref name="path"/> is turned down and sets it aside.</summary>
    public static void Refuse(string path, object reason)
    {
        Log.Error(LoadError + path + "\n" + reason);
        SetAside(path);
    }

    /// <summary>
    /// Moves whatever is at <paramref name="path"/> (a file, a directory, a link) to the path plus
    /// <see cref="UnreadableSuffix"/>, numbered after earlier ones, which stay. Moved, not copied: the next save would
    /// otherwise keep the bad file as its backup in place of the good one.
    /// </summary>
    public static void SetAside(string path)
    {
        try
        {
            Engine.SetAside.Move(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("The unreadable save " + path + " could not be kept: " + e.Message);
        }
    }

    // Put in the save's place at once: the next save writes its side file afresh, which would leave no whole copy.
    private static void Promote(string side, string path)
    {
        try
        {
            File.Move(side, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("The side file " + side + " could not be put in the save's place: " + e.Message);
        }
    }

    private static bool TryReadInRange(string path, DateTime now, out UserData data)
    {
        if (!TryRead(path, out data)) return false;
        if (SaveRangeCheck.Apply(data, now) is not { } problem) return true;
        Refuse(path, problem);
        data = new UserData();
        return false;
    }

    /// <summary>The file's bytes, when it is a regular file of at most <see cref="MaxBytes"/>; never reads more.</summary>
    private static byte[] ReadBounded(string path) => BoundedFile.Read(path, MaxBytes, "save") switch
    {
        null => throw new InvalidDataException("The save is a link to nothing."),
        [] => throw new InvalidDataException("The save is empty or not a regular file."),
        var bytes => bytes,
    };

    /// <summary>Something is at the path: a file, a directory or a link, even one to nothing.</summary>
    private static bool IsPresent(string path) => Path.Exists(path) || IsLink(path);

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;
}
