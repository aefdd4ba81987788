using System.Reflection;
using Quorvane.Engine;
using Quorvane.Game;
using Quorvane.Game.Scenes;
using Quorvane.PlantFixture;

namespace Quorvane.Desktop.Tests.Drawing;

/// <summary>
/// Every model and icon that the game names has a painter in the window, and no scene shows a name the game has not
/// named: a model without a painter would be drawn as a plain box, an icon as a grey disc.
/// </summary>
public sealed class PaintedNamesTests
{
    /// <summary>Frames for an opened screen to fill itself in (its animation need not finish: its names are there).</summary>
    private const int SettleFrames = 2;

    private static readonly string[] NamedModels = Constants(typeof(ModelNames));
    private static readonly string[] NamedIcons = [.. Constants(typeof(IconNames)), .. IconNames.PartTiers, .. IconNames.Flags];

    private static string[] Constants(Type names) =>
        [.. names.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral && f.FieldType == typeof(string)).Select(f => (string)f.GetRawConstantValue()!)];

    [Fact]
    public void Every_named_model_and_icon_has_a_painter()
    {
        var unpaintedModels = NamedModels.Where(name => !ModelPainters.ByName.ContainsKey(name)).ToList();
        var unpaintedIcons = NamedIcons.Where(name => !IconPainter.Paints(name)).ToList();

        Assert.Empty(unpaintedModels);
        Assert.Empty(unpaintedIcons);
    }

    [Fact]
    public void The_full_plant_its_screens_and_every_location_show_only_named_models_and_icons()
    {
        var shown = new ShownNames();
        var data = Directory.CreateTempSubdirectory("quorvane-desktop-tests-");
        try
        {
            using var host = new HeadlessHost(new HostOptions
            {
                Seed = 1,
                Clock = new ManualClock(new DateTime(2026, 5, 4, 10, 0, 0, DateTimeKind.Local)),
                DataPath = data.FullName,
                Preferences = new MemoryPreferenceStore(),
                Log = new CapturingLogSink(),
                DeveloperBuild = true,
            });
            FullPlant.WriteSave();
            FullPlant.Launch(host, HeadlessHost.DefaultDelta);
            shown.Collect(host);

            var views = ScreenFitViews.All(host.Ui.TextMeasurer);
            foreach (var open in views.SelectMany(view => view.States))
            {
                ScreenFitViews.CloseAll(views);
                open();
                host.RunFrames(SettleFrames);
                shown.Collect(host);
            }

            for (var location = 0; location < ProgressValues.noOfLocations; location++)
                if (!host.Scenes.IsLoaded(location + 1)) host.Scenes.LoadNow(location + 1, LoadSceneMode.Additive);
            shown.Collect(host);
        }
        finally
        {
            data.Delete(recursive: true);
        }

        var unnamedModels = shown.Models.Where(model => !NamedModels.Contains(model.Key)).ToList();
        var unnamedIcons = shown.Icons.Where(icon => !NamedIcons.Contains(icon.Key)).ToList();

        Assert.Empty(unnamedModels);
        Assert.Empty(unnamedIcons);
        // And every named model is in use somewhere in the plant or the locations.
        Assert.Equal(NamedModels.Order(), shown.Models.Keys.Order());
    }

    [Fact]
    public void The_gallery_shows_only_named_icons()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register(0, GalleryScene.Name, GalleryScene.Build);
        host.Scenes.LoadNow(0);
        host.RunFrames(1);
        var shown = new ShownNames();
        shown.Collect(host);

        var unnamedIcons = shown.Icons.Where(icon => !NamedIcons.Contains(icon.Key)).ToList();

        Assert.Empty(unnamedIcons);
        Assert.Superset(shown.Icons.Keys.ToHashSet(), IconNames.All.ToHashSet());
    }
}
