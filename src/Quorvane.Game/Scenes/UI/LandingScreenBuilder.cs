/*
 * Creates the launch screen on a canvas of its own, with every caption empty, and connects the
 * parts to a LandingScreen component on the root. The offline-payout screen must already be built,
 * because its panel is handed on to that component. The root goes to the game manager and the
 * component to the caller.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game.Scenes.UI;

/// <summary>The loading screen over everything at launch: a turning gear, the loading bar, its caption and the version.</summary>
public static class LandingScreenBuilder
{
    /// <summary>
    /// Above the HUD's canvas at 0 and below the new-multiplier pop-up's at 150.
    /// </summary>
    private const int SortOrder = 100;
    private const float GearTurnSeconds = 3f;

    public static LandingScreen Build(Transform parent, GameManager game, IdlePayoutScreen idlePayout)
    {
        var root = new GameObject("Loading screen", parent);
        UiKit.ScreenCanvas(root, SortOrder);
        root.AddComponent<Modal>();
        root.AddComponent<CanvasGroup>();

        var background = UiKit.Stretch("Background", root.Transform).GameObject.AddComponent<Image>();
        background.Color = UiKit.Accent;
        var pattern = UiKit.Stretch("Pattern", root.Transform).GameObject.AddComponent<RawImage>();
        pattern.Texture = RawTextures.Stripes;
        pattern.Color = Color.White with { A = 40 };
        // A UV rectangle 8 wide and 14 high asks for the stripe texture 8 times across and 14
        // times down.
        pattern.UvRect = new UiRect(0f, 0f, 8f, 14f);

        var gearBack = UiKit.Rect("Gear", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(300f, 300f), new Vector2(0f, 140f));
        UiKit.Panel(gearBack, UiKit.Paper, 150f);
        var gear = UiKit.Stretch("Icon", gearBack.Transform, 34f);
        gear.GameObject.AddComponent<Image>().Sprite = new Sprite(IconNames.GoldenGear);
        // One full turn in 3 seconds gives a speed of 360 / 3 = 120.
        gear.GameObject.AddComponent<SimpleRotator>().RotationSpeed = 360f / GearTurnSeconds;

        var track = UiKit.Rect("Loading bar", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(480f, 36f), new Vector2(0f, -120f));
        UiKit.Panel(track, UiKit.Ink with { A = 200 }, 18f, shadow: false);
        var fill = UiKit.Stretch("Fill", track.Transform, 5f);
        // Both horizontal anchors now sit at the track's left edge, so the fill covers none of its
        // width and the bar starts out empty.
        fill.AnchorMax = new Vector2(0f, 1f);
        UiKit.Panel(fill, UiKit.Positive, 13f, shadow: false);
        var bar = track.GameObject.AddComponent<LoadingBar>();
        bar.Fill = fill;
        // The bar starts switched off, and nothing here turns it on; the landing screen receives
        // it below.
        bar.Enabled = false;

        var loading = UiKit.Text(UiKit.Rect("Caption", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(560f, 80f), new Vector2(0f, -190f)), "", 44f, Color.White, bold: true);
        loading.ShadowColor = new Color(0, 0, 0, 70);
        var version = UiKit.Text(UiKit.Rect("Version", root.Transform, new Vector2(0.5f, 0f), new Vector2(400f, 50f), new Vector2(0f, 30f)), "", 26f, Color.White);

        var screen = root.AddComponent<LandingScreen>();
        screen.versionText = version;
        screen.loadingText = loading;
        screen.progressBar = bar;
        // This is the payout's inner panel, not its root, which is the object that was made
        // inactive.
        screen.idlePayoutScreen = idlePayout.idleObject;
        game.landingScreen = root;
        return screen;
    }
}
