/*
 * Checks the mission screen as a player sees it: its button and badge, the slots with their texts,
 * and what a claim does. Each test builds a rig around the screen made by MissionScreenBuilder,
 * writes a save first if it needs one, and then launches. Progress is fed in through
 * IterateMissionProgress and claims go through the slot's own button, so the assertions read the
 * resulting labels and states. The small helpers reach into a slot by child index, so they depend
 * on the order in which the builder adds its children.
 */
using Quorvane.Engine;
using Quorvane.Game;
using Quorvane.Game.Scenes.UI;
using Quorvane.Game.Tests.Scripts;

namespace Quorvane.Game.Tests.Scenes.UI;

public class MissionScreenBuilderTests
{
    /// <summary>
    /// Only builds the rig. Each test calls Launch itself, which leaves room to write a save in
    /// between.
    /// </summary>
    private static MissionRig Rig() => new(game =>
        MissionScreenBuilder.Build(Hud.Build(new GameObject("Screens").Transform, game), new GameObject("Screen manager").AddComponent<ScreenManager>()));

    private static GameObject Screen(MissionRig rig) => rig.Missions.missionScreen!.GameObject;

    /// <summary>
    /// The index is a position on the screen, not a mission number: the mission found there changes
    /// as claims are made.
    /// </summary>
    private static Transform Slot(MissionRig rig, int s) => rig.Missions.missionScreen!.contentParent!.GetChild(s);

    private static string Text(Transform slot, int child) => slot.GetChild(child).GameObject.GetComponent<Label>()!.Text;

    private static Button Claim(Transform slot) => slot.GetChild(MissionScreenBuilder.SlotClaim).GameObject.GetComponent<Button>()!;

    private static string Reward(Transform slot) => slot.GetChild(MissionScreenBuilder.SlotClaim).GetChild(UiKit.ButtonCaption).GameObject.GetComponent<Label>()!.Text;

    [Fact]
    public void The_button_sits_in_the_bottom_bar_and_opens_the_titled_screen()
    {
        using var rig = Rig();
        rig.Launch();

        Assert.Equal("Bottom bar", rig.MissionButton.Transform.Parent!.GameObject.Name);
        Assert.False(Screen(rig).ActiveSelf);
        Assert.False(rig.Badge.ActiveSelf);

        rig.MissionButton.GetComponent<Button>()!.OnPointerClick();

        Assert.True(Screen(rig).ActiveSelf);
        Assert.Equal("MISSIONS", rig.Missions.missionScreen!.title!.Text);
    }

    [Fact]
    public void The_screen_is_a_menu_whose_close_control_returns_to_the_game()
    {
        using var rig = Rig();
        rig.Launch();
        Assert.Contains(Screen(rig), Objects.FindFirst<ScreenManager>()!.menus);
        rig.MissionButton.GetComponent<Button>()!.OnPointerClick();
        // Puts the game into the menu state by hand, so the INGAME check at the end depends on the
        // Close click.
        rig.Game.SetInMenu(true);

        Screen(rig).GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "Close").OnPointerClick();

        Assert.False(Screen(rig).ActiveSelf);
        Assert.Equal(GameManager.GameState.INGAME, rig.Game.currentGameState);
    }

    [Fact]
    public void Slots_show_name_progress_values_rewards_and_claimable_state()
    {
        using var rig = Rig();
        // With missions 0 to 23 claimed, slots 0, 1 and 2 show missions 24, 25 and 26.
        rig.WriteSaveClaimedUpTo(24);
        rig.Launch();
        // 320B of 750B is 42.67 percent, which is why the bar is expected between 42.6 and 42.7.
        rig.Missions.IterateMissionProgress(rig.Live(24), new BigDouble(3.2, 11));
        // The mission starts at 1, so adding 24 reaches 25/25 and makes it claimable.
        rig.Missions.IterateMissionProgress(rig.Live(26), 24);

        var money = Slot(rig, 0);
        Assert.Equal("Generate 750.00B Cash", Text(money, MissionScreenBuilder.SlotName));
        Assert.Equal("320.00B/750.00B", Text(money, MissionScreenBuilder.SlotValue));
        Assert.Equal("<q=MoneyIcon> 50B", Reward(money));
        Assert.InRange(money.GetChild(MissionScreenBuilder.SlotProgress).GameObject.GetComponent<ProgressBar>()!.Percent, 42.6f, 42.7f);
        Assert.False(Claim(money).Interactable);
        Assert.Equal(IconNames.Star, money.GetChild(MissionScreenBuilder.SlotIcon).GameObject.GetComponent<Image>()!.Sprite!.Name);

        var travel = Slot(rig, 1);
        Assert.Equal("Travel to Rocky Hill", Text(travel, MissionScreenBuilder.SlotName));
        Assert.False(travel.GetChild(MissionScreenBuilder.SlotValue).GameObject.ActiveSelf);
        Assert.Equal("<q=GoldenGear> 15", Reward(travel));

        var sales = Slot(rig, 2);
        Assert.Equal("25/25", Text(sales, MissionScreenBuilder.SlotValue));
        Assert.Equal(100f, sales.GetChild(MissionScreenBuilder.SlotProgress).GameObject.GetComponent<ProgressBar>()!.Percent);
        Assert.True(Claim(sales).Interactable);
        Assert.Equal(IconNames.Tick, sales.GetChild(MissionScreenBuilder.SlotIcon).GameObject.GetComponent<Image>()!.Sprite!.Name);
        Assert.True(rig.Badge.ActiveSelf);
    }

    [Fact]
    public void A_claim_button_claims_the_mission_now_in_its_slot()
    {
        using var rig = Rig();
        rig.Launch();
        rig.Missions.IterateMissionProgress(rig.Live(0), 24);
        // Mission 3 has no slot yet, but its progress must count already: 1 + 49 meets its goal of
        // level 50.
        rig.Missions.IterateMissionProgress(rig.Live(3), 49);

        // Claiming mission 0 brings mission 3 into slot 2, where it is claimable at once, while
        // slot 0 now holds an unfinished mission.
        Claim(Slot(rig, 0)).OnPointerClick();
        Assert.Equal("Upgrade Conveyer 1 to level 50", Text(Slot(rig, 2), 1));
        Assert.True(Claim(Slot(rig, 2)).Interactable);
        Assert.False(Claim(Slot(rig, 0)).Interactable);

        Claim(Slot(rig, 2)).OnPointerClick();

        Assert.True(rig.Live(3).completed);
        // Both payouts arrive exactly once: 7,500 + 10,000 = 17,500.
        Assert.Equal(new BigDouble(7.5, 3) + new BigDouble(1, 4), rig.Game.CurrentMoney);
    }

    [Fact]
    public void Slots_without_a_mission_are_hidden_and_the_last_claim_closes_the_screen()
    {
        using var rig = Rig();
        // Of the 102 missions two remain, so slots 0 and 1 are filled and slot 2 has nothing to
        // show.
        rig.WriteSaveClaimedUpTo(100);
        rig.Launch();
        rig.MissionButton.GetComponent<Button>()!.OnPointerClick();
        // Adding the whole requirement meets the goal whatever value the mission starts from. The
        // loop runs over a copy, so it does not depend on activeMissions staying unchanged.
        foreach (var m in rig.Missions.activeMissions.ToList()) rig.Missions.IterateMissionProgress(m, m.requirement);

        Assert.True(Slot(rig, 1).GameObject.ActiveSelf);
        Assert.False(Slot(rig, 2).GameObject.ActiveSelf);

        // Mission 101 moves up from slot 1 to slot 0, so the next claim uses slot 0 again.
        Claim(Slot(rig, 0)).OnPointerClick();
        Assert.False(Slot(rig, 1).GameObject.ActiveSelf);
        Assert.Equal(rig.Live(101).MissionName, Text(Slot(rig, 0), 1));

        Claim(Slot(rig, 0)).OnPointerClick();
        Assert.False(Screen(rig).ActiveSelf);
        Assert.False(rig.MissionButton.ActiveSelf);
    }
}
