namespace Quorvane.Engine;

/// <summary>Reads a small file of ours without trusting what stands at its path.</summary>
public static class BoundedFile
{
    /// <summary>
    /// The bytes of the regular file at <paramref name="path"/> (through links), never reading past
    /// <paramref name="maxBytes"/>; null when nothing is there or a link leads nowhere. Pipes and devices report no
    /// length, so they come back empty and are never opened (a pipe would wait for a writer for ever). A directory,
    /// a file over the cap or one that grows past it while read throws <see cref="InvalidDataException"/>.
    /// </summary>
    public static byte[]? Read(string path, int maxBytes, string what)
    {
        if (Directory.Exists(path)) throw new InvalidDataException($"The {what} is a directory, not a file.");
        var info = new FileInfo(path);
        var target = info.LinkTarget is null ? info : info.ResolveLinkTarget(returnFinalTarget: true);
        if (target is not FileInfo file || !file.Exists) return null;
        if (file.Length == 0) return [];
        if (file.Length > maxBytes) throw new InvalidDataException($"The {what} holds {file.Length} bytes, more than the {maxBytes} it can reach.");

        var bytes = new byte[file.Length + 1];
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        var read = 0;
        int got;
        while (read < bytes.Length && (got = stream.Read(bytes, read, bytes.Length - read)) > 0) read += got;
        if (read > file.Length) throw new InvalidDataException($"The {what} grew while it was read.");
        return bytes[..read];
    }
}
