/*
 * Checks two string helpers against tables of inputs: one removes the dots after the first from a
 * version, the other upper-cases a first letter.
 */
using Quorvane.Game;

namespace Quorvane.Game.Tests.Scripts;

public class StringExtensionsTests
{
    [Theory]
    [InlineData("1.2.3", "1.23")]
    [InlineData("10.4.1.2", "10.412")]
    [InlineData("1.0", "1.0")]
    [InlineData("7", "7")]
    [InlineData("", "")]
    [InlineData("2.", "2.")]
    [InlineData(".5.1", ".51")]
    public void Version_keeps_only_its_first_dot(string version, string expected)
    {
        Assert.Equal(expected, version.ConvertVersionToFloatString());
    }

    [Theory]
    [InlineData("conveyer", "Conveyer")]
    [InlineData("Parking lot", "Parking lot")]
    [InlineData("éclair", "Éclair")]
    [InlineData("x", "X")]
    [InlineData("", "")]
    public void First_letter_goes_upper_case(string input, string expected)
    {
        Assert.Equal(expected, input.ToUpperFirstLetter());
    }
}
