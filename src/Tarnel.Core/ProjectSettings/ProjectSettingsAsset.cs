namespace tarnel.ProjectSettings.Runtime;

/// <summary>Base of the project-wide settings assets.</summary>
public abstract class ProjectSettingsAsset
{
    /// <summary>Settings loading stays quiet; a project that wants to see it fills this in.</summary>
    public static void Log(object message)
    {
    }
}
