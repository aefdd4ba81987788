/*
 * Turns a UI element for a number of frames and checks its angle, which falls for a positive
 * speed, rises for a negative one and stays within a full turn.
 */
using Quorvane.Engine;

namespace Quorvane.Game.Tests.Scripts.UI;

public sealed class SimpleRotatorTests
{
    private static (HeadlessHost Host, RectTransform Rect) Launch(float speed, float sceneRotation)
    {
        var host = new HeadlessHost(new HostOptions());
        RectTransform rect = null!;
        host.Scenes.Register(0, "UI", _ =>
        {
            var root = new GameObject("Canvas");
            root.AddComponent<Canvas>();
            var go = new GameObject("Spinner", root.Transform);
            rect = go.AddComponent<RectTransform>();
            rect.Rotation = sceneRotation;
            go.AddComponent<SimpleRotator>().RotationSpeed = speed;
        });
        host.Scenes.LoadNow(0);
        return (host, rect);
    }

    // The first frame begins it (angle 0) and turns it once; a positive speed counts the angle down from 360.
    [Theory]
    [InlineData(90f, 1, 358.5f)]
    [InlineData(90f, 60, 270f)]
    [InlineData(90f, 120, 180f)]
    [InlineData(90f, 241, 358.5f)]
    [InlineData(0f, 30, 0f)]
    [InlineData(-90f, 60, 90f)]
    [InlineData(-90f, 300, 90f)]
    public void The_element_turns_at_its_speed_and_stays_within_a_turn(float speed, int frames, float expected)
    {
        // The scene's own angle of 123 must have no effect: the rotator starts from 0, as the row
        // with speed 0 shows.
        var (host, rect) = Launch(speed, 123f);
        using var _ = host;

        // At 60 frames a second, 90 degrees a second is 1.5 a frame. So 241 frames turn 361.5
        // degrees, one whole turn and 1.5 more, which gives 358.5 as after the first frame.
        host.RunFrames(frames);

        Assert.Equal(expected, rect.Rotation, 0.05f);
    }
}
