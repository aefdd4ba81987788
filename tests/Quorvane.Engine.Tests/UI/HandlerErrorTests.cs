/*
 * Covers what happens when a click handler throws, for UI button listeners and for a component in
 * the world. A host set to continue logs the exception and goes on; with the fixture's default the
 * exception leaves through the frame that delivers the click. Each test builds its target in a
 * UiFixture, sends pointer input at the target's position, then looks at the log or the thrown
 * exception.
 */
using System.Numerics;

namespace Quorvane.Engine.Tests.UI;

public class HandlerErrorTests
{
    private sealed class FailingWorldTarget : Component, IPointerClickHandler
    {
        public void OnPointerClick() => throw new InvalidOperationException("world click failed");
    }

    private static Button FailingButton(UiFixture ui, List<string> ran)
    {
        var button = ui.ButtonAt("Button", 360f, 640f);
        // The failing listener is added first, so "second" in the list proves that the call went
        // on past the exception.
        button.OnClick.AddListener(() => throw new InvalidOperationException("first listener failed"));
        button.OnClick.AddListener(() => ran.Add("second"));
        return button;
    }

    private static IEnumerable<string> Errors(UiFixture ui) => ((CapturingLogSink)ui.Host.LogSink).Errors;

    [Fact]
    public void A_host_that_continues_logs_a_failing_listener_runs_the_others_and_plays_on()
    {
        using var ui = new UiFixture(continueAfterHandlerError: true);
        var ran = new List<string>();
        FailingButton(ui, ran);

        ui.Click(UiFixture.Screen(360f, 640f));
        // A second click shows that the failure neither removed a listener nor stopped later
        // input.
        ui.Click(UiFixture.Screen(360f, 640f));

        Assert.Equal(["second", "second"], ran);
        Assert.Equal(2, Errors(ui).Count());
        Assert.All(Errors(ui), line => Assert.Contains("System.InvalidOperationException: first listener failed", line));
    }

    [Fact]
    public void A_host_that_continues_logs_a_failing_world_click()
    {
        using var ui = new UiFixture(continueAfterHandlerError: true);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 10f;
        var floor = new GameObject("Floor");
        floor.AddComponent<ClickBox>().Size = new Vector2(100f, 100f);
        floor.AddComponent<FailingWorldTarget>();

        ui.Click(UiFixture.Screen(360f, 640f));

        Assert.Contains("world click failed", Assert.Single(Errors(ui)));
    }

    [Fact]
    public void Otherwise_the_exception_goes_up_through_the_frame()
    {
        using var ui = new UiFixture();
        FailingButton(ui, []);
        // Pressing stands outside Assert.Throws because the click is only raised on release; an
        // exception already here would fail the test.
        ui.Press(UiFixture.Screen(360f, 640f));

        var thrown = Assert.Throws<InvalidOperationException>(() => ui.Release(UiFixture.Screen(360f, 640f)));

        Assert.Equal("first listener failed", thrown.Message);
    }
}
