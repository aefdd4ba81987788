/*
 * Checks that GameObject.Instantiate gives a copied component its own Optional and GUIDField
 * objects, whether they sit directly in a field, inside one another or in a list. One test changes
 * the copy and then reads the template; the other reads the values the copy starts with.
 */
using Quorvane.Engine;
using tarnel.Core.Runtime;

namespace Tarnel.Core.Tests.Types;

/// <summary>A copy of a template made by the engine holds its own copies of the library's value objects.</summary>
public class TemplateCopyTests
{
    private sealed class Settings : Component
    {
        public Optional<int> Speed = new(3);
        /// <summary>
        /// One value object inside another: copying only the outer one would leave both components
        /// sharing the GUIDField.
        /// </summary>
        public Optional<GUIDField> Key = new(new GUIDField());
        public GUIDField Id = new();
        public List<Optional<string>> Labels = [new("first")];
        public Optional<int>? SameAsSpeed;
    }

    [Fact]
    public void Setting_the_copys_values_leaves_the_template_alone()
    {
        using var host = new HeadlessHost(new HostOptions { Seed = 1 });
        var template = new GameObject("Template").AddComponent<Settings>();
        template.Id.SetUserDefinedID("template");
        // Two fields of the template now refer to one object, and the copy must keep that link
        // among its own objects.
        template.SameAsSpeed = template.Speed;

        var copy = GameObject.Instantiate(template.GameObject).GetComponent<Settings>()!;
        copy.Speed.Value = 9;
        copy.Speed.Enabled = false;
        copy.Id.SetUserDefinedID("copy");
        copy.Key.Value.SetUserDefinedID("copy key");
        copy.Labels[0].Value = "changed";

        Assert.Equal((3, true), (template.Speed.Value, template.Speed.Enabled));
        Assert.Equal("template", template.Id.Value);
        // The template's key is random, so there is no fixed text to expect, only that the copy's
        // text did not reach it.
        Assert.NotEqual("copy key", template.Key.Value.Value);
        Assert.Equal("first", template.Labels[0].Value);
        // One value held twice by the template is one value held twice by the copy.
        Assert.Same(copy.Speed, copy.SameAsSpeed);
        Assert.Equal("copy", copy.Id.Value);
    }

    [Fact]
    public void The_copy_starts_with_the_templates_values()
    {
        using var host = new HeadlessHost(new HostOptions { Seed = 1 });
        var template = new GameObject("Template").AddComponent<Settings>();
        template.Speed.Enabled = false;

        var copy = GameObject.Instantiate(template.GameObject).GetComponent<Settings>()!;

        Assert.NotSame(template.Id, copy.Id);
        // The field initialiser gives each new Settings its own random identifier, so equal values
        // show that the template's was carried over.
        Assert.Equal(template.Id.Value, copy.Id.Value);
        Assert.Equal(template.Key.Value.Value, copy.Key.Value.Value);
        Assert.Equal((3, false), (copy.Speed.Value, copy.Speed.Enabled));
    }
}
