/*
 * Checks that SetEmptyTexture puts one shared sprite instance on both Image and SpriteRenderer
 * components, comparing by reference so that an equal-looking copy would fail. Each test opens its
 * own HeadlessHost before it creates game objects and disposes it at the end.
 */
using Quorvane.Engine;
using tarnel.Core.Runtime;

namespace Tarnel.Core.Tests.ExtensionMethods;

public class GraphicExtTests
{
    [Fact]
    public void Images_made_empty_share_one_nameless_sprite()
    {
        using var host = new HeadlessHost(new HostOptions { Seed = 1 });
        var first = new GameObject("First").AddComponent<Image>();
        var second = new GameObject("Second").AddComponent<Image>();
        // Starting from a named sprite shows that the call replaces what is already there.
        first.Sprite = new Sprite("Star");

        first.SetEmptyTexture();
        second.SetEmptyTexture();

        Assert.Same(GraphicExt.TransparentTexture, first.Sprite);
        Assert.Same(first.Sprite, second.Sprite);
        Assert.Equal("", first.Sprite!.Name);
    }

    [Fact]
    public void A_sprite_renderer_made_empty_shows_the_images_empty_sprite()
    {
        using var host = new HeadlessHost(new HostOptions { Seed = 1 });
        var image = new GameObject("Image").AddComponent<Image>();
        var renderer = new GameObject("Renderer").AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite("Star");

        image.SetEmptyTexture();
        renderer.SetEmptyTexture();

        Assert.Same(image.Sprite, renderer.Sprite);
    }
}
