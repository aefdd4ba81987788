namespace tarnel.ProjectSettings.Runtime;

/// <summary>Marks a <see cref="ProjectSettingsAsset"/> class as a project-settings page of the editor.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ProjectSettingsAttribute(string name) : Attribute
{
    public readonly string name = name;

    public bool HideInEditor { get; set; }
}
