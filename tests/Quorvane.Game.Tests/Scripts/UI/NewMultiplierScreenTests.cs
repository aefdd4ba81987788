/*
 * Follows the multiplier pop-up through a garage upgrade: it must survive the scene reload, shrink
 * near its end and be gone five seconds after it was made.
 */
using Quorvane.Engine;
using Quorvane.Game.Scenes.UI;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts.UI;

public sealed class NewMultiplierScreenTests
{
    [Fact]
    public void The_pop_up_outlives_the_reload_after_a_travel_and_is_removed_five_seconds_after_it_was_made()
    {
        using var rig = new GameRig(GameRigOptions.Screens);
        rig.Seconds(4.5f);

        rig.Game.UpgradeGarageAndReset(1);
        var popUp = Objects.FindFirst<NewMultiplierScreen>()!;
        Assert.Equal("x50", NewMultiplierScreenBuilder.LabelOf(popUp.GameObject).GetComponent<Label>()!.Text);
        var content = popUp.GameObject.GetChild(NewMultiplierScreenBuilder.Panel).GetChild(NewMultiplierScreenBuilder.Content).Transform;

        // The waits add up from the moment the pop-up was made: full size at 2 s, below half size
        // at 3.5 s, still there at 4.85 s and gone at 5.05 s.
        rig.Seconds(2f);
        Assert.Equal(1, rig.Game.currentGarage);
        Assert.True(popUp.IsAlive);
        Assert.Equal(1f, content.LocalScale);
        rig.Seconds(1.5f);
        Assert.True(content.LocalScale < 0.5f);
        rig.Seconds(1.35f);
        Assert.True(popUp.IsAlive);
        Assert.Single(Objects.FindAll<NewMultiplierScreen>());
        rig.Seconds(0.2f);
        Assert.Empty(Objects.FindAll<NewMultiplierScreen>());
    }
}
