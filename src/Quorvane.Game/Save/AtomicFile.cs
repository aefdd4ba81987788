using Quorvane.Engine;

namespace Quorvane.Game.Save;

/// <summary>The moments of <see cref="AtomicFile.Replace"/> at which the files on disk change.</summary>
internal enum FileStep
{
    /// <summary>The new content is written to the side file and flushed.</summary>
    WriteSideFile,
    /// <summary>The file being replaced gets a second name beside the backup (a hard link).</summary>
    LinkBackup,
    /// <summary>That second name is moved over the old backup.</summary>
    ReplaceBackup,
    /// <summary>The side file is moved over the file.</summary>
    ReplaceFile,
}

/// <summary>
/// Replaces a file whole: the content goes to a side file in the same folder, is flushed to the disk and then
/// moved over the old file, so a write that fails part-way leaves the old file as it was. The old file can be kept
/// as a backup: it is linked under the backup's name, never moved away, so a stop at any moment leaves a whole file
/// at the path.
/// </summary>
internal static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>Called before each step, for tests that stop or fail a save at that moment.</summary>
    internal static Action<FileStep>? BeforeStep;

    /// <summary>
    /// Creates the folder when missing, then replaces <paramref name="path"/> with what <paramref name="write"/> writes,
    /// first keeping the file it replaces as <paramref name="backup"/> when one is given.
    /// </summary>
    public static void Replace(string path, Action<Stream> write, string? backup = null)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var temporary = path + TemporarySuffix;
        try
        {
            BeforeStep?.Invoke(FileStep.WriteSideFile);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            if (backup is not null) KeepAsBackup(path, backup);
            BeforeStep?.Invoke(FileStep.ReplaceFile);
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    // A backup that cannot be kept is no reason to lose the new content: the save goes on, the older backup stays.
    private static void KeepAsBackup(string path, string backup)
    {
        if (!File.Exists(path)) return;
        var link = backup + TemporarySuffix;
        try
        {
            BeforeStep?.Invoke(FileStep.LinkBackup);
            TryDelete(link);
            HardLink.Create(path, link);
            BeforeStep?.Invoke(FileStep.ReplaceBackup);
            File.Move(link, backup, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(link);
            Log.Error("The previous save could not be kept as " + backup + ": " + e.Message);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The failure that stopped the write is the one worth reporting.
        }
    }
}
