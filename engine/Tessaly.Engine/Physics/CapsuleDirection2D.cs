namespace Tessaly.Engine;

/// <summary>The axis along which a capsule is stretched.</summary>
public enum CapsuleDirection2D
{
    Vertical = 0,
    Horizontal = 1,
}
