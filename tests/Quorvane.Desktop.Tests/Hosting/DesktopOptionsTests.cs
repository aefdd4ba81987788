/*
 * Pins down how DesktopOptions.Parse treats command-line values at and beyond their limits.
 * Refused arguments are listed with the full message expected for each, and a single theory runs
 * them all; a separate test takes accepted values through to the parsed properties. The limits are
 * written out here as literals, so a changed range or wording has to be changed in these rows too.
 */
namespace Quorvane.Desktop.Tests.Hosting;

public class DesktopOptionsTests
{
    /// <summary>
    /// Each row holds the arguments and the one line they must produce. Where both halves of a pair
    /// are bad, the first is reported: "-5:0" names -5, and only "3:0" gets as far as the 0. A
    /// frame count of 11 digits still fits in 64 bits and is called out of range, while one of 23
    /// digits does not fit and is called not a whole number. NaN and Infinity count as numbers, so
    /// they fail on range. The last row lists the options in order, so adding one changes it.
    /// </summary>
    public static TheoryData<string[], string> BadValues() => new()
    {
        { ["--size", "-5x-5"], "--size: -5 is out of range (WxH, each from 240 to 8192 pixels)" },
        { ["--size", "99999x99999"], "--size: 99999 is out of range (WxH, each from 240 to 8192 pixels)" },
        { ["--size", "0x0"], "--size: 0 is out of range (WxH, each from 240 to 8192 pixels)" },
        { ["--size", "720x239"], "--size: 239 is out of range (WxH, each from 240 to 8192 pixels)" },
        { ["--size", "100"], "--size: \"100\" is not two numbers joined by 'x' (WxH, each from 240 to 8192 pixels)" },
        { ["--size", "720x1280x3"], "--size: \"720x1280x3\" is not two numbers joined by 'x' (WxH, each from 240 to 8192 pixels)" },
        { ["--frames", "99999999999"], "--frames: 99999999999 is out of range (a whole number of frames from 1 to 2147483647)" },
        { ["--frames", "99999999999999999999999"], "--frames: \"99999999999999999999999\" is not a whole number (a whole number of frames from 1 to 2147483647)" },
        { ["--frames", "-1"], "--frames: -1 is out of range (a whole number of frames from 1 to 2147483647)" },
        { ["--frames", "0"], "--frames: 0 is out of range (a whole number of frames from 1 to 2147483647)" },
        { ["--frames", "2.5"], "--frames: \"2.5\" is not a whole number (a whole number of frames from 1 to 2147483647)" },
        { ["--seconds", "-3"], "--seconds: -3 is out of range (a number of seconds above 0, at most 31536000)" },
        { ["--seconds", "NaN"], "--seconds: NaN is out of range (a number of seconds above 0, at most 31536000)" },
        { ["--seconds", "Infinity"], "--seconds: Infinity is out of range (a number of seconds above 0, at most 31536000)" },
        { ["--seconds", "0"], "--seconds: 0 is out of range (a number of seconds above 0, at most 31536000)" },
        { ["--seconds", "abc"], "--seconds: \"abc\" is not a number (a number of seconds above 0, at most 31536000)" },
        { ["--plant", "99:99"], "--plant: 99 is out of range (LOCATION:LINES, location 0 to 9 and lines 1 to 9)" },
        { ["--plant", "-5:0"], "--plant: -5 is out of range (LOCATION:LINES, location 0 to 9 and lines 1 to 9)" },
        { ["--plant", "3:0"], "--plant: 0 is out of range (LOCATION:LINES, location 0 to 9 and lines 1 to 9)" },
        { ["--plant", "x"], "--plant: \"x\" is not two numbers joined by ':' (LOCATION:LINES, location 0 to 9 and lines 1 to 9)" },
        { ["--scene", "menu"], "--scene: \"menu\" is not known (one of game, gallery, fit)" },
        { ["--language", "xx"], "--language: \"xx\" is not known (one of en, fr, es, pt, de, it, nl)" },
        { ["--data-dir", ""], "--data-dir: the path is empty (a folder path)" },
        { ["--screenshot", "a\0b"], "--screenshot: \"a\0b\" is not a usable path (a file path)" },
        { ["--uncapped", "--frames"], "--frames: no value (a whole number of frames from 1 to 2147483647)" },
        { ["--fullscreen"], "--fullscreen: unknown option (--frames N, --seconds S, --screenshot FILE, --data-dir DIR, --scene NAME, --font FILE, --size WxH, --uncapped, --plant LOCATION:LINES, --open SCREEN, --language CODE, --developer)" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_bad_value_is_refused_in_one_line_naming_the_option_what_is_wrong_and_what_is_accepted(string[] args, string line)
    {
        // Assert.Throws accepts exactly BadOptionException; a derived type or an exception
        // escaping from number or path parsing fails the test.
        var refused = Assert.Throws<BadOptionException>(() => DesktopOptions.Parse(args));

        Assert.Equal(line, refused.Message);
    }

    [Fact]
    public void Values_at_the_ends_of_their_ranges_are_taken_as_given()
    {
        // Seconds must be above 0, so that range has no smallest value to test; 0.5 stands in as a
        // small one that a double holds exactly.
        var least = DesktopOptions.Parse(["--size", "240x240", "--frames", "1", "--seconds", "0.5", "--plant", "0:1"]);
        var most = DesktopOptions.Parse(["--size", "8192x8192", "--frames", "2147483647", "--seconds", "31536000", "--plant", "9:9"]);

        // The tuples compare by value, member by member, with the plant as location first and
        // lines second.
        Assert.Equal((240, 240, 1, 0.5, (0, 1)), (least.Width, least.Height, least.Frames, least.Seconds, least.Plant));
        Assert.Equal((8192, 8192, int.MaxValue, 31536000.0, (9, 9)), (most.Width, most.Height, most.Frames, most.Seconds, most.Plant));
    }
}
