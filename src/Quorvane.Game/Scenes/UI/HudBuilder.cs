using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game.Scenes.UI;

/// <summary>The main screen over the floor: the money and premium labels at the top, a row of screen buttons at the bottom.</summary>
public sealed class Hud
{
    /// <summary>The premium store's plus button at the right end of the premium balance: its side and its inset from the end.</summary>
    public const float StoreButtonSize = 68f;
    public const float StoreButtonInset = 10f;
    /// <summary>
    /// The main screen's units are a little smaller than a design pixel (a 720 × 1280 window shows 759 × 1349 of them),
    /// which leaves its 700-unit bars a margin at each side.
    /// </summary>
    public const float UnitsPerDesignPixel = 1.0540926f;

    public required Canvas Canvas { get; init; }
    public required RectTransform TopBar { get; init; }
    /// <summary>The premium balance's pill at the top bar's right end, which carries the store's plus button.</summary>
    public required RectTransform Premium { get; init; }
    /// <summary>The buttons that open the screens go here, left to right.</summary>
    public required RectTransform BottomBar { get; init; }
    /// <summary>
    /// The other parts that stand on the main screen for good, as their builders add them. Parts that come and go by
    /// themselves (advert buttons, boost timers) stay out.
    /// </summary>
    public List<GameObject> StandingParts { get; } = [];

    public static Hud Build(Transform parent, GameManager manager)
    {
        var root = new GameObject("HUD", parent);
        var canvas = UiKit.ScreenCanvas(root, 0, UnitsPerDesignPixel);

        var top = UiKit.Rect("Top bar", root.Transform, new Vector2(0.5f, 1f), new Vector2(700f, 104f), new Vector2(0f, -14f));
        var money = UiKit.Rect("Money", top.Transform, new Vector2(0f, 0.5f), new Vector2(400f, 88f), new Vector2(0f, 0f));
        UiKit.Panel(money, UiKit.Ink with { A = 215 }, 44f);
        manager.currentMoneyText = UiKit.Text(UiKit.Stretch("Amount", money.Transform, 12f), "", 42f, Color.White, bold: true);

        var premium = UiKit.Rect("Premium", top.Transform, new Vector2(1f, 0.5f), new Vector2(270f, 88f), new Vector2(0f, 0f));
        UiKit.Panel(premium, UiKit.Ink with { A = 215 }, 44f);
        // The balance keeps clear of the store's plus button at the pill's right end, shrinking for long balances.
        var amount = UiKit.Stretch("Amount", premium.Transform, 12f);
        var buttonSpace = StoreButtonInset + StoreButtonSize + 6f;
        amount.SizeDelta = new Vector2(-12f - buttonSpace, amount.SizeDelta.Y);
        amount.AnchoredPosition = new Vector2((12f - buttonSpace) / 2f, 0f);
        manager.currentPremiumText = UiKit.OneLine(UiKit.Text(amount, "", 40f, Color.FromHex("#FFD75E"), bold: true));

        var bottom = UiKit.Rect("Bottom bar", root.Transform, new Vector2(0.5f, 0f), new Vector2(700f, 140f), new Vector2(0f, 22f));
        var row = bottom.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 18f;
        return new Hud { Canvas = canvas, TopBar = top, Premium = premium, BottomBar = bottom };
    }
}
