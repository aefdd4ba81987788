/*
 * Checks that CopyPool hands out copies of a template, takes them back, and resets a reused copy
 * to the template's present look. The test spoils a copy's position, colour and alpha, gives it
 * back, changes the template and takes again, so both stale values and missed template changes
 * would show.
 */
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Game.Scenes;
using Quorvane.Game;

namespace Quorvane.Game.Tests.Scripts;

public class CopyPoolTests
{
    [Fact]
    public void A_copy_put_away_comes_back_looking_as_a_fresh_copy_of_the_template_would()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new HostOptions { DataPath = folder.Path, Preferences = new MemoryPreferenceStore() });
        var parent = new GameObject("Line").Transform;
        var template = new GameObject("Car stage 4", parent);
        template.Transform.LocalPosition = new Vector3(0.2f, 0f, 1f);
        var body = new GameObject("Body", template.Transform).AddComponent<WorldShape>();
        body.Colors = [Color.White, Color.FromHex("#FF0000")];
        body.Variant = 4;
        template.SetActive(false);
        var pool = new CopyPool();

        var first = pool.Take(template, parent);
        first.SetActive(true);
        first.Transform.LocalPosition = new Vector3(0.2f, 0f, 9f);
        var shown = first.GetChild(FloorBuilder.ModelBody).GetComponent<WorldShape>()!;
        // Writes into the array itself, not a new one. If the copy shared its array with the
        // template, this would paint the template black too.
        shown.Colors[1] = Color.Black;
        shown.Alpha = 0.3f;
        pool.Give(first);
        Assert.False(first.ActiveSelf);

        // The line picks the next car's colour on its template.
        body.Colors[1] = Color.FromHex("#00FF00");
        var second = pool.Take(template, parent);
        Assert.Same(first, second);
        // The copy comes back inactive like its template, so the caller has to activate it after
        // each Take.
        Assert.False(second.ActiveSelf);
        Assert.Equal(new Vector3(0.2f, 0f, 1f), second.Transform.LocalPosition);
        Assert.Equal(body.Colors, shown.Colors);
        // Equal contents in separate arrays: the reset must copy the colours, or the next write to
        // this car would reach the template.
        Assert.NotSame(body.Colors, shown.Colors);
        Assert.Equal(1f, shown.Alpha);
        Assert.Equal(4, shown.Variant);

        // Only one copy is out now, so the next is a new one; anything the pool did not make is destroyed.
        Assert.NotSame(second, pool.Take(template, parent));
        var stranger = new GameObject("Other", parent);
        pool.Give(stranger);
        // Destruction takes effect when the host steps, so the check on the stranger has to come
        // after a frame.
        host.Step(1f / 60f);
        Assert.False(stranger.IsAlive);
    }
}
