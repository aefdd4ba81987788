/*
 * Converts engine colours for raylib; the fading overload scales the colour's own alpha and clamps
 * it before the byte cast.
 */
namespace Quorvane.Desktop;

internal static class RaylibColors
{
    public static Raylib_cs.Color ToRaylib(this Engine.Color c) => new(c.R, c.G, c.B, c.A);

    public static Raylib_cs.Color ToRaylib(this Engine.Color c, float alpha) =>
        new(c.R, c.G, c.B, (byte)Math.Clamp(c.A * alpha, 0f, 255f));
}
