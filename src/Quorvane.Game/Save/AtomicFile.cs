using Quorvane.Engine;

namespace Quorvane.Game.Save;

/// <summary>
/// Replaces a file whole: the content goes to a side file in the same folder, is flushed to the disk and then
/// moved over the old file, so a write that fails part-way leaves the old file as it was. The old file can be kept
/// as a backup, moved there first: a stop between the two moves leaves the backup and the side file, both whole.
/// </summary>
internal static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>
    /// Creates the folder when missing, then replaces <paramref name="path"/> with what <paramref name="write"/> writes,
    /// first moving the file it replaces to <paramref name="backup"/> when one is given.
    /// </summary>
    public static void Replace(string path, Action<Stream> write, string? backup = null)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var temporary = path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            if (backup is not null) KeepAsBackup(path, backup);
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    // A backup that cannot be kept is no reason to lose the new content: the save goes on without it.
    private static void KeepAsBackup(string path, string backup)
    {
        if (!File.Exists(path)) return;
        try
        {
            File.Move(path, backup, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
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
