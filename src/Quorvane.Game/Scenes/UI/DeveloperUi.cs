using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game.Scenes.UI;

/// <summary>Plain controls of the developer screens: captioned rows, text boxes, a switch and a scrolled list.</summary>
public static class DeveloperUi
{
    public const float FontSize = 30f;
    public static readonly Color Field = Color.White;
    public static readonly Color Row = Color.FromHex("#FCE7C2");

    /// <summary>Children of a captioned row: the caption on the left, the value on the right.</summary>
    public const int RowCaption = 0;
    public const int RowValue = 1;

    /// <summary>A row of two labels: child 0 the caption on the left, child 1 the value on the right.</summary>
    public static RectTransform CaptionRow(string name, Transform parent, float width, float height, string caption)
    {
        var row = UiKit.Rect(name, parent, new Vector2(0.5f, 1f), new Vector2(width, height));
        UiKit.Text(Half(row, "Caption", 0f), caption, FontSize, UiKit.Ink, align: HorizontalAlignment.Left);
        UiKit.Text(Half(row, "Value", 1f), "", FontSize, UiKit.Ink, bold: true, align: HorizontalAlignment.Right);
        return row;
    }

    /// <summary>A white text box with a caret; <paramref name="placeholder"/> shows while it is empty.</summary>
    public static InputField Input(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position, string placeholder = "")
    {
        var box = UiKit.Rect(name, parent, anchor, size, position);
        var image = UiKit.Panel(box, Field, 12f, shadow: false);
        image.OutlineColor = UiKit.Ink with { A = 120 };
        image.OutlineWidth = 2f;
        var field = box.GameObject.AddComponent<InputField>();
        field.TextLabel = UiKit.Text(UiKit.Stretch("Text", box.Transform, 10f), "", FontSize, UiKit.Ink, align: HorizontalAlignment.Left);
        field.TextLabel.WordWrap = false;
        field.Placeholder = UiKit.Text(UiKit.Stretch("Placeholder", box.Transform, 10f), placeholder, FontSize, UiKit.Ink with { A = 110 },
            align: HorizontalAlignment.Left);
        var caret = UiKit.Rect("Caret", field.TextLabel.Transform, new Vector2(0f, 1f), new Vector2(3f, FontSize));
        caret.GameObject.AddComponent<Image>().Color = UiKit.Ink;
        field.Caret = caret;
        return field;
    }

    public static OnOffSwitch Switch(string name, Transform parent, Vector2 anchor, Vector2 position) =>
        UiKit.Switch(UiKit.Rect(name, parent, anchor, new Vector2(110f, 56f), position));

    /// <summary>
    /// A masked, scrolled area filling <paramref name="area"/>; returns its content, which stacks its children top
    /// down and is sized to them.
    /// </summary>
    public static RectTransform ScrolledList(RectTransform area, float spacing)
    {
        area.GameObject.AddComponent<Image>().Color = Color.Clear;
        area.GameObject.AddComponent<Mask>();
        var content = ScreenFrame.Band("Content", area.Transform, 0f, 0f);
        var stack = content.GameObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = spacing;
        stack.Padding = new Padding(0f, 0f, 10f, 10f);
        var fitter = content.GameObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        var scroll = area.GameObject.AddComponent<ScrollView>();
        scroll.Content = content;
        return content;
    }

    /// <summary>A hidden object to keep row templates out of every layout.</summary>
    public static Transform Templates(Transform parent)
    {
        var templates = new GameObject("Templates", parent);
        templates.AddComponent<RectTransform>();
        templates.SetActive(false);
        return templates.Transform;
    }

    private static RectTransform Half(RectTransform row, string name, float side)
    {
        var half = UiKit.Stretch(name, row.Transform);
        half.AnchorMin = new Vector2(side * 0.55f, 0f);
        half.AnchorMax = new Vector2(0.55f + side * 0.45f, 1f);
        half.SizeDelta = new Vector2(-16f, 0f);
        return half;
    }
}
