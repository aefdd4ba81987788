using System.Globalization;
using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>Sets a label's text where the label may be missing, as on a screen built without it, and writes the numbers it shows.</summary>
public static class LabelText
{
    public static void SetText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }

    /// <summary>The label on <paramref name="holder"/>, if it has one.</summary>
    public static void SetText(GameObject holder, string text) => SetText(holder.GetComponent<Label>(), text);

    /// <summary>The label on <paramref name="holder"/>'s object, if it has one.</summary>
    public static void SetText(Transform holder, string text) => SetText(holder.GameObject.GetComponent<Label>(), text);

    /// <summary>A whole number as the labels show it: plain digits, whatever the device's number format.</summary>
    public static string Count(int value) => value.ToString(CultureInfo.InvariantCulture);
}
