using System.Numerics;
using Quorvane.Engine;
using tarnel.Core.Runtime;

namespace Tarnel.Core.Tests.ExtensionMethods;

public class ConfigurableJointExtTests
{
    private const string LocalOnWorldJoint =
        "SetTargetRotationLocal should not be used with joints that are configured in world space. For world space joints, use SetTargetRotation.";
    private const string WorldOnLocalJoint =
        "SetTargetRotation must be used with joints that are configured in world space. For local space joints, use SetTargetRotationLocal.";

    private static readonly float H = MathF.Sqrt(0.5f);
    private static readonly Quaternion QuarterAboutX = new(H, 0f, 0f, H);
    private static readonly Quaternion QuarterAboutY = new(0f, H, 0f, H);

    private static HeadlessHost NewHost() => new(new HostOptions { Seed = 1 });

    private static ConfigurableJoint NewJoint(bool worldSpace = false, Vector3? axis = null, Vector3? secondaryAxis = null)
    {
        var joint = new GameObject("Joint").AddComponent<ConfigurableJoint>();
        joint.ConfiguredInWorldSpace = worldSpace;
        joint.Axis = axis ?? Vector3.UnitX;
        joint.SecondaryAxis = secondaryAxis ?? Vector3.UnitY;
        return joint;
    }

    // Worked by hand: the turn M (start after inverse target in world space, inverse target after start in local
    // space) conjugated by the joint's frame W keeps M's w and turns M's axis by inverse(W). With start a quarter turn
    // about x and target a quarter turn about y, M is (0.5, -0.5, 0.5, 0.5) locally and (0.5, -0.5, -0.5, 0.5) in world.
    public static TheoryData<string, Vector3, Vector3, Quaternion, Quaternion, Quaternion, Quaternion> Targets => new()
    {
        // W is no turn: the target is M itself.
        { "axis x, secondary y", Vector3.UnitX, Vector3.UnitY, QuarterAboutX, QuarterAboutY,
            new(0.5f, -0.5f, 0.5f, 0.5f), new(0.5f, -0.5f, -0.5f, 0.5f) },
        // W takes x to y, y to z and z to x, so inverse(W) takes (x, y, z) to (y, z, x).
        { "axis y, secondary z", Vector3.UnitY, Vector3.UnitZ, QuarterAboutX, QuarterAboutY,
            new(-0.5f, 0.5f, 0.5f, 0.5f), new(-0.5f, -0.5f, 0.5f, 0.5f) },
        // Same frame; M is a quarter turn back about x, and inverse(W) takes x to z.
        { "axis y, secondary z, from no turn", Vector3.UnitY, Vector3.UnitZ, Quaternion.Identity, QuarterAboutX,
            new(0f, 0f, -H, H), new(0f, 0f, -H, H) },
        // Forward is -x and up is y: W is a quarter turn back about y, inverse(W) takes x to -z and z to x.
        { "axis 2z, secondary 5y", new(0f, 0f, 2f), new(0f, 5f, 0f), QuarterAboutX, QuarterAboutY,
            new(0.5f, -0.5f, -0.5f, 0.5f), new(-0.5f, -0.5f, -0.5f, 0.5f) },
        // No forward, so no frame: the target is M, with nothing undefined in it.
        { "secondary along the axis", Vector3.UnitY, new(0f, -3f, 0f), QuarterAboutX, QuarterAboutY,
            new(0.5f, -0.5f, 0.5f, 0.5f), new(0.5f, -0.5f, -0.5f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void Target_rotation_is_the_turn_from_start_to_target_in_the_joints_frame(
        string row, Vector3 axis, Vector3 secondaryAxis, Quaternion start, Quaternion target, Quaternion expectedLocal, Quaternion expectedWorld)
    {
        using var host = NewHost();
        var local = NewJoint(worldSpace: false, axis, secondaryAxis);
        var world = NewJoint(worldSpace: true, axis, secondaryAxis);

        local.SetTargetRotationLocal(target, start);
        world.SetTargetRotation(target, start);

        AssertNear(expectedLocal, local.TargetRotation, row + ", local");
        AssertNear(expectedWorld, world.TargetRotation, row + ", world");
        Assert.Empty(host.CapturedLog!.Errors);
    }

    [Theory]
    [InlineData(false, true, WorldOnLocalJoint)]
    [InlineData(true, false, LocalOnWorldJoint)]
    public void The_call_for_the_other_space_logs_its_error_against_the_joint_and_still_sets_the_target(bool worldSpaceJoint, bool worldCall, string error)
    {
        using var host = NewHost();
        var joint = NewJoint(worldSpaceJoint);

        if (worldCall) joint.SetTargetRotation(QuarterAboutY, QuarterAboutX);
        else joint.SetTargetRotationLocal(QuarterAboutY, QuarterAboutX);

        var line = Assert.Single(host.CapturedLog!.Lines);
        Assert.Equal((LogLevel.Error, error), (line.Level, line.Message));
        Assert.Same(joint, line.Context);
        // The call's own space decides the target, not the joint's.
        AssertNear(worldCall ? new(0.5f, -0.5f, -0.5f, 0.5f) : new(0.5f, -0.5f, 0.5f, 0.5f), joint.TargetRotation, "target");
    }

    [Fact]
    public void Character_preset_locks_moves_limits_turns_and_uncaps_the_slerp_drive_only()
    {
        using var host = NewHost();
        var joint = NewJoint();
        joint.XMotion = JointMotion.Free;
        joint.YMotion = JointMotion.Limited;
        joint.AngularXMotion = JointMotion.Locked;
        joint.AngularZMotion = JointMotion.Free;
        joint.BreakForce = 50f;
        joint.BreakTorque = 20f;
        joint.SlerpDrive = new JointDrive(PositionSpring: 300f, PositionDamper: 12f, MaximumForce: 40f, UseAcceleration: true);

        joint.SetupAsCharacterJoint();

        Assert.Equal([JointMotion.Locked, JointMotion.Locked, JointMotion.Locked], [joint.XMotion, joint.YMotion, joint.ZMotion]);
        Assert.Equal([JointMotion.Limited, JointMotion.Limited, JointMotion.Limited], [joint.AngularXMotion, joint.AngularYMotion, joint.AngularZMotion]);
        Assert.Equal((float.PositiveInfinity, float.PositiveInfinity), (joint.BreakForce, joint.BreakTorque));
        Assert.Equal(RotationDriveMode.Slerp, joint.RotationDriveMode);
        Assert.Equal(new JointDrive(300f, 12f, float.PositiveInfinity, true), joint.SlerpDrive);
    }

    private static void AssertNear(Quaternion expected, Quaternion actual, string what)
    {
        var close = MathF.Abs(expected.X - actual.X) < 1e-5f && MathF.Abs(expected.Y - actual.Y) < 1e-5f
            && MathF.Abs(expected.Z - actual.Z) < 1e-5f && MathF.Abs(expected.W - actual.W) < 1e-5f;
        Assert.True(close, $"{what}: {actual} instead of {expected}");
    }
}
