using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game.Scenes;

/// <summary>The small world-space displays of the floor: work and sale progress bars, the sale pop-up.</summary>
internal static class WorldWidgets
{
    /// <summary>Child of a progress display that carries the bar.</summary>
    public const int DisplayBar = 1;
    /// <summary>Child of a sale pop-up that is its label.</summary>
    public const int PopUpLabel = 0;

    /// <summary>A hidden progress display: child 0 its backing, child 1 the bar whose fill grows.</summary>
    public static GameObject ProgressDisplay(Transform parent, Vector3 at, float width = 1.7f)
    {
        var display = Shapes.Object("Progress", parent, at);
        display.AddComponent<RectTransform>().SizeDelta = new Vector2(width, 0.34f);
        var canvas = display.AddComponent<Canvas>();
        canvas.WorldSpace = true;
        canvas.SortOrder = -50;

        var back = new GameObject("Back", display);
        back.AddComponent<RectTransform>().StretchToParent();
        var backImage = back.AddComponent<Image>();
        backImage.Color = Palette.BarBack;
        backImage.CornerRadius = 0.17f;
        backImage.RaycastTarget = false;

        var bar = new GameObject("Bar", display);
        var barRect = bar.AddComponent<RectTransform>();
        barRect.StretchToParent();
        barRect.SizeDelta = new Vector2(-0.1f, -0.1f);
        var fill = new GameObject("Fill", bar);
        var fillRect = fill.AddComponent<RectTransform>();
        fillRect.StretchToParent();
        var fillImage = fill.AddComponent<Image>();
        fillImage.Color = Palette.BarFill;
        fillImage.CornerRadius = 0.12f;
        fillImage.RaycastTarget = false;
        bar.AddComponent<ProgressBar>().Fill = fillRect;

        display.SetActive(false);
        return display;
    }

    /// <summary>The hidden money pop-up of a parking space; the sale grows it from nothing. Child 0 is its label.</summary>
    public static GameObject SalePopUp(Transform parent, Vector3 at)
    {
        var popUp = Shapes.Object("Pop-up", parent, at);
        popUp.Transform.LocalScale = 0f;
        popUp.AddComponent<RectTransform>().SizeDelta = new Vector2(104f, 38f);
        var canvas = popUp.AddComponent<Canvas>();
        canvas.WorldSpace = true;
        canvas.SortOrder = -40;
        var pill = popUp.AddComponent<Image>();
        pill.Color = Color.FromHex("#2E9E4F");
        pill.CornerRadius = 19f;
        pill.OutlineColor = Color.White;
        pill.OutlineWidth = 3f;
        pill.RaycastTarget = false;
        popUp.AddComponent<TopBarClearance>();

        var value = new GameObject("Value", popUp);
        value.AddComponent<RectTransform>().StretchToParent();
        var label = value.AddComponent<Label>();
        label.FontSize = 25f;
        label.Bold = true;
        label.Color = Color.White;
        label.ShadowColor = new Color(0, 0, 0, 90);

        popUp.SetActive(false);
        return popUp;
    }
}
