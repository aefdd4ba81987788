/*
 * Assembles two hidden pop-ups in code and wires them to their screen components. Build lays out
 * the offline-payout panel, creates its labels empty for the screen component to fill, connects
 * the claim buttons to that component's methods, and calls BuildGainMoney for the second pop-up.
 * Both roots end up inactive and are reached afterwards through the references stored here. Build
 * has to run before the landing screen and monetisation builders, because they take the finished
 * screen as an argument and read its fields.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game.Scenes.UI;

/// <summary>The offline-payout pop-up with its three claims, and the money-gained pop-up that follows a claim.</summary>
public static class IdlePayoutScreenBuilder
{
    private static readonly Color SoftInk = Color.FromHex("#6B6F78");
    private static readonly Color Cream = Color.FromHex("#FCE7C2");
    private static readonly Color AdColour = Color.FromHex("#6C5CE0");

    public static IdlePayoutScreen Build(Transform canvas, GameManager game)
    {
        var root = UiKit.Dimmer("Offline payout", canvas);
        var panel = UiKit.Rect("Panel", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(640f, 1000f));
        UiKit.Panel(panel, UiKit.Paper, 38f);
        // The blocks hung from the panel's top are spaced by hand: the band covers 16 to 166, the
        // payout box 186 to 316, the time away 330 to 420, the cap 428 to 480 and the manager
        // section 500 to 650. Changing one height means moving every block below it.
        var band = UiKit.Rect("Band", panel.Transform, new Vector2(0.5f, 1f), new Vector2(608f, 150f), new Vector2(0f, -16f));
        UiKit.Panel(band, UiKit.Accent, 26f, shadow: false);

        // The fixed labels, in the order the screen fills them: heading, manager description, manager caption, continue caption.
        var content = UiKit.Stretch("Texts", panel.Transform);
        // The heading lies over the band without being its child, because it has to come first
        // among the ordered labels under the content object.
        var heading = UiKit.Text(UiKit.Rect("Heading", content.Transform, new Vector2(0.5f, 1f), new Vector2(560f, 130f), new Vector2(0f, -26f)), "", 38f, Color.White, bold: true);
        heading.AutoSize = true;
        heading.ShadowColor = new Color(0, 0, 0, 60);

        var manager = UiKit.Rect("Manager", content.Transform, new Vector2(0.5f, 1f), new Vector2(576f, 150f), new Vector2(0f, -500f));
        UiKit.Panel(manager, Cream, 24f, shadow: false);
        var description = UiKit.Text(UiKit.Rect("Description", manager.Transform, new Vector2(0f, 0.5f), new Vector2(340f, 130f), new Vector2(20f, 0f)), "", 26f, UiKit.Ink, align: HorizontalAlignment.Left);
        description.AutoSize = true;
        // The button's action looks up the offer manager when pressed, not while building, so the
        // manager may be created later; a press while there is none does nothing.
        var buyManager = UiKit.Button(UiKit.Rect("Buy manager", manager.Transform, new Vector2(1f, 0.5f), new Vector2(190f, 110f), new Vector2(-16f, 0f)), "", UiKit.Accent, 28f);
        buyManager.GetComponentInChildren<Label>()!.AutoSize = true;

        var continueButton = UiKit.Button(UiKit.Rect("Continue", content.Transform, new Vector2(0.5f, 0f), new Vector2(420f, 104f), new Vector2(0f, 34f)), "", UiKit.Positive, 38f);

        // From here on the parts hang on the panel, not on the content object, so their labels
        // stay out of the ordered sequence above.
        var payoutBox = UiKit.Rect("Payout", panel.Transform, new Vector2(0.5f, 1f), new Vector2(576f, 130f), new Vector2(0f, -186f));
        UiKit.Panel(payoutBox, Color.White, 30f);
        var payout = UiKit.Text(UiKit.Stretch("Amount", payoutBox.Transform, 14f), "", 68f, UiKit.Ink, bold: true);
        payout.AutoSize = true;

        var timeAway = UiKit.Text(UiKit.Rect("Time away", panel.Transform, new Vector2(0.5f, 1f), new Vector2(576f, 90f), new Vector2(0f, -330f)), "", 30f, UiKit.Ink);
        timeAway.AutoSize = true;
        var capPill = UiKit.Rect("Cap", panel.Transform, new Vector2(0.5f, 1f), new Vector2(220f, 52f), new Vector2(0f, -428f));
        UiKit.Panel(capPill, UiKit.Ink, 26f, shadow: false);
        var cap = UiKit.OneLine(UiKit.Text(UiKit.Stretch("Text", capPill.Transform, 6f), "", 28f, Color.White, bold: true));

        // The two claims share one row: 278 + 278 wide with 32 at each side leaves a gap of 20 in
        // the 640-wide panel. The row starts at 168, 30 above the top of the continue button (34 +
        // 104 = 138).
        var doubleClaim = UiKit.Button(UiKit.Rect("Claim 2x", panel.Transform, new Vector2(0f, 0f), new Vector2(278f, 140f), new Vector2(32f, 168f)), "", AdColour, 34f);
        var tripleClaim = UiKit.Button(UiKit.Rect("Claim 3x", panel.Transform, new Vector2(1f, 0f), new Vector2(278f, 140f), new Vector2(-32f, 168f)), "", UiKit.Accent, 34f);

        var screen = root.GameObject.AddComponent<IdlePayoutScreen>();
        screen.idleObject = panel.Transform;
        screen.contentParent = content.Transform;
        screen.PayoutText = payout;
        // This label also serves as the way to its button: the monetisation builder steps from it
        // to its parent and asks that object for the Button, so the caption must stay a direct
        // child of the button.
        screen.DoubleClaimText = doubleClaim.GetComponentInChildren<Label>();
        screen.TripleClaimText = tripleClaim.GetComponentInChildren<Label>();
        screen.TimeAwayText = timeAway;
        screen.MaxTimeAway = cap;
        screen.ManagerSection = manager.GameObject;
        (screen.GainMoneyScreen, screen.GainMoneyText) = BuildGainMoney(canvas);

        continueButton.OnClick.AddListener(screen.ClaimReward);
        doubleClaim.OnClick.AddListener(screen.ClaimDoubleReward);
        tripleClaim.OnClick.AddListener(screen.ClaimTripleReward);
        // The offer info screen is built after this pop-up, so it opens over it; taking the offer there updates the pop-up.
        buyManager.OnClick.AddListener(() => OfferManager.Instance?.SetUpScreen(OfferManager.ManagerOffer));

        game.idlePayoutScreen = screen;
        // Hidden last, once everything is wired; the game manager's field set above keeps the
        // inactive pop-up reachable.
        root.GameObject.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Hangs on the canvas beside the payout pop-up, not inside it, so it can show after that one
    /// has been hidden. The object to switch on and the label to fill are returned together, since
    /// the caller stores both.
    /// </summary>
    private static (GameObject Screen, Label Text) BuildGainMoney(Transform canvas)
    {
        var root = UiKit.Stretch("Money gained", canvas);
        // A pop-up over the main screen: above the floating buttons, though it takes no pointer itself.
        root.GameObject.AddComponent<Modal>();
        var pill = UiKit.Rect("Pill", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(520f, 150f), new Vector2(0f, 80f));
        var back = UiKit.Panel(pill, UiKit.Ink with { A = 230 }, 75f);
        back.RaycastTarget = false;
        var text = UiKit.Text(UiKit.Stretch("Amount", pill.Transform, 16f), "", 72f, Color.FromHex("#8FE388"), bold: true);
        text.AutoSize = true;
        var gain = root.GameObject.AddComponent<GainMoneyScreen>();
        // The component gets the pill, not the label, so moving or scaling that transform carries
        // the background and the amount together.
        gain.textAnim = pill;
        root.GameObject.SetActive(false);
        return (root.GameObject, text);
    }
}
