/*
 * Gives a class its path and suggested file name through the base's protected setters; whatever
 * the chosen constructor doesn't take stays null.
 */
namespace tarnel.SOCreateWindow.Runtime;

[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class CreateAssetWindowAttribute : CreateAssetWindowAttributeBase
{
    public CreateAssetWindowAttribute()
    {
    }

    public CreateAssetWindowAttribute(string path)
    {
        Path = path;
    }

    public CreateAssetWindowAttribute(string path, string fileName)
    {
        Path = path;
        FileName = fileName;
    }
}
