using System.Numerics;

namespace Quorvane.Engine.Tests.UI;

/// <summary>A headless host with one 720x1280 canvas (one canvas unit per pixel) and helpers to build and poke UI.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(bool continueAfterHandlerError = false)
    {
        Host = new HeadlessHost(new HostOptions { ScreenWidth = 720, ScreenHeight = 1280, ContinueAfterHandlerError = continueAfterHandlerError });
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
    }

    public HeadlessHost Host { get; }
    public Canvas Canvas { get; }

    /// <summary>An element of the given size whose centre is at canvas point (x, y) when placed under the canvas.</summary>
    public RectTransform Element(string name, float x, float y, float width, float height, Transform? parent = null)
    {
        var go = new GameObject(name, parent ?? Canvas.Transform);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        return rect;
    }

    public Button ButtonAt(string name, float x, float y, float width = 200f, float height = 100f, Transform? parent = null)
    {
        var rect = Element(name, x, y, width, height, parent);
        rect.GameObject.AddComponent<Image>();
        return rect.GameObject.AddComponent<Button>();
    }

    /// <summary>Screen point (y down) of canvas point (x, y).</summary>
    public static Vector2 Screen(float x, float y) => new(x, 1280f - y);

    public void Press(Vector2 screen) => Frame(screen, true);
    public void Release(Vector2 screen) => Frame(screen, false);

    public void Click(Vector2 screen)
    {
        Press(screen);
        Release(screen);
    }

    public void Frame(Vector2 screen, bool held)
    {
        Host.Input.BeginFrame(screen);
        Host.Input.SetButton(0, held);
        Host.Step(HeadlessHost.DefaultDelta);
    }

    public void Dispose() => Host.Dispose();
}
