using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// A joint whose freedom is set axis by axis, with a drive towards a target rotation. It is data only: the engine
/// simulates no physics, so nothing moves by it.
/// </summary>
public sealed class ConfigurableJoint : Component
{
    /// <summary>The joint's primary axis (its x), in the body's local coordinates.</summary>
    public Vector3 Axis = Vector3.UnitX;
    /// <summary>With <see cref="Axis"/>, fixes the joint's y; along the axis it fixes nothing.</summary>
    public Vector3 SecondaryAxis = Vector3.UnitY;
    /// <summary>Whether <see cref="TargetRotation"/> is read in world space rather than relative to the start.</summary>
    public bool ConfiguredInWorldSpace;
    /// <summary>The rotation the drives pull towards, in the joint's own space.</summary>
    public Quaternion TargetRotation = Quaternion.Identity;

    public JointMotion XMotion = JointMotion.Free;
    public JointMotion YMotion = JointMotion.Free;
    public JointMotion ZMotion = JointMotion.Free;
    public JointMotion AngularXMotion = JointMotion.Free;
    public JointMotion AngularYMotion = JointMotion.Free;
    public JointMotion AngularZMotion = JointMotion.Free;

    /// <summary>The force and torque past which the joint breaks; infinite never breaks.</summary>
    public float BreakForce = float.PositiveInfinity;
    public float BreakTorque = float.PositiveInfinity;

    public RotationDriveMode RotationDriveMode = RotationDriveMode.TwistAndSwing;
    /// <summary>No spring yet, and a force cap too large to matter.</summary>
    public JointDrive SlerpDrive = new(0f, 0f, float.MaxValue, false);
}
