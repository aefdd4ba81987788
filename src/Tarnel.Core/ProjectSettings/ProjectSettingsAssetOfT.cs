namespace tarnel.ProjectSettings.Runtime;

/// <summary>A settings asset of which the last one loaded is the instance for its class <typeparamref name="T"/>.</summary>
public abstract class ProjectSettingsAsset<T> : ProjectSettingsAsset where T : ProjectSettingsAsset
{
    protected static T? instance;

    public static T? Get() => instance;

    /// <summary>Called by whatever loads the asset, once it is loaded.</summary>
    public void OnEnable()
    {
        Log("Assigning instance for " + GetType().Name);
        instance = this as T;
        OnLoad();
    }

    protected virtual void OnLoad()
    {
    }
}
