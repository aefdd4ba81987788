/*
 * Opens each state of each view from ScreenFitViews and checks that its root is then shown, after
 * checking that the views cover the menus of the ScreenManager.
 */
using Quorvane.Engine;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts.Debug;

public sealed class ScreenFitViewsTests : IDisposable
{
    private readonly GameRig rig = new GameRig(GameRigOptions.Screens);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Every_menu_is_looked_at_and_every_state_shows_its_screen()
    {
        rig.Seconds(6f);
        var views = ScreenFitViews.All(rig.Host.Ui.TextMeasurer);

        var menus = Objects.FindFirst<ScreenManager>()!.menus;
        Assert.All(menus, menu => Assert.Contains(views, view => view.Root == menu));
        foreach (var view in views)
        {
            Assert.NotEmpty(view.States);
            foreach (var open in view.States)
            {
                // Closing everything first keeps a view left open by the previous state from
                // making this check pass.
                ScreenFitViews.CloseAll(views);
                open();
                rig.Host.Step(GameRigOptions.ScreensDelta);
                Assert.True(view.Root.ActiveInHierarchy, $"{view.Name} is not shown");
            }
        }
        ScreenFitViews.CloseAll(views);
        Assert.All(menus, menu => Assert.False(menu.ActiveInHierarchy));
    }
}
