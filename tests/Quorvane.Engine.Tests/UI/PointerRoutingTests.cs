/*
 * Checks which object receives the pointer: the top-most UI element, a button below it, or a click
 * box in the world. The tests place buttons at known canvas points and feed frames through
 * UiFixture, where a click is one held frame followed by one released frame. Listeners append to a
 * log or raise a counter, so the order and number of events can be compared exactly. Counters run
 * on through a test, so later expected values include the earlier clicks.
 */
using System.Numerics;

namespace Quorvane.Engine.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// Counts the world clicks delivered to its object, so a test can tell whether UI let a click
    /// through.
    /// </summary>
    private sealed class WorldTarget : Component, IPointerClickHandler
    {
        public int Clicks;
        public void OnPointerClick() => Clicks++;
    }

    /// <summary>
    /// Builds a camera and a 100x100 click box, far larger than the camera's orthographic size of
    /// 10, so a click that no UI takes lands on the box. The target sits on the same object as the
    /// box and is returned for its counter.
    /// </summary>
    private static WorldTarget WorldUnderEverything()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 10f;
        var floor = new GameObject("Floor");
        floor.AddComponent<ClickBox>().Size = new Vector2(100f, 100f);
        return floor.AddComponent<WorldTarget>();
    }

    [Fact]
    public void The_top_most_button_takes_the_click()
    {
        using var ui = new UiFixture();
        // Both buttons share one centre and size, so only their order in the hierarchy decides
        // which is hit.
        var below = ui.ButtonAt("Below", 360f, 640f);
        var above = ui.ButtonAt("Above", 360f, 640f);
        var clicks = new List<string>();
        below.OnClick.AddListener(() => clicks.Add("below"));
        above.OnClick.AddListener(() => clicks.Add("above"));

        ui.Click(UiFixture.Screen(360f, 640f));
        Assert.Equal(["above"], clicks);

        // Moving the lower one last in the hierarchy draws it on top, so it takes the next click.
        below.Transform.SetAsLastSibling();
        ui.Click(UiFixture.Screen(360f, 640f));
        Assert.Equal(["above", "below"], clicks);
    }

    [Fact]
    public void A_button_that_is_not_interactable_takes_the_pointer_and_passes_nothing_on()
    {
        using var ui = new UiFixture();
        var world = WorldUnderEverything();
        var below = ui.ButtonAt("Below", 360f, 640f);
        var above = ui.ButtonAt("Above", 360f, 640f);
        var clicks = 0;
        below.OnClick.AddListener(() => clicks++);
        above.OnClick.AddListener(() => clicks++);
        above.Interactable = false;

        ui.Click(UiFixture.Screen(360f, 640f));

        Assert.Equal(0, clicks);
        // The world box lies under this point too, so a zero here shows the disabled button
        // stopped the click instead of handing it to the next candidate.
        Assert.Equal(0, world.Clicks);
        var image = above.GetComponent<Image>()!;
        Assert.Equal(above.DisabledTint, image.Tint);
        Assert.Equal(above.DisabledSaturation, image.Saturation);

        // No frame runs between this assignment and the check, so the tint and saturation must be
        // up to date as soon as the flag changes.
        above.Interactable = true;
        // The pointer still rests on it, so it shows the hover tint.
        Assert.Equal((above.HoverTint, 1f), (image.Tint, image.Saturation));
    }

    [Fact]
    public void The_world_gets_clicks_only_where_no_ui_is()
    {
        using var ui = new UiFixture();
        var world = WorldUnderEverything();
        // With the default 200x100 size the button covers x 0 to 200 and y 50 to 150, so (500,
        // 900) is well clear of it.
        ui.ButtonAt("Button", 100f, 100f);

        ui.Click(UiFixture.Screen(100f, 100f));
        Assert.Equal(0, world.Clicks);

        ui.Click(UiFixture.Screen(500f, 900f));
        Assert.Equal(1, world.Clicks);
    }

    [Fact]
    public void A_click_needs_the_release_over_the_pressed_button_and_pointer_events_follow_the_press()
    {
        using var ui = new UiFixture();
        var button = ui.ButtonAt("Button", 200f, 200f);
        var log = new List<string>();
        button.OnClick.AddListener(() => log.Add("click"));
        button.PointerPressed.AddListener(() => log.Add("down"));
        button.PointerReleased.AddListener(() => log.Add("up"));
        button.PointerEntered.AddListener(() => log.Add("enter"));
        button.PointerExited.AddListener(() => log.Add("exit"));

        ui.Press(UiFixture.Screen(200f, 200f));
        // This single frame both moves the pointer off the button and lets go. The exit is
        // reported before the release, and the pressed button still hears the release although the
        // pointer is elsewhere.
        ui.Release(UiFixture.Screen(600f, 1000f));
        Assert.Equal(["enter", "down", "exit", "up"], log);

        log.Clear();
        ui.Click(UiFixture.Screen(200f, 200f));
        // Enter appears again because the previous release left the pointer outside; there is no
        // exit because the pointer stays on the button.
        Assert.Equal(["enter", "down", "up", "click"], log);
    }

    [Fact]
    public void A_button_that_appears_under_a_still_pointer_or_moves_away_from_it_is_entered_and_left()
    {
        using var ui = new UiFixture();
        var still = UiFixture.Screen(200f, 200f);
        // Two frames at the same point before the button exists make sure that what follows isn't
        // caused by pointer movement.
        ui.Frame(still, held: false);
        ui.Frame(still, held: false);
        var button = ui.ButtonAt("Button", 200f, 200f);
        var log = new List<string>();
        button.PointerEntered.AddListener(() => log.Add("enter"));
        button.PointerExited.AddListener(() => log.Add("exit"));

        // Three frames, not one, also show that enter is raised once and not repeated while the
        // pointer rests.
        for (var i = 0; i < 3; i++) ui.Frame(still, held: false);
        Assert.Equal(["enter"], log);

        button.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(600f, 1000f);
        for (var i = 0; i < 3; i++) ui.Frame(still, held: false);
        Assert.Equal(["enter", "exit"], log);
        Assert.False(ui.Host.Input.PointerOverUi);
    }

    [Fact]
    public void Hidden_or_transparent_to_pointer_elements_take_nothing()
    {
        using var ui = new UiFixture();
        var below = ui.ButtonAt("Below", 360f, 640f);
        var cover = ui.Element("Cover", 360f, 640f, 400f, 400f);
        // The cover has an Image but no click handler, and it still keeps the click from the
        // button beneath.
        cover.GameObject.AddComponent<Image>();
        var group = cover.GameObject.AddComponent<CanvasGroup>();
        var clicks = 0;
        below.OnClick.AddListener(() => clicks++);

        ui.Click(UiFixture.Screen(360f, 640f));
        Assert.Equal(0, clicks);

        group.BlocksRaycasts = false;
        ui.Click(UiFixture.Screen(360f, 640f));
        Assert.Equal(1, clicks);

        // Blocking is turned back on first, so the next click can only get through because the
        // cover is inactive.
        group.BlocksRaycasts = true;
        cover.GameObject.SetActive(false);
        ui.Click(UiFixture.Screen(360f, 640f));
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Hit_testing_follows_scale_and_rotation()
    {
        using var ui = new UiFixture();
        var button = ui.ButtonAt("Wide", 360f, 640f, 400f, 40f);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // The button is 40 high around y 640, so it reaches only to 660 and a click at 800 misses.
        ui.Click(UiFixture.Screen(360f, 800f));
        Assert.Equal(0, clicks);

        // A quarter turn stands the 400 length upright, so the button now reaches from y 440 to
        // 840 and includes 800.
        button.GetComponent<RectTransform>()!.Rotation = 90f;
        ui.Click(UiFixture.Screen(360f, 800f));
        Assert.Equal(1, clicks);

        // Half scale shortens the upright reach to y 540 to 740, so the same point misses again
        // and the count stays at 1.
        button.GetComponent<RectTransform>()!.Scale = 0.5f;
        ui.Click(UiFixture.Screen(360f, 800f));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_copied_button_keeps_its_own_listeners()
    {
        using var ui = new UiFixture();
        var template = ui.ButtonAt("Template", 100f, 100f);
        var log = new List<string>();
        template.OnClick.AddListener(() => log.Add("template"));
        var copy = GameObject.Instantiate(template, ui.Canvas.Transform);
        copy.OnClick.AddListener(() => log.Add("copy"));

        template.OnClick.Invoke();
        copy.OnClick.Invoke();

        // The copy carries the listener the template had when it was copied, so invoking it logs
        // "template" and then "copy". The listener added to the copy afterwards doesn't reach the
        // template, whose own call logs one entry.
        Assert.Equal(["template", "template", "copy"], log);
    }

    [Fact]
    public void A_press_and_release_between_two_polls_clicks_a_button_and_a_world_box()
    {
        using var ui = new UiFixture();
        var world = WorldUnderEverything();
        var button = ui.ButtonAt("Button", 100f, 100f);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        foreach (var at in new[] { UiFixture.Screen(100f, 100f), UiFixture.Screen(360f, 640f) })
        {
            // Input is fed by hand because UiFixture.Click would show the button as held for a
            // frame. Here one poll reports only the release, as when the pointer went down and up
            // since the last poll, and that single step must give the click.
            ui.Host.Input.BeginFrame(at);
            ui.Host.Input.SetButton(0, isHeld: false, pressed: false, released: true);
            ui.Host.Step(HeadlessHost.DefaultDelta);
        }

        Assert.Equal(1, clicks);
        Assert.Equal(1, world.Clicks);
    }
}
