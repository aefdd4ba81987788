/*
 * Tests two helpers that keep the game light: shadows that are drawn only while in view, and a
 * frame rate that drops when the device gets hot. Each test builds a small scene from code on a
 * headless host, runs a frame so that the components have started, and then changes the camera,
 * the car or the thermal level. The results are read from the shadow's WorldShape and from the
 * host's target frame rate.
 */
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Services;

namespace Quorvane.Game.Tests.Scripts;

public sealed class ShadowAndPerformanceTests
{
    /// <summary>
    /// The frame after the load lets the new components start and update once, so a test can check
    /// results as soon as this returns. The caller owns the host and disposes it.
    /// </summary>
    private static HeadlessHost HostWith(Action<Scene> build)
    {
        var host = new HeadlessHost();
        host.Scenes.Register(0, "Test", build);
        host.Scenes.LoadNow(0);
        host.RunFrames(1);
        return host;
    }

    private static Camera AddCamera(float size = 5f)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = size;
        return camera;
    }

    /// <summary>
    /// The position is set after parenting and in world space, so it doesn't depend on the parent.
    /// The shape and the position are in place before the shadow component is added.
    /// </summary>
    private static WorldShape AddShadow<T>(Transform parent, Vector3 at) where T : ShadowObject, new()
    {
        var go = new GameObject("Shadow", parent);
        go.Transform.Position = at;
        var renderer = go.AddComponent<WorldShape>();
        renderer.Size = new Vector2(1f, 1f);
        go.AddComponent<T>();
        return renderer;
    }

    [Fact]
    public void Shadows_outside_the_view_are_switched_off_in_the_same_frame_and_back_on_when_seen_again()
    {
        Camera camera = null!;
        WorldShape near = null!, far = null!;
        using var host = HostWith(_ =>
        {
            camera = AddCamera();
            new GameObject("Culling").AddComponent<ShadowFrustumCullingManager>();
            near = AddShadow<ShadowObject>(new GameObject("Car A").Transform, new Vector3(1f, 0f, 1f));
            far = AddShadow<ShadowObject>(new GameObject("Car B").Transform, new Vector3(40f, 0f, 0f));
        });

        Assert.True(near.Enabled);
        Assert.False(far.Enabled);

        // Moving the camera 40 units swaps the two cases, and the single frame proves that culling
        // uses the camera position of that same frame.
        camera.Transform.LocalPosition = new Vector3(40f, 0f, 0f);
        host.RunFrames(1);
        Assert.False(near.Enabled);
        Assert.True(far.Enabled);
    }

    [Fact]
    public void Shadows_of_a_scene_loaded_later_are_gathered_after_the_load()
    {
        WorldShape late = null!;
        using var host = new HeadlessHost();
        host.Scenes.Register(0, "Main", _ =>
        {
            AddCamera();
            new GameObject("Culling").AddComponent<ShadowFrustumCullingManager>();
        });
        host.Scenes.Register(1, "Location", _ => late = AddShadow<ShadowObject>(new GameObject("Tree").Transform, new Vector3(50f, 0f, 0f)));
        host.Scenes.LoadNow(0);
        host.RunFrames(1);
        // The additive load keeps the camera and culling manager of the first scene alive. The
        // tree did not exist when that manager started, so it is switched off only if shadows are
        // gathered again after a load.
        host.Scenes.LoadNow(1, LoadSceneMode.Additive);
        host.RunFrames(1);
        Assert.False(late.Enabled);
    }

    [Fact]
    public void A_dynamic_shadow_keeps_its_world_offset_when_its_car_turns()
    {
        GameObject car = null!;
        WorldShape shadow = null!;
        using var host = HostWith(_ =>
        {
            AddCamera();
            car = new GameObject("Car");
            shadow = AddShadow<DynamicShadow>(car.Transform, new Vector3(0.3f, 0f, -0.2f));
        });

        // A child that simply turned with its car would swap its offsets, with 0.2 along X and 0.3
        // along Z in size, so both checks would fail. The move shows that the shadow still follows
        // the car's position.
        car.Transform.LocalYaw = 90f;
        car.Transform.LocalPosition = new Vector3(2f, 0f, 3f);
        host.RunFrames(1);

        var offset = shadow.Transform.Position - car.Transform.Position;
        Assert.Equal(0.3f, offset.X, 4);
        Assert.Equal(-0.2f, offset.Z, 4);
    }

    /// <summary>
    /// The last level that says something decides: 60 normally, 30 for either throttling level.
    /// Unknown carries no news, so the 30 before it stays.
    /// </summary>
    public static TheoryData<ThermalWarningLevel[], int> ThermalSequences => new()
    {
        { [], 60 },
        { [ThermalWarningLevel.Throttling], 30 },
        { [ThermalWarningLevel.ThrottlingImminent], 30 },
        { [ThermalWarningLevel.Throttling, ThermalWarningLevel.NoWarning], 60 },
        { [ThermalWarningLevel.Throttling, ThermalWarningLevel.Unknown], 30 },
    };

    [Theory]
    [MemberData(nameof(ThermalSequences))]
    public void The_frame_rate_follows_the_last_thermal_warning(ThermalWarningLevel[] warnings, int expected)
    {
        var service = new ScriptedAdaptivePerformance();
        // The scripted service is assigned while the scene is being built, before the first frame
        // runs.
        using var host = HostWith(_ => new GameObject("Performance").AddComponent<PerformanceManager>().ap = service);

        foreach (var level in warnings) service.Raise(level);

        Assert.Equal(expected, host.TargetFrameRate);
        Assert.True(service.AutomaticPerformanceControl);
    }

    [Fact]
    public void Without_the_service_the_default_frame_rate_stays()
    {
        var service = new ScriptedAdaptivePerformance(active: false);
        using var host = HostWith(_ => new GameObject("Performance").AddComponent<PerformanceManager>().ap = service);

        service.Raise(ThermalWarningLevel.Throttling);

        // The same warning would give 30 with an active service. Here the host keeps -1, as the
        // manager never sets a rate, not even the usual 60.
        Assert.Equal(-1, host.TargetFrameRate);
    }

    /// <summary>
    /// Both managers are made in one scene, in order. The first keeps the shared Instance and the
    /// later one is destroyed.
    /// </summary>
    [Fact]
    public void A_second_performance_manager_removes_itself()
    {
        PerformanceManager first = null!, second = null!;
        using var host = HostWith(_ =>
        {
            first = new GameObject("A").AddComponent<PerformanceManager>();
            first.ap = new ScriptedAdaptivePerformance();
            second = new GameObject("B").AddComponent<PerformanceManager>();
        });

        Assert.Same(first, PerformanceManager.Instance);
        Assert.True(second.IsDestroyed);
    }
}
