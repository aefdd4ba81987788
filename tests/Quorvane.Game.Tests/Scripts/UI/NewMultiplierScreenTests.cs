/*
 * Follows the multiplier pop-up, and the review request that waits behind it, through the reload
 * that a travel causes. UpgradeGarageAndReset creates the pop-up at once and reloads the plant
 * later, so times are counted from that call. The pop-up must therefore outlive the scene that
 * made it, while rig.Game has to be read again to reach the new manager.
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

        // The checks fall 2, 3.5, 4.85 and 5.05 s after the travel: full size, shrunk below half,
        // still alive, and gone.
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

    /// <summary>A game never asked for a review travels to location 1; returns when the plant has reloaded, the pop-up still up.</summary>
    private static GameRig TravelledNeverAsked()
    {
        var rig = new GameRig(GameRigOptions.Screens with { Save = data => data.requestedReview = false });
        rig.Seconds(4.5f);
        rig.Game.UpgradeGarageAndReset(1);
        // Long enough for the reload, and leaves the pop-up about 3.5 s to live.
        rig.Seconds(1.5f);
        return rig;
    }

    [Fact]
    public void The_review_request_after_a_travel_waits_until_the_pop_up_has_gone()
    {
        using var rig = TravelledNeverAsked();
        var reloaded = rig.Game;
        Assert.Equal(1, reloaded.currentGarage);
        // Asked for at the launch, as ever, but not yet shown under the pop-up.
        Assert.True(reloaded.reviewRequested);
        Assert.Equal(GameManager.GameState.INMENU, reloaded.currentGameState);
        Assert.False(reloaded.reviewScreen!.ActiveSelf);

        // With the 1.5 s already run this makes 4.85 s, just short of the pop-up's end; the next
        // 0.2 s passes it.
        rig.Seconds(3.35f);
        Assert.Single(Objects.FindAll<NewMultiplierScreen>());
        Assert.False(reloaded.reviewScreen.ActiveSelf);
        rig.Seconds(0.2f);
        Assert.Empty(Objects.FindAll<NewMultiplierScreen>());
        Assert.True(reloaded.reviewScreen.ActiveSelf);
    }

    [Fact]
    public void A_review_request_declined_while_it_waits_for_the_pop_up_never_shows()
    {
        using var rig = TravelledNeverAsked();

        rig.Game.DeclineReview();
        // Runs to 5.5 s after the travel, past the moment at which a request still waiting would
        // have been shown.
        rig.Seconds(4f);

        Assert.Empty(Objects.FindAll<NewMultiplierScreen>());
        Assert.False(rig.Game.reviewScreen!.ActiveSelf);
        Assert.Equal(GameManager.GameState.INGAME, rig.Game.currentGameState);
    }
}
