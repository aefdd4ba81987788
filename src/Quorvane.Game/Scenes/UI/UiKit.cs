using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game.Scenes.UI;

/// <summary>Small builders for the screens' panels, labels and buttons, in the game's look.</summary>
public static class UiKit
{
    public static readonly Color Ink = Color.FromHex("#2B2F36");
    public static readonly Color Paper = Color.FromHex("#FFF8EC");
    public static readonly Color PanelShade = new(0, 0, 0, 60);
    public static readonly Color Accent = Color.FromHex("#F0A830");
    public static readonly Color Positive = Color.FromHex("#3DAA5C");
    public static readonly Color Negative = Color.FromHex("#D9534F");
    public static readonly Color Dim = new(20, 24, 30, 170);

    /// <summary>The size the screens are drawn for, in pixels; every other window shape shows it whole, scaled to fit.</summary>
    public static readonly Vector2 DesignSize = new(720f, 1280f);

    /// <summary>
    /// A canvas over the floor whose reference area is <paramref name="unitsPerPixel"/> units per design pixel, scaled by
    /// the smaller of the window's two ratios to the design size: nothing laid out in that area leaves the window, and
    /// elements anchored to the canvas's edges follow the window's edges.
    /// </summary>
    public static Canvas ScreenCanvas(GameObject root, int sortOrder, float unitsPerPixel = 1f)
    {
        var canvas = root.AddComponent<Canvas>();
        canvas.ReferenceResolution = DesignSize * unitsPerPixel;
        canvas.FitWhole = true;
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An element anchored at one point of its parent (for example (0.5, 1) for top centre).</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        var go = new GameObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.SetAnchor(anchor, size, position);
        return rect;
    }

    /// <summary>An element filling its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static RectTransform Stretch(string name, Transform parent, float inset = 0f)
    {
        var go = new GameObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.StretchToParent();
        rect.SizeDelta = new Vector2(-2f * inset, -2f * inset);
        return rect;
    }

    public static Image Panel(RectTransform rect, Color color, float cornerRadius = 24f, bool shadow = true)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        if (shadow) image.ShadowColor = PanelShade;
        return image;
    }

    public static Label Text(RectTransform rect, string text, float size, Color color, bool bold = false, HorizontalAlignment align = HorizontalAlignment.Center)
    {
        var label = rect.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        label.HorizontalAlign = align;
        return label;
    }

    /// <summary>The smallest size a fitted label shrinks to, as a share of its own size.</summary>
    public const float FitFloor = 0.6f;

    /// <summary>Keeps <paramref name="label"/> on one line, shrinking it until it fits its box, down to <see cref="FitFloor"/> of its size.</summary>
    public static Label OneLine(Label label)
    {
        label.WordWrap = false;
        return Shrinking(label);
    }

    /// <summary>Lets <paramref name="label"/> wrap in a box with room for two lines at its size, shrinking it when two are not enough.</summary>
    public static Label TwoLines(Label label)
    {
        label.WordWrap = true;
        return Shrinking(label);
    }

    private static Label Shrinking(Label label)
    {
        label.AutoSize = true;
        label.MinFontSize = MathF.Round(label.FontSize * FitFloor);
        return label;
    }

    /// <summary>
    /// The width left for a title centred in <paramref name="barWidth"/> when a button of <paramref name="buttonWidth"/>
    /// sits <paramref name="buttonInset"/> in from the bar's right end: as much is kept clear at the left, so the title stays centred.
    /// </summary>
    public static float TitleWidthBeside(float barWidth, float buttonWidth, float buttonInset) => barWidth - 2f * (buttonInset + buttonWidth + TitleGap);

    /// <summary>Between a title's text and the close button beside it.</summary>
    private const float TitleGap = 8f;

    /// <summary>Child of a button made by <see cref="Button"/> that is its caption.</summary>
    public const int ButtonCaption = 0;

    /// <summary>A rounded button with a centred caption on its child 0.</summary>
    public static Button Button(RectTransform rect, string caption, Color color, float fontSize = 32f)
    {
        var image = Panel(rect, color, Math.Min(rect.SizeDelta.Y / 2f, 28f));
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        Text(Stretch("Caption", rect.Transform, 6f), caption, fontSize, Color.White, bold: true);
        return button;
    }

    /// <summary>An on/off switch on <paramref name="track"/>: a white pill whose knob runs 5 units in from its ends.</summary>
    public static OnOffSwitch Switch(RectTransform track)
    {
        var height = track.SizeDelta.Y;
        var trackImage = Panel(track, Color.White, height / 2f, shadow: false);
        var knobSize = height - 10f;
        var knob = Rect("Knob", track.Transform, new Vector2(1f, 0.5f), new Vector2(knobSize, knobSize));
        Panel(knob, Color.White, knobSize / 2f).RaycastTarget = false;
        var toggle = track.GameObject.AddComponent<OnOffSwitch>();
        toggle.Track = trackImage;
        toggle.Knob = knob;
        toggle.KnobMargin = 5f;
        return toggle;
    }

    /// <summary>
    /// A slider on <paramref name="track"/>: a dark pill with a fill up to a white round thumb. The value runs from
    /// <paramref name="min"/> to <paramref name="max"/>.
    /// </summary>
    public static Slider Slider(RectTransform track, float min, float max, Color fill)
    {
        var height = track.SizeDelta.Y;
        var bar = Rect("Bar", track.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, height * 0.4f));
        bar.AnchorMin = new Vector2(0f, 0.5f);
        bar.AnchorMax = new Vector2(1f, 0.5f);
        Panel(bar, Ink with { A = 60 }, height * 0.2f, shadow: false).RaycastTarget = false;
        var filled = Rect("Fill", bar.Transform, new Vector2(0f, 0.5f), Vector2.Zero);
        filled.AnchorMin = Vector2.Zero;
        filled.AnchorMax = new Vector2(0f, 1f);
        filled.Pivot = new Vector2(0f, 0.5f);
        Panel(filled, fill, height * 0.2f, shadow: false).RaycastTarget = false;
        var thumb = Rect("Thumb", track.Transform, new Vector2(0f, 0.5f), new Vector2(height, height));
        thumb.Pivot = new Vector2(0.5f, 0.5f);
        var knob = Panel(thumb, Color.White, height / 2f);
        knob.OutlineColor = fill;
        knob.OutlineWidth = 4f;
        knob.RaycastTarget = false;
        // The whole track takes the pointer, so a press anywhere on it moves the thumb there.
        track.GameObject.AddComponent<Image>().Color = Color.White with { A = 0 };
        var slider = track.GameObject.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Thumb = thumb;
        slider.Fill = filled;
        return slider;
    }

    /// <summary>
    /// A full-screen dimmer that catches the pointer behind a dialog. It is the root of an open screen, so it and the
    /// dialog on it draw above every floating element of the main screen and take every click (see <see cref="Modal"/>).
    /// </summary>
    public static RectTransform Dimmer(string name, Transform canvas)
    {
        var rect = Stretch(name, canvas);
        rect.GameObject.AddComponent<Modal>();
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = Dim;
        return rect;
    }
}
