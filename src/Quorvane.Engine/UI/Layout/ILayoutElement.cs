namespace Quorvane.Engine;

/// <summary>Something that knows the size it would like (a label for its text, a layout group for its children).</summary>
public interface ILayoutElement
{
    float PreferredWidth { get; }
    float PreferredHeight { get; }
}
