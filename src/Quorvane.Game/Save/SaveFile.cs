using Quorvane.Engine;

namespace Quorvane.Game.Save;

/// <summary>
/// The save file: one MS-NRBF message holding the <see cref="UserData"/> record. Failures are logged and never
/// thrown, so the game goes on.
/// </summary>
public static class SaveFile
{
    /// <summary>Ending of the copy kept of a save that could not be read, beside the save.</summary>
    public const string UnreadableSuffix = ".unreadable";

    private const string LoadError = "Error occured on loading file: ";
    private const string SaveError = "Error occured on saving file: ";

    /// <summary>
    /// Replaces the file at <paramref name="path"/> with <paramref name="data"/>, creating its folder when missing.
    /// Returns false, after logging, when it could not; the old file is then left whole.
    /// </summary>
    public static bool Write(string path, UserData data)
    {
        try
        {
            var message = UserDataEncoder.Encode(data);
            AtomicFile.Replace(path, stream => stream.Write(message.Span));
            return true;
        }
        catch (Exception e)
        {
            Log.Error(SaveError + path + "\n" + e);
            return false;
        }
    }

    /// <summary>
    /// Reads the save at <paramref name="path"/>. True with the stored record; false with a fresh record when there
    /// is no file (silently) or the file cannot be read (logged, and a copy kept as the path plus <see cref="UnreadableSuffix"/>).
    /// </summary>
    public static bool TryRead(string path, out UserData data)
    {
        if (!File.Exists(path))
        {
            data = new UserData();
            return false;
        }
        try
        {
            using var stream = new MemoryStream(File.ReadAllBytes(path), writable: false);
            var decoded = UserDataDecoder.Decode(stream);
            if (SaveShapeCheck.FindProblem(decoded) is { } problem) throw new InvalidDataException(problem);
            data = decoded;
            return true;
        }
        catch (Exception e)
        {
            Log.Error(LoadError + path + "\n" + e);
            KeepUnreadable(path);
            data = new UserData();
            return false;
        }
    }

    // The next save replaces the file; a copy keeps what it held in case the fault was passing.
    private static void KeepUnreadable(string path)
    {
        try
        {
            File.Copy(path, path + UnreadableSuffix, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("The unreadable save " + path + " could not be kept: " + e.Message);
        }
    }
}
