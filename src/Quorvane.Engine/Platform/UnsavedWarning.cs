namespace Quorvane.Engine;

/// <summary>
/// Tells the player, in one line, that the data folder cannot be written: once when it is found, and again only when
/// a later write fails for another reason. A write that works again starts afresh.
/// </summary>
public sealed class UnsavedWarning
{
    public const string Prefix = "Progress cannot be saved: ";

    private string? lastReason;

    public void Report(string folder, Exception failure)
    {
        // The system's words for a file where the folder should be name the file, not the trouble.
        var reason = File.Exists(folder) ? "a file stands where the folder should be" : failure.Message.ReplaceLineEndings(" ");
        if (reason == lastReason) return;
        lastReason = reason;
        Log.Error(Prefix + folder + ": " + reason);
    }

    public void Cleared() => lastReason = null;

    /// <summary>
    /// Reports when nothing can be written into <paramref name="folder"/> (created when missing): a file is made there
    /// and removed at once. Returns true when the folder takes files.
    /// </summary>
    public bool Probe(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, ".write-check-" + Guid.NewGuid().ToString("N"));
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            Cleared();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report(folder, e);
            return false;
        }
    }
}
