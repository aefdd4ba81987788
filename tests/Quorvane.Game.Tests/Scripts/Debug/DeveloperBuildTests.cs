/*
 * Builds the game with the developer option off and then on, and checks that the developer button
 * and screens exist in exactly the second case.
 */
using Quorvane.Engine;
using Quorvane.Game.Scenes;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts.Debug;

public sealed class DeveloperBuildTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_developer_build_has_the_developer_button_and_screens(bool developer)
    {
        using var rig = new GameRig(new GameRigOptions { DeveloperBuild = developer });
        var host = rig.Host;

        // Searches the roots of the loaded scenes and includes inactive objects, since a closed
        // screen would otherwise count as missing.
        bool Has<T>() where T : class => host.Scenes.LoadedScenes.SelectMany(s => s.RootObjects).Any(root => root.GetComponentsInChildren<T>(includeInactive: true).Count > 0);

        Assert.Equal(developer, Objects.FindAll<Button>().Any(button => button.GameObject.Name == "Developer button"));
        Assert.Equal(developer, Has<DebugMenu>());
        Assert.Equal(developer, Has<CheatMenu>());
        Assert.Equal(developer, Has<SimulatorMenu>());
        Assert.Equal(developer, Has<ValueAdjustorScreen>());
        Assert.Equal(developer, Has<StatsMonitor>());
        Assert.True(Has<PremiumShop>());
    }
}
