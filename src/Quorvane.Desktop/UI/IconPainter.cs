/*
 * Keeps a table from icon name to painting method, built once when the class is initialised, and
 * draws an icon by looking its name up and handing the painter a Pen. The Pen carries the box and
 * tint, so painters work in fixed 0 to 100 coordinates at whatever size is asked for. Painters
 * layer opaque shapes from back to front, which makes the order of their calls part of the
 * picture: holes and notches are not cut out but painted over in the colour behind them. Drawing
 * goes straight to raylib, so Draw belongs inside a frame being drawn.
 */
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Game;
using Raylib_cs;
using EngineColor = Quorvane.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Quorvane.Desktop;

/// <summary>
/// Draws the game's icons from shapes into a square box (top-left corner and side, in the current drawing space).
/// Each icon keeps its own colours; <c>tint</c> multiplies them (white leaves them as they are).
/// </summary>
internal static class IconPainter
{
    private static readonly RColor Gold = new(255, 196, 40, 255);
    private static readonly RColor GoldDark = new(196, 128, 18, 255);
    private static readonly RColor GoldLight = new(255, 232, 130, 255);
    private static readonly RColor CashGreen = new(112, 196, 84, 255);
    private static readonly RColor CashDark = new(46, 128, 52, 255);
    private static readonly RColor CashLight = new(176, 232, 150, 255);
    private static readonly RColor White = new(255, 255, 255, 255);

    /// <summary>The painter of every icon the game names (see <see cref="IconNames"/>).</summary>
    private static readonly Dictionary<string, Action<Pen>> Painters = NamedPainters();

    /// <summary>Whether icon <paramref name="name"/> has a painter of its own.</summary>
    public static bool Paints(string name) => Painters.ContainsKey(name);

    /// <summary>Draws icon <paramref name="name"/>; a name without an icon gets a plain grey disc, so the gap shows.</summary>
    public static void Draw(string name, Vector2 topLeft, float side, EngineColor tint)
    {
        // The fallback disc goes through the same pen, so it scales and takes the tint like a real
        // icon.
        var p = new Pen(topLeft, side, tint);
        if (Painters.TryGetValue(name, out var paint)) paint(p);
        else p.Circle(50, 50, 44, new RColor(170, 176, 188, 255));
    }

    /// <summary>
    /// Runs from the initialiser of Painters, before the static fields declared further down, such
    /// as Shade and TierColours, have their values. That works because the painters read those
    /// fields when an icon is drawn; reading one directly in this method would give its default.
    /// </summary>
    private static Dictionary<string, Action<Pen>> NamedPainters()
    {
        // Index entries overwrite, so if two names were equal the later painter would win without
        // an error.
        var painters = new Dictionary<string, Action<Pen>>
        {
            [IconNames.MoneyIcon] = Money,
            [IconNames.GoldenGear] = Gear,
            [IconNames.AdIcon] = Ad,
            [IconNames.Star] = Star,
            [IconNames.Tick] = Tick,
            [IconNames.Cross] = Cross,
            [IconNames.DoubleSpeed] = DoubleSpeed,
            [IconNames.InstantWork] = InstantWork,
            [IconNames.InstantSale] = InstantSale,
            [IconNames.Marketing] = Marketing,
            [IconNames.Infinite] = Infinite,
            [IconNames.WorkerSpeed] = WorkerSpeed,
            [IconNames.ConveyerSpeed] = ConveyerSpeed,
            [IconNames.ActiveWorkers] = ActiveWorkers,
            [IconNames.ParkingSpaces] = ParkingSpaces,
            [IconNames.Salespeople] = Salespeople,
            [IconNames.SalesSpeed] = SalesSpeed,
            [IconNames.TimeSkip] = TimeSkip,
            [IconNames.NoAds] = NoAds,
            [IconNames.Settings] = Settings,
            [FlagOf(GameManager.Languages.ENGLISH)] = Flag(UnionFlag),
            [FlagOf(GameManager.Languages.FRENCH)] = Flag(f => VerticalBands(f, new RColor(0, 85, 164, 255), White, new RColor(239, 65, 53, 255))),
            [FlagOf(GameManager.Languages.SPANISH)] = Flag(SpanishFlag),
            [FlagOf(GameManager.Languages.PORTUGUESE)] = Flag(PortugueseFlag),
            [FlagOf(GameManager.Languages.GERMAN)] = Flag(f => HorizontalBands(f, new RColor(20, 20, 20, 255), new RColor(221, 0, 0, 255), new RColor(255, 206, 0, 255))),
            [FlagOf(GameManager.Languages.ITALIAN)] = Flag(f => VerticalBands(f, new RColor(0, 146, 70, 255), White, new RColor(206, 43, 55, 255))),
            [FlagOf(GameManager.Languages.DUTCH)] = Flag(f => HorizontalBands(f, new RColor(174, 28, 40, 255), White, new RColor(33, 70, 139, 255))),
        };
        for (var tier = 0; tier < IconNames.PartTiers.Count; tier++)
        {
            // A copy for the lambda to capture. Capturing the loop variable itself would leave all
            // the tier painters with its final value, PartTiers.Count.
            var shown = tier;
            painters[IconNames.PartTiers[tier]] = p => PartTier(p, shown);
        }
        return painters;
    }

    /// <summary>Points and lengths in a 100 x 100 icon space mapped into the box.</summary>
    private readonly struct Pen(Vector2 topLeft, float side, EngineColor tint)
    {
        /// <summary>
        /// Positions are scaled and then moved to the box: with a side of 50 at (10, 20), the
        /// icon's centre (50, 50) lands on (35, 45).
        /// </summary>
        public Vector2 P(float x, float y) => topLeft + new Vector2(x, y) * (side / 100f);
        /// <summary>
        /// Lengths are scaled but not moved, so use this for radii and widths and P for points.
        /// </summary>
        public float L(float units) => units * side / 100f;

        /// <summary>
        /// Each channel is scaled by tint / 255 and cut to a whole number: 196 under a tint of 128
        /// gives 98, and 255 changes nothing. Alpha is multiplied too, so a fading tint also fades
        /// the shadows.
        /// </summary>
        public RColor C(RColor c) => new(
            (byte)(c.R * tint.R / 255), (byte)(c.G * tint.G / 255), (byte)(c.B * tint.B / 255), (byte)(c.A * tint.A / 255));

        public void Circle(float x, float y, float r, RColor c) => Raylib.DrawCircleV(P(x, y), L(r), C(c));

        /// <summary>
        /// The radii are inner then outer, and the full 0 to 360 sweep is drawn in 40 segments.
        /// </summary>
        public void Ring(float x, float y, float inner, float outer, RColor c) =>
            Raylib.DrawRing(P(x, y), L(inner), L(outer), 0f, 360f, 40, C(c));

        /// <summary>
        /// x and y are the top-left corner, unlike Rotated, which takes the centre. Roundness runs
        /// from 0 for square corners to 1 for fully rounded short ends.
        /// </summary>
        public void Box(float x, float y, float w, float h, float roundness, RColor c) =>
            Raylib.DrawRectangleRounded(new Rectangle(P(x, y), L(w), L(h)), roundness, 8, C(c));

        /// <summary>
        /// A disc of half the width at each end rounds the line off, so it reaches that much past
        /// its end points and two lines sharing a point join without a notch. With a translucent
        /// colour the discs would show as darker overlaps.
        /// </summary>
        public void Line(float x1, float y1, float x2, float y2, float width, RColor c)
        {
            Raylib.DrawLineEx(P(x1, y1), P(x2, y2), L(width), C(c));
            Raylib.DrawCircleV(P(x1, y1), L(width) * 0.5f, C(c));
            Raylib.DrawCircleV(P(x2, y2), L(width) * 0.5f, C(c));
        }

        public void Triangle(Vector2 a, Vector2 b, Vector2 c, RColor color)
        {
            var pa = P(a.X, a.Y);
            var pb = P(b.X, b.Y);
            var pc = P(c.X, c.Y);
            // The shape batcher draws only one winding; put the corners in the order it wants.
            var cross = (pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X);
            // For the play button in Ad, (40, 32), (40, 64), (66, 48), cross is 0 * 16 - 32 * 26 =
            // -832 in icon units and the order stays. Given the other way round it would be +832
            // and the last two corners swap, so callers may list corners in either direction.
            if (cross > 0f) (pb, pc) = (pc, pb);
            Raylib.DrawTriangle(pa, pb, pc, C(color));
        }

        /// <summary>A convex polygon, drawn as a fan from its first corner.</summary>
        public void Polygon(RColor c, params ReadOnlySpan<Vector2> corners)
        {
            // n corners give n - 2 triangles, so six give four and fewer than three draw nothing.
            // Corners must follow the outline in order.
            for (var i = 1; i + 1 < corners.Length; i++) Triangle(corners[0], corners[i], corners[i + 1], c);
        }

        /// <summary>
        /// raylib places the rectangle's origin at its x and y and turns about it. Passing half the
        /// scaled size as origin makes (cx, cy) the centre; positive degrees turn clockwise on
        /// screen.
        /// </summary>
        public void Rotated(float cx, float cy, float w, float h, float degrees, RColor c) =>
            Raylib.DrawRectanglePro(new Rectangle(P(cx, cy), L(w), L(h)), new Vector2(L(w) * 0.5f, L(h) * 0.5f), degrees, C(c));
    }

    /// <summary>
    /// Translucent black, laid down before the shape that casts it and shifted slightly so that an
    /// edge stays visible.
    /// </summary>
    private static readonly RColor Shade = new(0, 0, 0, 60);

    // A green banknote with a coin-like centre.
    private static void Money(Pen p)
    {
        // The shadow sits 2 right and 4 below the note. The boxes that follow shrink inwards, each
        // leaving a rim of the one before.
        p.Box(4, 26, 96, 56, 0.3f, Shade);
        p.Box(2, 22, 96, 56, 0.3f, CashDark);
        p.Box(6, 26, 88, 48, 0.3f, CashGreen);
        p.Box(12, 32, 76, 36, 0.35f, CashLight);
        p.Circle(50, 50, 15, CashDark);
        p.Circle(50, 50, 11, CashGreen);
        p.Line(50, 42, 50, 58, 5, CashDark);
        p.Circle(22, 50, 4, CashGreen);
        p.Circle(78, 50, 4, CashGreen);
    }

    // A golden gear: eight teeth round a ring with a hole.
    private static void Gear(Pen p) => Cog(p, GoldDark, Gold, GoldLight);

    // The settings cog: the same gear in steel.
    private static void Settings(Pen p) => Cog(p, new RColor(126, 134, 148, 255), new RColor(214, 220, 230, 255), White);

    /// <summary>
    /// Gear and Settings differ only in the three colours they pass here.
    /// </summary>
    private static void Cog(Pen p, RColor dark, RColor main, RColor light)
    {
        // Each bar runs through the centre and shows at both ends, so eight bars 22.5 degrees
        // apart cover the half turn and put sixteen ends round the rim.
        for (var i = 0; i < 8; i++) p.Rotated(50, 50, 20, 92, i * 22.5f, dark);
        p.Circle(50, 50, 37, dark);
        // These bars reach 43 from the centre against 46 for the dark ones, and the disc below has
        // radius 33 against 37, which leaves the dark colour as an outline. Both dark steps must
        // come first or they would cover the face.
        for (var i = 0; i < 8; i++) p.Rotated(50, 50, 14, 86, i * 22.5f, main);
        p.Circle(50, 50, 33, main);
        p.Ring(50, 50, 20, 26, light);
        p.Circle(50, 50, 13, dark);
    }

    // A video advert: a screen with a play button.
    private static void Ad(Pen p)
    {
        var frame = new RColor(92, 70, 200, 255);
        p.Box(4, 20, 92, 64, 0.3f, Shade);
        p.Box(2, 16, 96, 64, 0.3f, frame);
        p.Box(8, 22, 84, 52, 0.25f, new RColor(140, 118, 240, 255));
        p.Triangle(new Vector2(40, 32), new Vector2(40, 64), new Vector2(66, 48), White);
        p.Box(36, 82, 28, 6, 1f, frame);
    }

    private static void Star(Pen p)
    {
        // Three stars of falling size: a dark outline, the gold face, and a small highlight set
        // towards the upper left.
        StarShape(p, 50, 53, 48, 22, GoldDark);
        StarShape(p, 50, 52, 40, 18, Gold);
        StarShape(p, 46, 46, 14, 7, GoldLight);
    }

    private static void StarShape(Pen p, float cx, float cy, float outer, float inner, RColor c)
    {
        var centre = new Vector2(cx, cy);
        // Each point is two triangles meeting on the line from tip to centre. Angles start at -90
        // degrees, which is straight up because y grows downwards: a star at (50, 52) with outer
        // radius 40 has its first tip at (50, 12). Inner corners lie 36 degrees to either side, so
        // neighbouring points share them. The two halves wind in opposite directions and rely on
        // Triangle to reorder them.
        for (var i = 0; i < 5; i++)
        {
            var a0 = (-90f + i * 72f) * MathF.PI / 180f;
            var aL = a0 - 36f * MathF.PI / 180f;
            var aR = a0 + 36f * MathF.PI / 180f;
            var tip = centre + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * outer;
            var left = centre + new Vector2(MathF.Cos(aL), MathF.Sin(aL)) * inner;
            var right = centre + new Vector2(MathF.Cos(aR), MathF.Sin(aR)) * inner;
            p.Triangle(tip, left, centre, c);
            p.Triangle(tip, right, centre, c);
        }
    }

    /// <summary>
    /// Fills nearly the whole box, so it has to be the first call in a painter. The rim is 46 - 40
    /// = 6 wide, and the shadow is 3 lower, ending at 99.
    /// </summary>
    private static void Badge(Pen p, RColor dark, RColor main)
    {
        p.Circle(50, 53, 46, Shade);
        p.Circle(50, 50, 46, dark);
        p.Circle(50, 50, 40, main);
    }

    private static void Tick(Pen p)
    {
        Badge(p, new RColor(38, 140, 60, 255), new RColor(76, 192, 90, 255));
        // Both strokes share (44, 66), where the round line ends close the corner.
        p.Line(29, 52, 44, 66, 10, White);
        p.Line(44, 66, 72, 36, 10, White);
    }

    private static void Cross(Pen p)
    {
        Badge(p, new RColor(176, 36, 44, 255), new RColor(232, 72, 72, 255));
        p.Line(34, 34, 66, 66, 10, White);
        p.Line(66, 34, 34, 66, 10, White);
    }

    // Fast forward: two play triangles.
    private static void DoubleSpeed(Pen p)
    {
        Badge(p, new RColor(214, 104, 20, 255), new RColor(255, 152, 40, 255));
        p.Triangle(new Vector2(24, 30), new Vector2(24, 70), new Vector2(50, 50), White);
        p.Triangle(new Vector2(50, 30), new Vector2(50, 70), new Vector2(76, 50), White);
    }

    // A spanner over a lightning bolt: work done at once.
    private static void InstantWork(Pen p)
    {
        Badge(p, new RColor(30, 104, 190, 255), new RColor(60, 150, 240, 255));
        p.Rotated(54, 54, 12, 48, 45f, White);
        p.Circle(36, 36, 15, White);
        // The notch in the spanner's head is painted in the badge's face colour, so the two
        // colours must change together.
        p.Rotated(30, 30, 12, 16, 45f, new RColor(60, 150, 240, 255));
        Bolt(p, 68, 60, 0.45f, new RColor(255, 214, 60, 255));
    }

    // A price tag over a lightning bolt: sold at once.
    private static void InstantSale(Pen p)
    {
        var main = new RColor(36, 160, 120, 255);
        Badge(p, new RColor(20, 112, 84, 255), main);
        p.Rotated(46, 46, 38, 30, 45f, White);
        p.Triangle(new Vector2(62, 62), new Vector2(72, 38), new Vector2(38, 72), White);
        p.Triangle(new Vector2(72, 38), new Vector2(80, 80), new Vector2(38, 72), White);
        // The tag's hole is a disc in the badge's face colour.
        p.Circle(38, 38, 5, main);
        Bolt(p, 64, 62, 0.42f, new RColor(255, 214, 60, 255));
    }

    /// <summary>
    /// Two triangles in a space centred on (cx, cy) that overlap between y -4 and 8, forming the
    /// zigzag. The height is 80 * scale: InstantWork's 0.45 at cy 60 spans 42 to 78.
    /// </summary>
    private static void Bolt(Pen p, float cx, float cy, float scale, RColor c)
    {
        Vector2 Q(float x, float y) => new(cx + x * scale, cy + y * scale);
        p.Triangle(Q(8, -40), Q(-22, 8), Q(4, 8), c);
        p.Triangle(Q(-4, -4), Q(22, -4), Q(-8, 40), c);
    }

    // A megaphone.
    private static void Marketing(Pen p)
    {
        Badge(p, new RColor(196, 50, 110, 255), new RColor(240, 84, 150, 255));
        p.Box(22, 40, 16, 22, 0.3f, White);
        // This triangle and the next split the horn's four-sided outline along the diagonal from
        // (36, 42) to (70, 74).
        p.Triangle(new Vector2(36, 42), new Vector2(36, 60), new Vector2(70, 74), White);
        p.Triangle(new Vector2(36, 42), new Vector2(70, 74), new Vector2(70, 28), White);
        p.Box(66, 26, 8, 50, 1f, White);
        p.Box(30, 60, 10, 18, 0.5f, White);
        p.Line(80, 40, 86, 36, 4, White);
        p.Line(80, 52, 88, 52, 4, White);
        p.Line(80, 64, 86, 68, 4, White);
    }

    // A clock whose hands have jumped ahead, with a forward arrow.
    private static void TimeSkip(Pen p)
    {
        Badge(p, new RColor(24, 120, 150, 255), new RColor(48, 176, 200, 255));
        p.Circle(46, 52, 26, White);
        // The outer radius equals the face's, so the border lies inside the disc's edge.
        p.Ring(46, 52, 22, 26, new RColor(24, 120, 150, 255));
        p.Line(46, 52, 46, 36, 5, new RColor(43, 47, 54, 255));
        p.Line(46, 52, 58, 58, 5, new RColor(43, 47, 54, 255));
        p.Triangle(new Vector2(70, 24), new Vector2(70, 44), new Vector2(86, 34), GoldLight);
    }

    // The advert screen struck through.
    private static void NoAds(Pen p)
    {
        Ad(p);
        var red = new RColor(220, 50, 50, 255);
        p.Ring(50, 48, 34, 42, red);
        // Each end is about 34 from the ring's centre, its inner radius, so the slash meets the
        // ring without sticking out of it.
        p.Line(26, 24, 74, 72, 8, red);
    }

    // Infinity: two linked loops.
    private static void Infinite(Pen p)
    {
        Badge(p, new RColor(80, 60, 170, 255), new RColor(120, 96, 220, 255));
        // The loops reach x 52 and 48, overlapping by 4 in the middle where the crossed lines tie
        // them together.
        p.Ring(35, 50, 8, 17, White);
        p.Ring(65, 50, 8, 17, White);
        p.Line(41, 42, 59, 58, 8, White);
        p.Line(41, 58, 59, 42, 8, White);
    }

    /// <summary>
    /// top is the upper edge of the head, and the whole figure is 52 * scale high: the head takes
    /// 20, a gap 2 and the body 30. Salespeople's 1.35 from 18 ends at about 88.
    /// </summary>
    private static void Person(Pen p, float cx, float top, float scale, RColor body, RColor head)
    {
        p.Circle(cx, top + 10 * scale, 10 * scale, head);
        p.Box(cx - 15 * scale, top + 22 * scale, 30 * scale, 30 * scale, 0.6f, body);
    }

    // A worker with speed lines behind.
    private static void WorkerSpeed(Pen p)
    {
        Badge(p, new RColor(30, 104, 190, 255), new RColor(60, 150, 240, 255));
        p.Line(18, 44, 32, 44, 5, White);
        p.Line(14, 56, 30, 56, 5, White);
        p.Line(20, 68, 32, 68, 5, White);
        Person(p, 58, 22, 1.2f, White, White);
        p.Box(44, 48, 28, 8, 0.5f, new RColor(255, 196, 40, 255));
    }

    // A belt between two rollers with an arrow along it.
    private static void ConveyerSpeed(Pen p)
    {
        Badge(p, new RColor(70, 76, 88, 255), new RColor(110, 118, 132, 255));
        p.Box(16, 56, 68, 16, 1f, new RColor(40, 44, 52, 255));
        // The belt's fully rounded ends have radius 8 and centres at x 24 and 76, so these rollers
        // of radius 6 sit inside them with an even rim of 2.
        p.Circle(24, 64, 6, White);
        p.Circle(76, 64, 6, White);
        p.Box(36, 36, 24, 14, 0.3f, new RColor(255, 196, 40, 255));
        p.Triangle(new Vector2(62, 30), new Vector2(62, 56), new Vector2(80, 43), White);
    }

    // Three workers side by side.
    private static void ActiveWorkers(Pen p)
    {
        Badge(p, new RColor(20, 112, 104, 255), new RColor(40, 168, 150, 255));
        // The outer two go first because the middle figure overlaps each by about 5 units; their
        // slightly darker bodies keep the three apart.
        Person(p, 30, 34, 0.75f, new RColor(220, 240, 236, 255), White);
        Person(p, 70, 34, 0.75f, new RColor(220, 240, 236, 255), White);
        Person(p, 50, 24, 0.95f, White, White);
    }

    // A parking sign: a white P on blue.
    private static void ParkingSpaces(Pen p)
    {
        var main = new RColor(36, 110, 210, 255);
        Badge(p, new RColor(20, 70, 150, 255), main);
        p.Box(32, 24, 14, 54, 0.3f, White);
        p.Circle(54, 40, 18, White);
        // The disc above is the letter's bowl and this its opening. The white box after it covers
        // the opening's left part, giving it a straight edge against the stem.
        p.Circle(54, 40, 7, main);
        p.Box(40, 30, 12, 20, 0f, White);
    }

    // A sales person with a tie.
    private static void Salespeople(Pen p)
    {
        Badge(p, new RColor(176, 50, 56, 255), new RColor(228, 84, 86, 255));
        Person(p, 50, 18, 1.35f, White, White);
        p.Triangle(new Vector2(46, 50), new Vector2(54, 50), new Vector2(50, 76), new RColor(176, 50, 56, 255));
    }

    // A stopwatch.
    private static void SalesSpeed(Pen p)
    {
        var main = new RColor(60, 170, 90, 255);
        Badge(p, new RColor(34, 120, 60, 255), main);
        p.Box(44, 14, 12, 10, 0.3f, White);
        p.Ring(50, 54, 22, 29, White);
        p.Line(50, 54, 50, 38, 5, White);
        p.Line(50, 54, 61, 60, 5, White);
    }

    /// <summary>
    /// The length sets both the colour cycle and how many tiers earn a star in PartTier, so adding
    /// a colour moves the star thresholds too.
    /// </summary>
    private static readonly RColor[] TierColours =
    [
        new(176, 112, 64, 255), new(150, 160, 176, 255), new(230, 176, 40, 255),
        new(60, 170, 150, 255), new(70, 130, 230, 255), new(160, 90, 220, 255),
    ];

    // A wheel on a badge coloured by the tier; every sixth tier adds a star.
    private static void PartTier(Pen p, int tier)
    {
        // Tiers count from 0: tier 7 takes colour 7 % 6 = 1, the second, and 7 / 6 = 1 star.
        var main = TierColours[tier % TierColours.Length];
        var dark = new RColor((byte)(main.R * 0.65f), (byte)(main.G * 0.65f), (byte)(main.B * 0.65f), (byte)255);
        Badge(p, dark, main);
        p.Circle(50, 50, 27, new RColor(44, 46, 52, 255));
        p.Circle(50, 50, 15, new RColor(210, 214, 222, 255));
        // Five bars through the centre, 36 degrees apart, show as ten spokes. They reach 14 from
        // the centre, just inside the light disc's 15.
        for (var i = 0; i < 5; i++) p.Rotated(50, 50, 5, 28, i * 36f, new RColor(150, 156, 168, 255));
        p.Circle(50, 50, 6, new RColor(90, 94, 104, 255));
        // Stars fill from the left at x 22, 50 and 78. The cap of three is reached at tier 18, and
        // higher tiers add no more.
        for (var s = 0; s < Math.Min(3, tier / TierColours.Length); s++) StarShape(p, 22 + s * 28, 86, 11, 5, GoldLight);
    }

    // Flags fill a 3:2 field across the middle of the icon box.
    private const float FlagLeft = 5f, FlagTop = 20f, FlagWidth = 90f, FlagHeight = 60f;

    /// <summary>
    /// The key is built from the enum member's name, so renaming a language changes the icon name
    /// it is registered under.
    /// </summary>
    private static string FlagOf(GameManager.Languages language) => IconNames.Flag(language.ToString());

    /// <summary>A flag: its shadow, then <paramref name="field"/>.</summary>
    private static Action<Pen> Flag(Action<Pen> field) => p =>
    {
        // The shadow is added here, 2 right and 3 down, so the field painters draw just the flag
        // itself and must cover the whole field.
        p.Box(FlagLeft + 2, FlagTop + 3, FlagWidth, FlagHeight, 0f, Shade);
        field(p);
    };

    private static void VerticalBands(Pen p, RColor a, RColor b, RColor c)
    {
        // Bands are 30 wide, starting at 5, 35 and 65. The first two run half a unit under the
        // next so that no gap shows at the seams after scaling; the last does not, which keeps the
        // flag's right edge at 95.
        const float third = FlagWidth / 3f;
        p.Box(FlagLeft, FlagTop, third + 0.5f, FlagHeight, 0f, a);
        p.Box(FlagLeft + third, FlagTop, third + 0.5f, FlagHeight, 0f, b);
        p.Box(FlagLeft + 2 * third, FlagTop, third, FlagHeight, 0f, c);
    }

    private static void HorizontalBands(Pen p, RColor a, RColor b, RColor c)
    {
        // The same overlap downwards: bands 20 high from 20, 40 and 60, with the last ending
        // exactly at 80.
        const float third = FlagHeight / 3f;
        p.Box(FlagLeft, FlagTop, FlagWidth, third + 0.5f, 0f, a);
        p.Box(FlagLeft, FlagTop + third, FlagWidth, third + 0.5f, 0f, b);
        p.Box(FlagLeft, FlagTop + 2 * third, FlagWidth, third, 0f, c);
    }

    // Blue field, white and red saltires under the white-edged red cross.
    private static void UnionFlag(Pen p)
    {
        var blue = new RColor(1, 33, 105, 255);
        var red = new RColor(200, 16, 46, 255);
        p.Box(FlagLeft, FlagTop, FlagWidth, FlagHeight, 0f, blue);
        // The widths shrink from white to red so that white remains as an edge, and the upright
        // cross comes last to cover the middle of the diagonals. Its white bars of 20 leave 4 on
        // each side of the red 12.
        Saltire(p, 9f, White);
        Saltire(p, 3.5f, red);
        p.Box(FlagLeft, 50 - 10, FlagWidth, 20, 0f, White);
        p.Box(50 - 10, FlagTop, 20, FlagHeight, 0f, White);
        p.Box(FlagLeft, 50 - 6, FlagWidth, 12, 0f, red);
        p.Box(50 - 6, FlagTop, 12, FlagHeight, 0f, red);
    }

    // Both diagonals of the field as bands <paramref name="half"/> wide each side of the corner, cut at the edges.
    private static void Saltire(Pen p, float half, RColor c)
    {
        const float l = FlagLeft, t = FlagTop, r = FlagLeft + FlagWidth, b = FlagTop + FlagHeight;
        // With half at 9 the corners are (5, 20), (14, 20), (95, 71), (95, 80), (86, 80) and (5,
        // 29). half is measured along the field's edges, not across the band, and the corners go
        // round the outline as Polygon needs.
        p.Polygon(c, new(l, t), new(l + half, t), new(r, b - half), new(r, b), new(r - half, b), new(l, t + half));
        p.Polygon(c, new(r, t), new(r, t + half), new(l + half, b), new(l, b), new(l, b - half), new(r - half, t));
    }

    // Red, yellow twice as tall, red; the arms as a small crowned shield between two pillars on the hoist side.
    private static void SpanishFlag(Pen p)
    {
        var red = new RColor(170, 21, 27, 255);
        var yellow = new RColor(241, 191, 0, 255);
        p.Box(FlagLeft, FlagTop, FlagWidth, FlagHeight, 0f, red);
        // Painted over the all-red field from y 35 to 65, leaving red strips of 15 above and
        // below.
        p.Box(FlagLeft, FlagTop + FlagHeight / 4f, FlagWidth, FlagHeight / 2f, 0f, yellow);
        var gold = new RColor(196, 130, 20, 255);
        p.Box(20, 40, 3, 17, 0f, White);
        p.Box(41, 40, 3, 17, 0f, White);
        p.Box(26, 39, 12, 12, 0f, red);
        // As wide as the box above and centred on its lower edge, this disc rounds the shield's
        // foot, ending at 57 level with the pillars.
        p.Circle(32, 51, 6, red);
        // Gold goes on the upper right and, in the next call, the lower left, which leaves the
        // shield quartered in red and gold.
        p.Box(32, 39, 6, 7, 0f, gold);
        p.Box(26, 46, 6, 6, 0f, gold);
        p.Box(25, 34, 14, 4, 0.5f, gold);
    }

    // Green hoist and red fly; a yellow sphere with a red and white shield on the seam.
    private static void PortugueseFlag(Pen p)
    {
        var green = new RColor(4, 106, 56, 255);
        var red = new RColor(218, 41, 28, 255);
        // Two fifths across the field: 5 + 36 = 41. The ring and both shield boxes are centred on
        // it, so they move along if the split changes.
        const float seam = FlagLeft + FlagWidth * 0.4f;
        // The extra half unit runs under the red, painted next, so no gap shows at the seam.
        p.Box(FlagLeft, FlagTop, seam - FlagLeft + 0.5f, FlagHeight, 0f, green);
        p.Box(seam, FlagTop, FlagLeft + FlagWidth - seam, FlagHeight, 0f, red);
        p.Ring(seam, 50, 10, 15, new RColor(255, 225, 0, 255));
        p.Box(seam - 7, 42, 14, 16, 0.45f, red);
        // Inset by 3 on each side, which leaves the red box as the shield's border.
        p.Box(seam - 4, 45, 8, 10, 0.45f, White);
    }
}
