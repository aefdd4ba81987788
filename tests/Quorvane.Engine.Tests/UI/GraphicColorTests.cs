/*
 * Checks how an image's own colour, tint, saturation and group alpha combine into the colour it
 * draws.
 */
namespace Quorvane.Engine.Tests.UI;

public class GraphicColorTests
{
    /// <summary>
    /// Tint multiplies alpha too: hex 80 times 80 is 128 * 128 / 255, about 64, or hex 40. Group
    /// alpha changes only the alpha.
    /// </summary>
    [Theory]
    // colour, tint, saturation, group alpha -> drawn colour
    [InlineData("#FF8000FF", "#FFFFFFFF", 1f, 1f, "#FF8000FF")]
    [InlineData("#FF8000FF", "#808080FF", 1f, 1f, "#804000FF")]
    [InlineData("#FF8000FF", "#FFFFFFFF", 1f, 0.5f, "#FF800080")]
    [InlineData("#FF8000FF", "#FFFFFFFF", 0f, 1f, "#989898FF")]
    [InlineData("#FFFFFF80", "#FFFFFF80", 1f, 1f, "#FFFFFF40")]
    public void Draw_colour_is_colour_times_tint_greyed_and_faded(string color, string tint, float saturation, float alpha, string expected)
    {
        using var ui = new UiFixture();
        var image = ui.Element("Image", 0f, 0f, 10f, 10f).GameObject.AddComponent<Image>();
        image.Color = Color.FromHex(color);
        image.Tint = Color.FromHex(tint);
        image.Saturation = saturation;
        Assert.Equal(Color.FromHex(expected), image.DrawColor(alpha));
    }
}
