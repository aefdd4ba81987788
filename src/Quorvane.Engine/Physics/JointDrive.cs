namespace Quorvane.Engine;

/// <summary>
/// A spring that pulls a joint towards its target: its stiffness, its damping and the largest force it may use.
/// With <see cref="UseAcceleration"/> the spring and damper give accelerations, so the body's mass does not matter.
/// </summary>
public readonly record struct JointDrive(float PositionSpring, float PositionDamper, float MaximumForce, bool UseAcceleration);
