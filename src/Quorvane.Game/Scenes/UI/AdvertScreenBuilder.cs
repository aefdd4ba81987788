using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game.Scenes.UI;

/// <summary>
/// The rewarded adverts' screens: the five timed advert buttons down the right edge, the indicators of the running
/// advert boosts on the left below the offer slots, the confirmation screen, and the card the local ad player shows
/// while a video "plays".
/// </summary>
public static class AdvertScreenBuilder
{
    /// <summary>Children of the confirmation panel: the title and the "watch an ad" line.</summary>
    public const int ConfirmTitle = 0;
    public const int ConfirmWatch = 1;
    /// <summary>Child of an advert button's pulse that is its ring, and child of the ring that is the coloured disc.</summary>
    public const int PulseRing = 0;
    public const int RingDisc = 0;
    /// <summary>Children of a content block: its rows, the first one holding the amount.</summary>
    public const int FirstRow = 0;
    /// <summary>Children of a block's row: the amount or icon label, and a boost's time label.</summary>
    public const int RowAmount = 0;
    public const int RowTime = 1;
    /// <summary>Child of a running-boost indicator that is its time label.</summary>
    public const int IndicatorTime = 0;

    private const int CardSortOrder = 120;
    private static readonly Color[] ButtonColours =
    [
        Color.FromHex("#F0A830"), Color.FromHex("#3DAA5C"), Color.FromHex("#3A7BD5"), Color.FromHex("#E8892B"), Color.FromHex("#C94F8A"),
    ];
    private static readonly Color PremiumInject = Color.FromHex("#8E5CE0");
    private static readonly string[] ButtonIcons = [IconNames.Tag(IconNames.Star), "", IconNames.Tag(IconNames.DoubleSpeed), IconNames.Tag(IconNames.InstantWork), IconNames.Tag(IconNames.InstantSale)];
    private static readonly string[] BoostIcons = [IconNames.Tag(IconNames.DoubleSpeed), IconNames.Tag(IconNames.InstantWork), IconNames.Tag(IconNames.InstantSale)];

    public static void Build(Transform canvas, Transform screensRoot, MonitisationManager manager)
    {
        for (var k = 0; k < MonitisationManager.AdButtonCount; k++) BuildAdButton(canvas, manager, k);
        manager.CashInjectColours = [ButtonColours[1], PremiumInject];
        for (var i = 0; i < 3; i++) manager.adActiveButtons[i] = BuildIndicator(canvas, i);
        BuildConfirmScreen(canvas, manager);
        BuildAdvertCard(screensRoot);
    }

    // Child positions the manager reads: the pulse's first child's first child is the coloured disc.
    private static void BuildAdButton(Transform canvas, MonitisationManager manager, int k)
    {
        var rect = UiKit.Rect("Advert button " + k, canvas, new Vector2(1f, 1f), new Vector2(124f, 124f), new Vector2(-14f, -226f - 132f * k));
        var hit = rect.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        var button = rect.GameObject.AddComponent<Button>();
        var id = MonitisationManager.ButtonAdIds[k];
        button.OnClick.AddListener(() => manager.ShowAdScreen(id));

        var pulse = UiKit.Stretch("Pulse", rect.Transform);
        var scaler = pulse.GameObject.AddComponent<BasicScaler>();
        scaler.animationTime = 0.6f;
        scaler.delayTime = 0.4f;
        var ring = UiKit.Stretch("Ring", pulse.Transform);
        var ringImage = UiKit.Panel(ring, Color.White, 62f);
        ringImage.RaycastTarget = false;
        var disc = UiKit.Stretch("Disc", ring.Transform, 7f);
        var discImage = UiKit.Panel(disc, ButtonColours[k], 55f, shadow: false);
        discImage.RaycastTarget = false;
        button.TargetGraphic = discImage;

        var caption = UiKit.Text(UiKit.Stretch("Caption", disc.Transform, 6f), k == 1 ? "" : ButtonIcons[k], k == 1 ? 26f : 58f, Color.White, bold: true);
        caption.AutoSize = true;
        caption.WordWrap = false;
        var badge = UiKit.Rect("Advert badge", ring.Transform, new Vector2(0f, 1f), new Vector2(46f, 46f), new Vector2(-6f, 6f));
        UiKit.Panel(badge, UiKit.Ink, 23f, shadow: false).RaycastTarget = false;
        UiKit.Text(UiKit.Stretch("Icon", badge.Transform, 4f), IconNames.Tag(IconNames.AdIcon), 28f, Color.White);

        if (k == 1)
        {
            manager.CashInjectText = caption;
            manager.CashInjectImage = discImage;
        }
        manager.AdButtons[k] = rect.GameObject;
        manager.adButtonAnimations[k] = scaler;
        rect.GameObject.SetActive(false);
    }

    private static GameObject BuildIndicator(Transform canvas, int i)
    {
        var rect = UiKit.Rect("Advert boost " + i, canvas, new Vector2(0f, 1f), new Vector2(210f, 60f), new Vector2(14f, -606f - 72f * i));
        UiKit.Panel(rect, ButtonColours[i + 2], 30f).RaycastTarget = false;
        var label = UiKit.Text(UiKit.Stretch("Time", rect.Transform, 6f), BoostIcons[i], 32f, Color.White, bold: true);
        label.AutoSize = true;
        label.WordWrap = false;
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }

    private static void BuildConfirmScreen(Transform canvas, MonitisationManager manager)
    {
        var root = UiKit.Dimmer("Advert confirmation", canvas);
        var panel = UiKit.Rect("Panel", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(600f, 500f));
        UiKit.Panel(panel, ButtonColours[0], 40f);
        // The close button stands out of the corner by 16, so 60 of it lies over the panel.
        var title = UiKit.OneLine(UiKit.Text(UiKit.Rect("Title", panel.Transform, new Vector2(0.5f, 1f), new Vector2(UiKit.TitleWidthBeside(600f, 60f, 0f), 80f),
            new Vector2(0f, -24f)), "", 46f, Color.White, bold: true));
        title.ShadowColor = new Color(0, 0, 0, 70);
        UiKit.Text(UiKit.Rect("Watch", panel.Transform, new Vector2(0.5f, 1f), new Vector2(520f, 50f), new Vector2(0f, -104f)), "", 30f, Color.White);

        var blocks = new GameObject?[MonitisationManager.AdButtonCount];
        blocks[0] = BuildBlock(panel.Transform, "Ultimate", ["", IconNames.Tag(IconNames.DoubleSpeed), IconNames.Tag(IconNames.InstantWork), IconNames.Tag(IconNames.InstantSale)]);
        blocks[1] = BuildBlock(panel.Transform, "Cash injection", [""]);
        for (var k = 2; k < MonitisationManager.AdButtonCount; k++) blocks[k] = BuildBlock(panel.Transform, "Boost " + k, [ButtonIcons[k]]);

        var confirm = UiKit.Button(UiKit.Rect("Watch advert", panel.Transform, new Vector2(0.5f, 0f), new Vector2(300f, 104f), new Vector2(0f, 30f)),
            IconNames.Tag(IconNames.AdIcon), UiKit.Ink, 56f);
        confirm.OnClick.AddListener(manager.ConfirmAdScreen);
        var close = UiKit.Button(UiKit.Rect("Close", panel.Transform, new Vector2(1f, 1f), new Vector2(76f, 76f), new Vector2(16f, 16f)), IconNames.Tag(IconNames.Cross), UiKit.Negative);
        close.OnClick.AddListener(manager.HideAdScreen);

        manager.AdConfirmScreen = root.GameObject;
        manager.AdConfirmBG = panel;
        manager.NoAdPrompt = BuildNoAdPrompt(panel, manager);
        manager.AdScreenContainItems = blocks;
        root.GameObject.SetActive(false);
    }

    /// <summary>
    /// Laid over the whole panel (the manager sizes it with the panel); its one button, just above the advert button,
    /// opens the Remove Ads offer.
    /// </summary>
    private static RectTransform BuildNoAdPrompt(RectTransform panel, MonitisationManager manager)
    {
        var prompt = UiKit.Rect("No-ads prompt", panel.Transform, new Vector2(0.5f, 0.5f), panel.SizeDelta);
        var open = UiKit.Button(UiKit.Rect("Remove ads", prompt.Transform, new Vector2(0.5f, 0f), new Vector2(380f, 58f), new Vector2(0f, 146f)),
            "", Color.White with { A = 90 }, 28f);
        open.OnClick.AddListener(manager.ShowNoAdsOffer);
        var caption = open.GameObject.GetChild(UiKit.ButtonCaption).GetComponent<Label>()!;
        caption.AutoSize = true;
        caption.WordWrap = false;
        manager.noAdPromptText = caption;
        return prompt;
    }

    // A block's rows: each holds its icon label (child 0 of the first row is the amount) and, for a boost, the time label at child 1.
    private static GameObject BuildBlock(Transform panel, string name, string[] rowIcons)
    {
        var block = UiKit.Rect(name, panel, new Vector2(0.5f, 1f), new Vector2(520f, 90f * rowIcons.Length), new Vector2(0f, -170f));
        var column = block.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 10f;
        column.ControlChildWidth = true;
        for (var r = 0; r < rowIcons.Length; r++)
        {
            var row = UiKit.Rect("Row " + r, block.Transform, new Vector2(0.5f, 1f), new Vector2(520f, 80f));
            UiKit.Panel(row, Color.White with { A = 235 }, 40f, shadow: false);
            var boost = rowIcons[r].Length > 0;
            var icon = UiKit.Text(UiKit.Rect("Amount", row.Transform, new Vector2(boost ? 0f : 0.5f, 0.5f), new Vector2(boost ? 90f : 480f, 70f), new Vector2(boost ? 20f : 0f, 0f)),
                rowIcons[r], 44f, UiKit.Ink, bold: true);
            icon.AutoSize = true;
            icon.WordWrap = false;
            if (boost)
            {
                UiKit.Text(UiKit.Rect("Time", row.Transform, new Vector2(1f, 0.5f), new Vector2(320f, 70f), new Vector2(-24f, 0f)), "", 40f, UiKit.Ink, bold: true,
                    align: HorizontalAlignment.Right);
            }
        }
        block.GameObject.SetActive(false);
        return block.GameObject;
    }

    private static void BuildAdvertCard(Transform screensRoot)
    {
        var root = new GameObject("Advert player", screensRoot);
        UiKit.ScreenCanvas(root, CardSortOrder);
        root.AddComponent<Modal>();
        var player = root.AddComponent<AdvertCard>();

        var card = UiKit.Stretch("Card", root.Transform);
        card.GameObject.AddComponent<Image>().Color = UiKit.Ink;
        var frame = UiKit.Rect("Frame", card.Transform, new Vector2(0.5f, 0.5f), new Vector2(560f, 560f), new Vector2(0f, 80f));
        UiKit.Panel(frame, UiKit.Accent, 48f);
        UiKit.Text(UiKit.Stretch("Icon", frame.Transform, 150f), IconNames.Tag(IconNames.AdIcon), 240f, Color.White);
        UiKit.Text(UiKit.Rect("Caption", card.Transform, new Vector2(0.5f, 0.5f), new Vector2(600f, 80f), new Vector2(0f, -260f)), "ADVERT", 56f, Color.White, bold: true);
        var countdown = UiKit.Text(UiKit.Rect("Countdown", card.Transform, new Vector2(1f, 1f), new Vector2(120f, 120f), new Vector2(-30f, -30f)), "", 60f, Color.White, bold: true);
        player.card = card.GameObject;
        player.countdown = countdown;
        card.GameObject.SetActive(false);
    }
}
