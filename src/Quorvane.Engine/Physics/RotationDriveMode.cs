namespace Quorvane.Engine;

/// <summary>How a joint's drives turn its body towards the target rotation.</summary>
public enum RotationDriveMode
{
    /// <summary>One drive for the twist about the joint's axis and one for the swing away from it.</summary>
    TwistAndSwing,
    /// <summary>One drive along the shortest arc (spherical interpolation), the slerp drive.</summary>
    Slerp,
}
