/*
 * Checks that With and Mult work on a copy of a colour, taking channels as fractions of 1 while
 * Color stores bytes.
 */
using Quorvane.Engine;
using tarnel.Core.Runtime;

namespace Tarnel.Core.Tests.ExtensionMethods;

public class ColorExtTests
{
    private static readonly Color Sample = new(10, 20, 30, 40);

    [Fact]
    public void With_replaces_only_the_given_channels()
    {
        Assert.Equal(new Color(255, 20, 30, 40), Sample.With(r: 1f));
        // 0.5 of 255 is 127.5, stored as 128.
        Assert.Equal(new Color(10, 128, 30, 0), Sample.With(g: 0.5f, a: 0f));
        Assert.Equal(Sample, Sample.With());
        // Fractions outside 0 to 1 are cut: -1 gives 0 and 2 gives 255.
        Assert.Equal(new Color(0, 0, 255, 255), Sample.With(-1f, 0f, 2f, 1f));
    }

    [Fact]
    public void Mult_scales_the_colour_and_makes_it_opaque()
    {
        var halfTransparent = new Color(100, 50, 200, 128);

        // Blue would reach 400 and stops at 255; alpha becomes 255 whatever it was.
        Assert.Equal(new Color(200, 100, 255, 255), halfTransparent.Mult(2f));
        Assert.Equal(new Color(50, 50, 200, 255), halfTransparent.Mult(r: 0.5f));
        Assert.Equal(new Color(100, 50, 200, 255), halfTransparent.Mult());
    }
}
