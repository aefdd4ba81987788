using System.Numerics;
using Quorvane.Engine;

namespace tarnel.Core.Runtime;

/// <summary>Drive targets given as ordinary rotations, and a preset for a ragdoll-style joint.</summary>
public static class ConfigurableJointExt
{
    /// <summary>Targets <paramref name="targetLocalRotation"/>, a local rotation, from the joint's local rotation when it was set up.</summary>
    public static void SetTargetRotationLocal(this ConfigurableJoint joint, Quaternion targetLocalRotation, Quaternion startLocalRotation)
    {
        if (joint.ConfiguredInWorldSpace)
            Log.Error("SetTargetRotationLocal should not be used with joints that are configured in world space. For world space joints, use SetTargetRotation.", joint);
        joint.SetTargetRotationInternal(targetLocalRotation, startLocalRotation, Space.Local);
    }

    /// <summary>Targets <paramref name="targetWorldRotation"/>, a world rotation, from the joint's world rotation when it was set up.</summary>
    public static void SetTargetRotation(this ConfigurableJoint joint, Quaternion targetWorldRotation, Quaternion startWorldRotation)
    {
        if (!joint.ConfiguredInWorldSpace)
            Log.Error("SetTargetRotation must be used with joints that are configured in world space. For local space joints, use SetTargetRotationLocal.", joint);
        joint.SetTargetRotationInternal(targetWorldRotation, startWorldRotation, Space.World);
    }

    /// <summary>The target is the turn from start to target, carried into the joint's own space (x along its axis, y along its secondary axis).</summary>
    public static void SetTargetRotationInternal(this ConfigurableJoint joint, Quaternion targetRotation, Quaternion startRotation, Space space)
    {
        var right = joint.Axis;
        var forward = Orientation.Normalized(Vector3.Cross(joint.Axis, joint.SecondaryAxis));
        var up = Orientation.Normalized(Vector3.Cross(forward, right));
        var worldToJoint = Orientation.LookRotation(forward, up);
        var turn = space == Space.World
            ? startRotation * Quaternion.Inverse(targetRotation)
            : Quaternion.Inverse(targetRotation) * startRotation;
        joint.TargetRotation = Quaternion.Inverse(worldToJoint) * turn * worldToJoint;
    }

    /// <summary>Held in place, swinging within its limits, never breaking, driven by one slerp drive without a force cap.</summary>
    public static void SetupAsCharacterJoint(this ConfigurableJoint joint)
    {
        joint.XMotion = JointMotion.Locked;
        joint.YMotion = JointMotion.Locked;
        joint.ZMotion = JointMotion.Locked;
        joint.AngularXMotion = JointMotion.Limited;
        joint.AngularYMotion = JointMotion.Limited;
        joint.AngularZMotion = JointMotion.Limited;
        joint.BreakForce = float.PositiveInfinity;
        joint.BreakTorque = float.PositiveInfinity;
        joint.RotationDriveMode = RotationDriveMode.Slerp;
        joint.SlerpDrive = joint.SlerpDrive with { MaximumForce = float.PositiveInfinity };
    }
}
