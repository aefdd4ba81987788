/*
 * Tests a button that clicks on press, repeats ever faster while held, and reports its release.
 * The constructor builds one button on a canvas for each test, with listeners that store click
 * times and count releases. Hold presses and runs frames of a chosen length without letting go,
 * and Gaps turns the stored times into intervals. Timing depends on these frames, so the frame
 * length in a test is part of what it checks.
 */
using Quorvane.Engine;

namespace Quorvane.Game.Tests.Scripts.UI;

public sealed class HoldButtonTests : IDisposable
{
    /// <summary>
    /// Not white, so a tint multiplied onto the image's own colour can be told from one that
    /// replaces it.
    /// </summary>
    private static readonly Color Source = new(200, 100, 50);
    private static readonly Color Pressed = new(128, 128, 128);

    private readonly TempFolder folder = new();
    private readonly HeadlessHost host;
    private readonly HoldButton button;
    private readonly List<double> clicks = new();
    private int releases;

    public HoldButtonTests()
    {
        host = new HeadlessHost(new HostOptions
        {
            Seed = 1,
            Clock = new ManualClock(new DateTime(2026, 3, 2, 9, 0, 0, DateTimeKind.Local)),
            DataPath = folder.Path,
            Preferences = new MemoryPreferenceStore(),
            Log = new CapturingLogSink(),
        });
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var go = new GameObject("Buy", canvas.Transform);
        go.AddComponent<RectTransform>();
        go.AddComponent<Image>().Color = Source;
        button = go.AddComponent<HoldButton>();
        // The first colour is the tint while interactable, the second the tint while pressed or
        // not interactable.
        button.interactColours = [Color.White, Pressed];
        button.onClick.AddListener(() => clicks.Add(Time.ElapsedPrecise));
        button.onReleaseHold.AddListener(() => releases++);
        button.IsInteractable = true;
    }

    public void Dispose()
    {
        // The host goes first, because its data path lies in the folder.
        host.Dispose();
        folder.Dispose();
    }

    private Image Image => button.GetComponent<Image>()!;

    /// <summary>Holds the button from now for <paramref name="seconds"/> and returns the click times relative to the press.</summary>
    private List<double> Hold(double seconds, float delta)
    {
        var from = clicks.Count;
        var start = Time.ElapsedPrecise;
        button.OnPointerDown();
        // Rounding matters because delta is a float: 10 / 0.001f is just under 10000, and
        // truncation would lose a frame. The button is still held on return.
        host.RunFrames((int)Math.Round(seconds / delta), delta);
        return clicks.Skip(from).Select(t => t - start).ToList();
    }

    /// <summary>
    /// The window excludes from and includes to, and a gap counts only if both its clicks lie
    /// inside. Fewer than two clicks give an empty list.
    /// </summary>
    private static List<double> Gaps(List<double> times, double from, double to)
    {
        var inside = times.Where(t => t > from && t <= to).ToList();
        return inside.Zip(inside.Skip(1), (a, b) => b - a).ToList();
    }

    [Fact]
    public void A_press_clicks_at_once()
    {
        button.OnPointerDown();

        Assert.Single(clicks);
        Assert.Equal(0, releases);
    }

    // Each acceleration step halves the interval, 1.5 s apart, five steps at most; only the very first hold starts at 0.5 s.
    [Theory]
    [InlineData(false, 0.5)]
    [InlineData(true, 0.25)]
    public void The_interval_halves_every_one_and_a_half_seconds_up_to_five_times(bool afterARelease, double firstInterval)
    {
        // Clicks can only fall on frames, so 1 ms frames keep the measured gaps within the 1.5 ms
        // tolerance.
        const float delta = 0.001f;
        if (afterARelease)
        {
            Hold(0.3, delta);
            button.OnPointerUp();
        }

        var times = Hold(10.0, delta);

        for (var step = 0; step <= 5; step++)
        {
            var expected = firstInterval / Math.Pow(2, step);
            // Skip the gap that straddles the step.
            var from = step == 0 ? -1.0 : 1.5 * step + firstInterval / Math.Pow(2, step - 1) + 0.002;
            // For a 0.5 s start, step 1 is measured from 2.002 to 2.998 s and expects gaps of 0.25
            // s. The last step has no successor and runs to the end of the hold.
            var to = step < 5 ? 1.5 * (step + 1) - 0.002 : 10.0;
            var gaps = Gaps(times, from, to);
            Assert.NotEmpty(gaps);
            Assert.All(gaps, gap => Assert.InRange(gap, expected - 0.0015, expected + 0.0015));
        }
        // Five halvings divide by 32, so 0.5 s ends at 0.015625 s, and no gap in the whole hold
        // may be clearly shorter.
        Assert.Equal(firstInterval / 32, Gaps(times, 0, 10.0).Min(), 0.0015);
    }

    /// <summary>
    /// After 7.5 s the interval is 0.015625 s, which would allow 64 clicks per second, but frames
    /// of 1/30 s limit it to 30.
    /// </summary>
    [Fact]
    public void Once_the_interval_is_below_the_frame_time_it_clicks_once_per_frame()
    {
        const float delta = 1f / 30f;
        Hold(8.0, delta);
        var before = clicks.Count;

        host.RunFrames(30, delta);

        Assert.Equal(30, clicks.Count - before);
    }

    /// <summary>
    /// The third click switches the button off during the hold. The release then fires by itself
    /// and again on pointer up, so release listeners must cope with two calls for one press.
    /// </summary>
    [Fact]
    public void A_hold_that_loses_interactability_releases_in_the_next_frame_and_the_pointer_up_releases_again()
    {
        button.onClick.AddListener(() =>
        {
            if (clicks.Count == 3) button.IsInteractable = false;
        });

        Hold(2.0, 0.01f);

        Assert.Equal(3, clicks.Count);
        Assert.Equal(1, releases);
        Assert.False(button.isPressed);
        button.OnPointerUp();
        Assert.Equal(2, releases);
    }

    [Fact]
    public void A_press_on_a_button_that_is_not_interactable_clicks_nothing_but_its_pointer_up_still_releases()
    {
        button.IsInteractable = false;

        button.OnPointerDown();
        host.RunFrames(60, 0.05f);
        button.OnPointerUp();

        Assert.Empty(clicks);
        Assert.Equal(1, releases);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("disabled")]
    [InlineData("destroyed")]
    public void A_hold_ended_by_hiding_disabling_or_destroying_the_button_still_releases(string end)
    {
        // Long enough for a repeat, so the hold is well under way when it is cut off without a
        // pointer up.
        Hold(0.6, 0.05f);

        switch (end)
        {
            case "hidden": button.GameObject.SetActive(false); break;
            case "disabled": button.Enabled = false; break;
            default: GameObject.Destroy(button.GameObject); break;
        }
        host.RunFrames(2, 0.05f);

        Assert.Equal(1, releases);
        Assert.False(button.isPressed);
    }

    /// <summary>
    /// Enabling resets the button to not interactable, so its user must set the flag again each
    /// time it is shown.
    /// </summary>
    [Fact]
    public void A_button_enabled_again_stays_not_interactable_until_its_user_sets_it()
    {
        button.GameObject.SetActive(false);
        button.GameObject.SetActive(true);

        Assert.False(button.IsInteractable);
        Assert.Equal(Pressed, Image.Tint);
        button.IsInteractable = true;
        Assert.Equal(Color.White, Image.Tint);
    }

    /// <summary>
    /// The 15 frames last 0.45 s at most, which ends before the first repeat at 0.5 s could start
    /// another flash.
    /// </summary>
    [Theory]
    [InlineData(0.02f)]
    // Frames that never land on the flash's end: its last frame on the way back is short of the normal colour.
    [InlineData(0.03f)]
    public void A_slow_click_flashes_and_ends_in_the_normal_colour(float delta)
    {
        button.OnPointerDown();
        host.RunFrames(5, delta);
        Assert.NotEqual(Source, Image.Color);

        host.RunFrames(10, delta);
        Assert.Equal(Source, Image.Color);
    }

    /// <summary>
    /// After 5 s the interval is down to 0.0625 s, too short for the colour to return between
    /// clicks.
    /// </summary>
    [Fact]
    public void Fast_repeats_hold_the_pressed_colour_until_the_release()
    {
        Hold(5.0, 0.01f);
        Assert.Equal(Source * Pressed, Image.Color);

        button.OnPointerUp();
        host.RunFrames(30, 0.01f);

        Assert.Equal(Source, Image.Color);
    }
}
