/*
 * Checks the rich text tags that the string helpers put around a text, alone, nested and in the
 * named colours.
 */
using Quorvane.Engine;
using tarnel.Core.Runtime;

namespace Tarnel.Core.Tests.ExtensionMethods;

public class StringExtTests
{
    [Fact]
    public void Tags_wrap_the_text()
    {
        Assert.Equal("<b>Sale</b>", "Sale".Bold());
        Assert.Equal("<i>Sale</i>", "Sale".Italic());
        Assert.Equal("<size=-12>Sale</size>", "Sale".Size(-12));
        Assert.Equal("<color=white>Sale</color>", "Sale".Color("white"));
        // The hex text holds red, green and blue only; the alpha of 0 leaves no trace.
        Assert.Equal("<color=#123456>Sale</color>", "Sale".Color(new Color(0x12, 0x34, 0x56, 0)));
    }

    [Fact]
    public void Tags_nest_although_the_builder_is_shared()
    {
        // The first call ends up innermost. Each call must finish its string before the next one
        // reuses the builder, or the inner tags would be lost.
        Assert.Equal("<color=#ff0000><size=30><b>1 000</b></size></color>", "1 000".Bold().Size(30).Red());
    }

    /// <summary>
    /// Holds the calls as delegates so that one theory can run them all; yellow is #ffeb04, not the
    /// pure #ffff00.
    /// </summary>
    public static TheoryData<Func<string, string>, string> Named => new()
    {
        { s => s.Green(), "#00ff00" },
        { s => s.Red(), "#ff0000" },
        { s => s.Blue(), "#0000ff" },
        { s => s.Yellow(), "#ffeb04" },
        { s => s.Magenta(), "#ff00ff" },
        { s => s.Orange(), "#ff8000" },
        { s => s.Cyan(), "#00ffff" },
    };

    [Theory]
    [MemberData(nameof(Named))]
    public void Named_colours_have_their_hex_text(Func<string, string> paint, string hex)
    {
        Assert.Equal($"<color={hex}>x</color>", paint("x"));
    }
}
