using Quorvane.Engine;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scenes.UI;

/// <summary>
/// The game hands the language and the save only to components it finds on shown objects, so one that sat on a
/// screen's hidden panel would silently keep its old texts or miss its saved state.
/// </summary>
public sealed class ScreenComponentPlacementTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_component_that_takes_the_language_or_the_save_is_on_an_object_no_screen_hides(bool developerBuild)
    {
        using var rig = new GameRig(new GameRigOptions { DeveloperBuild = developerBuild });
        var menus = Objects.FindFirst<ScreenManager>()!.menus;

        var screens = Objects.FindFirst<ScreenHandles>()!.GameObject;

        var takers = screens.GetComponentsInChildren<Component>(includeInactive: true)
            .Where(component => component is ILocalisation or IData)
            .ToList();

        Assert.Contains(takers, component => component is PremiumUpgradeShop);
        Assert.All(takers, component =>
        {
            Assert.True(component.GameObject.ActiveInHierarchy, $"{component.GetType().Name} on '{component.GameObject.Name}' is hidden");
            Assert.DoesNotContain(Ancestry(component.Transform), menus.Contains);
        });
    }

    private static IEnumerable<GameObject> Ancestry(Transform from)
    {
        for (var at = from; at != null; at = at.Parent) yield return at.GameObject;
    }
}
