/*
 * Stores integer settings by key and gives game code static access to the running host's store.
 * FilePreferenceStore reads its file once, on construction, and answers reads from the dictionary.
 * Each SetInt, and each DeleteKey that removes something, writes the whole dictionary back. File
 * errors of the expected kinds are logged rather than thrown, so the game carries on with the
 * values in memory.
 */
using System.Globalization;

namespace Quorvane.Engine;

/// <summary>Integer key-value preferences.</summary>
public interface IPreferenceStore
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue);
    void SetInt(string key, int value);
    void DeleteKey(string key);
}

public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, int> values = new();

    public bool HasKey(string key) => values.ContainsKey(key);
    public int GetInt(string key, int defaultValue) => values.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetInt(string key, int value) => values[key] = value;
    public void DeleteKey(string key) => values.Remove(key);
}

/// <summary>
/// Preferences kept as "key=value" lines in a small file, rewritten whole (temporary file, then moved over) at every change.
/// A damaged file is logged and read as empty.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, int> values = new();
    private readonly string path;

    public FilePreferenceStore(string path)
    {
        this.path = path;
        Load();
    }

    public bool HasKey(string key) => values.ContainsKey(key);
    public int GetInt(string key, int defaultValue) => values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        // Such a key would write a line the next read rejects, losing every preference with it.
        if (key.Length == 0 || key.AsSpan().IndexOfAny('\r', '\n') >= 0)
            throw new ArgumentException($"Preference key '{key}' is empty or holds a line break.", nameof(key));
        // Memory changes before the file does, so the new value holds for this run even when the
        // write fails.
        values[key] = value;
        Write();
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) Write();
    }

    private void Load()
    {
        // A missing file is simply an empty store, with nothing logged.
        if (!File.Exists(path)) return;
        try
        {
            foreach (var line in File.ReadAllLines(path))
            {
                if (line.Length == 0) continue;
                // Splits at the last '=' because a key may contain one and an integer cannot:
                // "a=b=3" gives key "a=b" and value 3.
                var split = line.LastIndexOf('=');
                // A split of -1 means no '=' and 0 means an empty key; both reject the file.
                if (split <= 0 || !int.TryParse(line.AsSpan(split + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
                    throw new InvalidDataException($"bad line '{line}'");
                values[line[..split]] = value;
            }
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            // Drops the entries read before the bad line, so a load is all or nothing.
            values.Clear();
            Log.Error($"Preferences file {path} could not be read and is ignored: {e.Message}");
        }
    }

    private void Write()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temp = path + ".tmp";
            File.WriteAllLines(temp, values.Select(kv => kv.Key + "=" + kv.Value.ToString(CultureInfo.InvariantCulture)));
            // The old file stays whole until the new one is fully written, so a failure part way
            // through writing leaves the previous preferences readable.
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences file {path} could not be written: {e.Message}");
        }
    }
}

/// <summary>The running host's preferences, for game code.</summary>
public static class Preferences
{
    private static IPreferenceStore Store => GameHost.RequireCurrent().Preferences;

    public static bool HasKey(string key) => Store.HasKey(key);
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
}
