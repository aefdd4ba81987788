namespace Quorvane.Engine;

public enum FitMode
{
    Unconstrained,
    PreferredSize,
}

/// <summary>Sizes its rectangle to the preferred size of the layout group or label beside it, once per frame after Update.</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit;
    public FitMode VerticalFit;

    /// <summary>Applies the fit now.</summary>
    public void Fit()
    {
        var rect = GetComponent<RectTransform>();
        var source = GetComponent<ILayoutElement>();
        if (rect == null || source == null) return;
        if (HorizontalFit == FitMode.PreferredSize) rect.Width = source.PreferredWidth;
        if (VerticalFit == FitMode.PreferredSize) rect.Height = source.PreferredHeight;
    }
}
