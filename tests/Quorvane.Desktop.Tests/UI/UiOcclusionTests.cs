/*
 * Checks which UI graphics are skipped, and which are filled around a hole, because an opaque
 * graphic drawn later covers them. Add builds a graphic of a given size, and Find collects the
 * host's draw list, runs the occlusion pass over it and returns queries that take a graphic
 * instead of a list index. The layout must be complete before Find is called, since the queries
 * answer from the list collected there.
 */
using System.Numerics;
using Quorvane.Desktop;
using Quorvane.Engine;
using Raylib_cs;
using Color = Quorvane.Engine.Color;
using Image = Quorvane.Engine.Image;
using Transform = Quorvane.Engine.Transform;

namespace Quorvane.Desktop.Tests.UI;

public class UiOcclusionTests
{
    /// <summary>
    /// Both anchors sit at the parent's lower left corner, so x and y give the centre of the
    /// graphic, measured rightwards and upwards from there.
    /// </summary>
    private static T Add<T>(Transform parent, string name, float x, float y, float width, float height) where T : Graphic, new()
    {
        var go = new GameObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        return go.AddComponent<T>();
    }

    private static (UiOcclusion Occlusion, Func<Graphic, bool> Hidden, Func<Graphic, Rectangle?> Hole) Find(GameHost host)
    {
        // Collect fills the draw list that the occlusion pass reads, and that pass must run before
        // Hidden or TryFindHole is asked.
        host.Ui.Collect();
        var list = host.Ui.DrawList;
        var occlusion = new UiOcclusion();
        occlusion.Find(list, host.Ui.Clips);
        int IndexOf(Graphic graphic)
        {
            for (var i = 0; i < list.Count; i++)
                if (list[i].Graphic == graphic) return i;
            // A graphic missing from the draw list fails the test by name instead of passing as
            // not hidden.
            throw new InvalidOperationException(graphic.GameObject.Name + " is not drawn");
        }
        // A graphic that cannot be placed gets an empty box.
        Rectangle BoxOf(int i) => UiPlacement.TryPlace(list[i], out var placement) ? placement.Screen : default;
        return (occlusion,
            graphic => occlusion.Hidden(list[IndexOf(graphic)], IndexOf(graphic), BoxOf(IndexOf(graphic)), 1f),
            graphic => occlusion.TryFindHole(list[IndexOf(graphic)], IndexOf(graphic), BoxOf(IndexOf(graphic)), out var hole) ? hole : null);
    }

    [Fact]
    public void What_a_later_opaque_card_covers_is_not_filled()
    {
        using var host = new HeadlessHost(new HostOptions { ScreenWidth = 720, ScreenHeight = 1280 });
        var canvas = new GameObject("Canvas").AddComponent<Canvas>().Transform;
        var under = Add<Image>(canvas, "Button under the dialog", 360f, 640f, 100f, 50f);
        var top = Add<Image>(canvas, "Top bar", 360f, 1240f, 700f, 60f);
        var caption = Add<Label>(canvas, "Caption under the dialog", 360f, 600f, 300f, 40f);
        var dimmer = Add<Image>(canvas, "Dimmer", 360f, 640f, 720f, 1280f);
        // Alpha 170 lets what lies behind show through, so the dimmer hides nothing although it
        // fills the screen.
        dimmer.Color = new Color(20, 24, 30, 170);
        var card = Add<Image>(dimmer.Transform, "Card", 0f, 0f, 600f, 800f);
        // With the anchors moved to the dimmer's centre, the position (0, 0) given above centres
        // the card on the screen.
        card.Rect.AnchorMin = card.Rect.AnchorMax = new Vector2(0.5f, 0.5f);
        card.CornerRadius = 20f;
        var row = Add<Image>(card.Transform, "Row", 300f, 400f, 500f, 100f);

        var (occlusion, hidden, hole) = Find(host);

        // The card fills 60..660 x 240..1040 on screen; its band between the rounded corners is covered for certain.
        var band = new Rectangle(60f, 260f, 600f, 760f);
        // The corner radius of 20 comes off both ends of the height: the band starts at 240 + 20 =
        // 260 and is 800 - 40 = 760 high.
        Assert.Equal(band, occlusion.WorldCover);
        Assert.Equal(band, hole(dimmer));
        // The button spans 310..410 x 615..665, inside the band.
        Assert.True(hidden(under));
        // The top bar spans 10..70 from the top of the screen, clear of the card, which starts at
        // 240.
        Assert.False(hidden(top));
        // The label spans 210..510 x 660..700, inside the band, and still does not count as
        // hidden.
        Assert.False(hidden(caption));
        // The row is drawn after the card that it lies on, so the card cannot cover it.
        Assert.False(hidden(row));
        Assert.False(hidden(card));
        Assert.Null(hole(card));
    }

    [Fact]
    public void A_see_through_card_hides_nothing()
    {
        using var host = new HeadlessHost(new HostOptions { ScreenWidth = 720, ScreenHeight = 1280 });
        var canvas = new GameObject("Canvas").AddComponent<Canvas>().Transform;
        var under = Add<Image>(canvas, "Button under the dialog", 360f, 640f, 100f, 50f);
        var dimmer = Add<Image>(canvas, "Dimmer", 360f, 640f, 720f, 1280f);
        dimmer.Color = new Color(20, 24, 30, 170);
        var card = Add<Image>(canvas, "Card", 360f, 640f, 600f, 800f);
        // Alpha 250 is close to opaque, but anything below 255 lets the graphics and the world
        // behind show through.
        card.Color = new Color(255, 255, 255, 250);

        var (occlusion, hidden, hole) = Find(host);

        Assert.Null(occlusion.WorldCover);
        Assert.Null(hole(dimmer));
        Assert.False(hidden(under));
    }
}
