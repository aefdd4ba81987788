/*
 * Checks that handlers hear about a changed rectangle size once per change, and not about the
 * first measurement or a move. Watchers count their calls while the host runs frames, since size
 * changes are looked for after the frames have run.
 */
namespace Quorvane.Engine.Tests.UI;

public class RectSizeChangedTests
{
    private sealed class SizeWatcher : Component, IRectSizeChangedHandler
    {
        public int Calls;
        public void OnRectSizeChanged() => Calls++;
    }

    [Fact]
    public void Told_when_the_rectangle_changes_size_not_when_first_measured()
    {
        using var ui = new UiFixture();
        var watcher = ui.Canvas.GameObject.AddComponent<SizeWatcher>();
        var child = ui.Element("Child", 0f, 0f, 100f, 100f);
        var childWatcher = child.GameObject.AddComponent<SizeWatcher>();
        ui.Host.RunFrames(2);
        Assert.Equal((0, 0), (watcher.Calls, childWatcher.Calls));

        // A wider window gives the canvas (matching width) a new height in canvas units.
        ui.Host.ScreenWidth = 1080;
        // The child's two anchors coincide, so its 100x100 size doesn't depend on the canvas and
        // its count stays at 0.
        ui.Host.RunFrames(2);
        Assert.Equal((1, 0), (watcher.Calls, childWatcher.Calls));

        child.SizeDelta = new System.Numerics.Vector2(120f, 100f);
        // The move is made together with the resize, and the single call expected for the child
        // shows that the move adds none.
        child.AnchoredPosition = new System.Numerics.Vector2(50f, 50f);
        ui.Host.RunFrames(2);
        Assert.Equal((1, 1), (watcher.Calls, childWatcher.Calls));
    }

    [Fact]
    public void Every_enabled_handler_on_the_resized_object_is_told_and_a_disabled_one_is_not()
    {
        using var ui = new UiFixture();
        var child = ui.Element("Child", 0f, 0f, 100f, 100f);
        var first = child.GameObject.AddComponent<SizeWatcher>();
        // The disabled watcher sits between the two enabled ones, so skipping it must not end the
        // round of calls.
        var off = child.GameObject.AddComponent<SizeWatcher>();
        var second = child.GameObject.AddComponent<SizeWatcher>();
        off.Enabled = false;
        ui.Host.RunFrames(2);

        child.SizeDelta = new System.Numerics.Vector2(140f, 100f);
        ui.Host.RunFrames(1);

        Assert.Equal((1, 0, 1), (first.Calls, off.Calls, second.Calls));
    }
}
