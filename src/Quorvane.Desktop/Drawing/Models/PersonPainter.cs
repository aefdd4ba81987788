using Quorvane.Engine;
using static Quorvane.Desktop.Paint;

namespace Quorvane.Desktop;

/// <summary>A person from above: shoulders in the body colour (slot 0), arms, a head (slot 1) under a cap or hair (slot 2).</summary>
internal sealed class PersonPainter : IModelPainter
{
    private static readonly Color DefaultSkin = Color.FromHex("#F1C9A5");
    private static readonly Color DefaultHat = Color.FromHex("#3D3D3D");

    public void Paint(WorldShape r, float ppu)
    {
        var s = r.Size.X * ppu;
        var a = r.Alpha;
        var body = r.Colors[0];
        var skin = Slot(r, 1, DefaultSkin);
        var hat = Slot(r, 2, DefaultHat);
        Circle(-s * 0.42f, s * 0.05f, s * 0.13f, C(skin, a));
        Circle(s * 0.42f, s * 0.05f, s * 0.13f, C(skin, a));
        Ellipse(0, 0, s * 0.42f, s * 0.26f, C(body, a));
        Ellipse(0, -s * 0.02f, s * 0.32f, s * 0.17f, Shade(body, 0.15f, a));
        Circle(0, 0, s * 0.2f, C(skin, a));
        Circle(0, s * 0.03f, s * 0.17f, C(hat, a));
        Ellipse(0, s * 0.15f, s * 0.14f, s * 0.06f, Shade(hat, -0.2f, a));
    }
}
