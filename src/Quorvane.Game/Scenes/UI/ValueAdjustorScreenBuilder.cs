using System.Globalization;
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game.Scenes.UI;

/// <summary>
/// The tuning editor: a save button over five sections of captioned rows (base payouts, conveyer prices, location
/// prices, an unused car-part place and the general factors), amounts as a mantissa and an exponent box.
/// </summary>
public static class ValueAdjustorScreenBuilder
{
    /// <summary>The sections of the content, in order; child 3 holds the car parts, which the screen does not offer.</summary>
    public const int BasePayoutSection = 0;
    public const int ConveyorCostSection = 1;
    public const int LocationCostSection = 2;
    public const int GeneralSection = 4;
    /// <summary>Child of a row that holds its input groups: an amount's mantissa and exponent, or a general value alone.</summary>
    public const int RowInputs = 1;
    public const int ValueGroup = 0;
    public const int ExponentGroup = 1;
    /// <summary>Child of an input group that is its field, after the caption.</summary>
    public const int GroupField = 1;

    private const float RowWidth = 900f;
    private const float RowHeight = 70f;

    public static ScreenFrame Build(Transform parent, ScreenManager screens)
    {
        var frame = ScreenFrame.Build("Tuning screen", parent, screens);
        frame.Title.Text = "Tuning Values";
        var card = frame.Card.Transform;

        var area = UiKit.Stretch("Values", card);
        area.SizeDelta = new Vector2(-40f, -320f);
        area.AnchoredPosition = new Vector2(0f, -140f);
        var content = DeveloperUi.ScrolledList(area, 24f);
        AmountSection("Base payouts", content.Transform, ProgressValues.basePayouts.Count, "Base Payout {0}");
        AmountSection("Conveyer prices", content.Transform, ProgressValues.conveyerCosts.Count, "Conveyor {0} Cost");
        AmountSection("Location prices", content.Transform, ProgressValues.garagePrices.Count, "Location {0} Cost");
        // Keeps the general factors at child 4; the car-part rows are not offered.
        var carParts = new GameObject("Car parts", content.Transform);
        carParts.AddComponent<RectTransform>();
        carParts.SetActive(false);
        var general = Section("General values", content.Transform);
        foreach (var name in new[] { "Initial Station Time", "Time Pow Increase", "Conveyor Multiplier Increase", "Time Upgrade Decrease", "Conveyor Level Cost Increase" })
        {
            var groups = Row(general, name);
            Group(groups, "", 0f, 300f);
        }

        // The screen fills its inputs when enabled, so it sits on the panel that opens and closes.
        var screen = frame.Panel.AddComponent<ValueAdjustorScreen>();
        screen.contentParent = content.Transform;
        var save = UiKit.Button(UiKit.Rect("Save", card, new Vector2(0f, 1f), new Vector2(260f, 80f), new Vector2(30f, -150f)), "Save Values", UiKit.Positive, 32f);
        save.OnClick.AddListener(screen.SaveValues);
        screen.messageText = UiKit.Text(UiKit.Rect("Message", card, new Vector2(0f, 1f), new Vector2(640f, 80f), new Vector2(320f, -150f)), "", 28f, UiKit.Negative,
            align: HorizontalAlignment.Left);
        return frame;
    }

    private static void AmountSection(string name, Transform content, int rows, string captionFormat)
    {
        var section = Section(name, content);
        for (var i = 0; i < rows; i++)
        {
            var groups = Row(section, string.Format(CultureInfo.InvariantCulture, captionFormat, i + 1));
            Group(groups, "", 0f, 240f);
            Group(groups, "E", 250f, 150f);
        }
    }

    private static Transform Section(string name, Transform content)
    {
        var section = UiKit.Rect(name, content, new Vector2(0.5f, 1f), new Vector2(RowWidth + 40f, 100f));
        UiKit.Panel(section, DeveloperUi.Row, 20f, shadow: false);
        var stack = section.GameObject.AddComponent<VerticalLayoutGroup>();
        stack.Padding = Padding.All(14f);
        stack.Spacing = 6f;
        section.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return section.Transform;
    }

    /// <summary>A row: child 0 its caption, child 1 the input groups.</summary>
    private static Transform Row(Transform section, string caption)
    {
        var row = UiKit.Rect(caption, section, new Vector2(0.5f, 1f), new Vector2(RowWidth, RowHeight));
        UiKit.Text(UiKit.Rect("Caption", row.Transform, new Vector2(0f, 0.5f), new Vector2(440f, RowHeight)), caption, DeveloperUi.FontSize, UiKit.Ink,
            align: HorizontalAlignment.Left);
        return UiKit.Rect("Inputs", row.Transform, new Vector2(1f, 0.5f), new Vector2(440f, RowHeight)).Transform;
    }

    /// <summary>A group: child 0 its short caption, child 1 the field.</summary>
    private static void Group(Transform groups, string caption, float left, float width)
    {
        var group = UiKit.Rect(caption.Length == 0 ? "Value" : caption, groups, new Vector2(0f, 0.5f), new Vector2(width, RowHeight), new Vector2(left, 0f));
        var captionWidth = caption.Length == 0 ? 0f : 40f;
        UiKit.Text(UiKit.Rect("Caption", group.Transform, new Vector2(0f, 0.5f), new Vector2(captionWidth, RowHeight)), caption, DeveloperUi.FontSize, UiKit.Ink, bold: true);
        DeveloperUi.Input("Field", group.Transform, new Vector2(0f, 0.5f), new Vector2(width - captionWidth, 56f), new Vector2(captionWidth, 0f));
    }
}
