namespace tarnel.SOCreateWindow.Runtime;

/// <summary>Where the editor's create-asset window lists a data-asset class, and the file name it suggests.</summary>
public abstract class CreateAssetWindowAttributeBase : Attribute
{
    public string? Path { get; protected set; }
    public string? FileName { get; protected set; }
}
