using System.Globalization;

namespace Quorvane.Engine;

/// <summary>
/// Keeps a file that could not be read beside it, under "<name>.unreadable", then "<name>.unreadable.1", ".2" and so
/// on: an earlier copy is never overwritten, and only the last <see cref="Kept"/> are kept.
/// </summary>
public static class SetAside
{
    public const string Suffix = ".unreadable";

    /// <summary>How many set-aside copies of one file are kept; the oldest go first.</summary>
    public const int Kept = 10;

    /// <summary>
    /// Moves whatever is at <paramref name="path"/> (a file, a directory, a link) to the next free set-aside name, and
    /// returns that name. Moved, not copied: a save would otherwise keep the bad file as its backup.
    /// </summary>
    public static string Move(string path)
    {
        var taken = Taken(path);
        var number = taken.Count == 0 ? 0 : taken[^1].Number + 1;
        var aside = NameOf(path, number);
        if (Directory.Exists(path) && !IsLink(path)) Directory.Move(path, aside);
        else File.Move(path, aside);
        foreach (var old in taken.Take(Math.Max(0, taken.Count + 1 - Kept))) Delete(old.Path);
        return aside;
    }

    /// <summary>The set-aside name with number <paramref name="number"/> (0 is the unnumbered first one).</summary>
    public static string NameOf(string path, int number) =>
        number == 0 ? path + Suffix : path + Suffix + "." + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The set-aside copies of <paramref name="path"/> that exist, oldest first.</summary>
    private static List<(int Number, string Path)> Taken(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var first = Path.GetFileName(path) + Suffix;
        var found = new List<(int, string)>();
        foreach (var entry in Directory.EnumerateFileSystemEntries(folder, first + "*"))
        {
            var name = Path.GetFileName(entry);
            if (name == first) found.Add((0, entry));
            else if (name.Length > first.Length + 1 && name[first.Length] == '.'
                && int.TryParse(name.AsSpan(first.Length + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number > 0)
                found.Add((number, entry));
        }
        found.Sort((a, b) => a.Item1.CompareTo(b.Item1));
        return found;
    }

    private static void Delete(string path)
    {
        if (Directory.Exists(path) && !IsLink(path)) Directory.Delete(path, recursive: true);
        else File.Delete(path);
    }

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;
}
