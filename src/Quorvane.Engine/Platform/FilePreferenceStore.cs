using System.Globalization;
using System.Text;

namespace Quorvane.Engine;

/// <summary>
/// Preferences kept as "key=value" lines in a small file, rewritten whole (temporary file, then moved over) at every
/// change. Only a regular file of at most <see cref="MaxBytes"/> is read; a line that is not a key and a whole number
/// ending in a line break is skipped (a line cut short by a crash is not taken for a smaller number), and the other
/// keys are kept. A file with such a line, or one refused whole, is set aside before it is first written again.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    /// <summary>Far more than the handful of keys the game keeps; a file past it is not the game's.</summary>
    public const int MaxBytes = 64 * 1024;

    private readonly Dictionary<string, int> values = new();
    private readonly string path;
    private readonly UnsavedWarning unsaved;
    private bool damaged;

    public FilePreferenceStore(string path, UnsavedWarning? unsaved = null)
    {
        this.path = path;
        this.unsaved = unsaved ?? new UnsavedWarning();
        Load();
    }

    public bool HasKey(string key) => values.ContainsKey(key);
    public int GetInt(string key, int defaultValue) => values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        // Such a key would write a line the next read skips, losing the value.
        if (key.Length == 0 || key.AsSpan().IndexOfAny('\r', '\n') >= 0)
            throw new ArgumentException($"Preference key '{key}' is empty or holds a line break.", nameof(key));
        values[key] = value;
        Write();
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) Write();
    }

    private void Load()
    {
        try
        {
            if (BoundedFile.Read(path, MaxBytes, "preferences file") is not { Length: > 0 } bytes) return;
            Parse(Encoding.UTF8.GetString(bytes));
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            values.Clear();
            damaged = true;
            Log.Error($"Preferences file {path} could not be read and is ignored: {e.Message}");
        }
    }

    private void Parse(string text)
    {
        var badLines = new List<int>();
        var lines = text.Split('\n');
        // Every line the store writes ends in a line break: what follows the last one was cut short.
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var isLast = i == lines.Length - 1;
            if (isLast && line.Length == 0) break;
            if (line.Length == 0) continue;
            var split = line.LastIndexOf('=');
            if (isLast || split <= 0 || !int.TryParse(line.AsSpan(split + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            {
                badLines.Add(i + 1);
                continue;
            }
            values[line[..split]] = value;
        }
        if (badLines.Count == 0) return;
        damaged = true;
        var shown = string.Join(", ", badLines.Take(10));
        var more = badLines.Count > 10 ? $" and {badLines.Count - 10} more" : "";
        Log.Error($"Preferences file {path}: line{(badLines.Count > 1 ? "s" : "")} {shown}{more} could not be read and {(badLines.Count > 1 ? "are" : "is")} skipped; the other keys are kept");
    }

    private void Write()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temp = path + ".tmp";
            File.WriteAllText(temp, string.Concat(values.Select(kv => kv.Key + "=" + kv.Value.ToString(CultureInfo.InvariantCulture) + "\n")));
            if (damaged) KeepDamagedFile();
            File.Move(temp, path, overwrite: true);
            unsaved.Cleared();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            unsaved.Report(Path.GetDirectoryName(path)!, e);
        }
    }

    private void KeepDamagedFile()
    {
        damaged = false;
        if (!Path.Exists(path) && new FileInfo(path).LinkTarget is null) return;
        var aside = SetAside.Move(path);
        Log.Info($"The damaged preferences file is kept as {aside}");
    }
}
