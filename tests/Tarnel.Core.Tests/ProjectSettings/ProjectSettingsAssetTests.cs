/*
 * Checks how a settings asset becomes the instance that FloorSettings.Get returns: OnEnable stores
 * the asset and runs OnLoad, and a later asset replaces an earlier one. The instance is static, so
 * it outlives a single test.
 */
using tarnel.ProjectSettings.Runtime;

namespace Tarnel.Core.Tests.ProjectSettings;

public class ProjectSettingsAssetTests
{
    private sealed class FloorSettings : ProjectSettingsAsset<FloorSettings>
    {
        public int Loads;

        protected override void OnLoad() => Loads++;
    }

    private sealed class Mislabelled : ProjectSettingsAsset<FloorSettings>;

    [Fact]
    public void Loading_an_asset_makes_it_the_instance_and_runs_its_load()
    {
        var first = new FloorSettings();
        var second = new FloorSettings();

        first.OnEnable();
        Assert.Same(first, FloorSettings.Get());
        second.OnEnable();

        Assert.Same(second, FloorSettings.Get());
        Assert.Equal((1, 1), (first.Loads, second.Loads));
    }

    [Fact]
    public void An_asset_that_is_not_of_its_settings_class_leaves_no_instance()
    {
        new FloorSettings().OnEnable();

        // Mislabelled derives from ProjectSettingsAsset<FloorSettings> but is not itself a
        // FloorSettings, so enabling it clears the instance set just before.
        new Mislabelled().OnEnable();

        Assert.Null(FloorSettings.Get());
    }
}
