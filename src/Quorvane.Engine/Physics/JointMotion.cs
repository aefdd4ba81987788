namespace Quorvane.Engine;

/// <summary>How far a joint lets its body move along or about one axis.</summary>
public enum JointMotion
{
    Locked,
    Limited,
    Free,
}
