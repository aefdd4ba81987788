using System.Numerics;
using static Quorvane.Desktop.IconColours;
using static Quorvane.Desktop.IconShapes;
using RColor = Raylib_cs.Color;

namespace Quorvane.Desktop;

/// <summary>The upgrades of a conveyer and of a parking lot: workers, belt, parking spaces and sales.</summary>
internal static class StationUpgradeIcons
{
    private static void Person(IconPen p, float cx, float top, float scale, RColor body, RColor head)
    {
        p.Circle(cx, top + 10 * scale, 10 * scale, head);
        p.Box(cx - 15 * scale, top + 22 * scale, 30 * scale, 30 * scale, 0.6f, body);
    }

    // A worker with speed lines behind.
    public static void WorkerSpeed(IconPen p)
    {
        Badge(p, new RColor(30, 104, 190, 255), new RColor(60, 150, 240, 255));
        p.Line(18, 44, 32, 44, 5, White);
        p.Line(14, 56, 30, 56, 5, White);
        p.Line(20, 68, 32, 68, 5, White);
        Person(p, 58, 22, 1.2f, White, White);
        p.Box(44, 48, 28, 8, 0.5f, new RColor(255, 196, 40, 255));
    }

    // A belt between two rollers with an arrow along it.
    public static void ConveyerSpeed(IconPen p)
    {
        Badge(p, new RColor(70, 76, 88, 255), new RColor(110, 118, 132, 255));
        p.Box(16, 56, 68, 16, 1f, new RColor(40, 44, 52, 255));
        p.Circle(24, 64, 6, White);
        p.Circle(76, 64, 6, White);
        p.Box(36, 36, 24, 14, 0.3f, new RColor(255, 196, 40, 255));
        p.Triangle(new Vector2(62, 30), new Vector2(62, 56), new Vector2(80, 43), White);
    }

    // Three workers side by side.
    public static void ActiveWorkers(IconPen p)
    {
        Badge(p, new RColor(20, 112, 104, 255), new RColor(40, 168, 150, 255));
        Person(p, 30, 34, 0.75f, new RColor(220, 240, 236, 255), White);
        Person(p, 70, 34, 0.75f, new RColor(220, 240, 236, 255), White);
        Person(p, 50, 24, 0.95f, White, White);
    }

    // A parking sign: a white P on blue.
    public static void ParkingSpaces(IconPen p)
    {
        var main = new RColor(36, 110, 210, 255);
        Badge(p, new RColor(20, 70, 150, 255), main);
        p.Box(32, 24, 14, 54, 0.3f, White);
        p.Circle(54, 40, 18, White);
        p.Circle(54, 40, 7, main);
        p.Box(40, 30, 12, 20, 0f, White);
    }

    // A sales person with a tie.
    public static void Salespeople(IconPen p)
    {
        Badge(p, new RColor(176, 50, 56, 255), new RColor(228, 84, 86, 255));
        Person(p, 50, 18, 1.35f, White, White);
        p.Triangle(new Vector2(46, 50), new Vector2(54, 50), new Vector2(50, 76), new RColor(176, 50, 56, 255));
    }

    // A stopwatch.
    public static void SalesSpeed(IconPen p)
    {
        var main = new RColor(60, 170, 90, 255);
        Badge(p, new RColor(34, 120, 60, 255), main);
        p.Box(44, 14, 12, 10, 0.3f, White);
        p.Ring(50, 54, 22, 29, White);
        p.Line(50, 54, 50, 38, 5, White);
        p.Line(50, 54, 61, 60, 5, White);
    }
}
