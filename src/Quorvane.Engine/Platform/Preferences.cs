/*
 * Game code reaches integer preferences through a static front that forwards to the current host's
 * store; the in-memory store holds them in a dictionary, so they last only as long as that object.
 */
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
    /// <summary>
    /// The default is returned but not stored, so HasKey stays false after a miss.
    /// </summary>
    public int GetInt(string key, int defaultValue) => values.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetInt(string key, int value) => values[key] = value;
    /// <summary>
    /// Removing an absent key does nothing.
    /// </summary>
    public void DeleteKey(string key) => values.Remove(key);
}

/// <summary>The running host's preferences, for game code.</summary>
public static class Preferences
{
    /// <summary>
    /// Resolved on every access, not cached, so calls follow a change of host.
    /// </summary>
    private static IPreferenceStore Store => GameHost.RequireCurrent().Preferences;

    public static bool HasKey(string key) => Store.HasKey(key);
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
}
