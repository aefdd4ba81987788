/*
 * Checks how a Camera maps screen pixels to the ground plane y = 0 and back, which boxes it sees,
 * and which one is Camera.Main. The tests open a TestHost before creating objects and step no
 * frame, so results follow directly from component state.
 */
using System.Numerics;
using Quorvane.Engine.Tests.Support;

namespace Quorvane.Engine.Tests.Rendering;

public class CameraTests
{
    // 720 x 1280 screen, half height 10 world units: 64 pixels per unit.
    private static Camera CameraAt(float x, float z)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(x, 5, z);
        return camera;
    }

    /// <summary>
    /// Screen y grows downward: sy = 0 is 640 / 64 = 10 units above the centre, so z = -2 + 10 = 8.
    /// </summary>
    [Theory]
    [InlineData(360f, 640f, 4f, -2f)]
    [InlineData(360f, 0f, 4f, 8f)]
    [InlineData(720f, 640f, 9.625f, -2f)]
    [InlineData(0f, 1280f, -1.625f, -12f)]
    public void Screen_right_is_plus_x_and_screen_up_is_plus_z(float sx, float sy, float wx, float wz)
    {
        using var host = TestHost.Create();
        var camera = CameraAt(4, -2);

        var world = camera.ScreenToWorld(new Vector2(sx, sy));

        Assert.Equal(new Vector3(wx, 0, wz), world);
        Assert.Equal(new Vector2(sx, sy), camera.WorldToScreen(world));
    }

    /// <summary>
    /// The size is a full extent around the position: at x = 10.1 the left edge is 9.6, inside the
    /// view's 9.625, but at 10.2 it is 9.7, outside.
    /// </summary>
    [Theory]
    [InlineData(9.5f, 0f, 1f, 1f, true)]
    [InlineData(10.1f, 0f, 1f, 1f, true)]
    [InlineData(10.2f, 0f, 1f, 1f, false)]
    [InlineData(0f, -10.4f, 1f, 1f, true)]
    [InlineData(0f, 11f, 1f, 1f, false)]
    public void Sees_a_box_that_overlaps_the_view(float x, float z, float width, float depth, bool expected)
    {
        using var host = TestHost.Create();
        var camera = CameraAt(4, 0);

        Assert.Equal((new Vector2(-1.625f, -10f), new Vector2(9.625f, 10f)), camera.ViewRect);
        Assert.Equal(expected, camera.Sees(new Vector3(x, 0, z), new Vector2(width, depth)));
    }

    /// <summary>
    /// Disabling the component and deactivating its object both disqualify a camera.
    /// </summary>
    [Fact]
    public void The_main_camera_is_the_first_enabled_one()
    {
        using var host = TestHost.Create();
        var first = CameraAt(0, 0);
        var second = CameraAt(1, 1);

        Assert.Same(first, Camera.Main);
        first.Enabled = false;
        Assert.Same(second, Camera.Main);
        second.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
    }
}
