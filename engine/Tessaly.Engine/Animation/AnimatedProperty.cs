namespace Tessaly.Engine;

/// <summary>The values a clip's curves can drive on an object.</summary>
public enum AnimatedProperty
{
    LocalPositionX,
    LocalPositionY,
    LocalPositionZ,

    /// <summary>Rotation about z relative to the parent, in degrees.</summary>
    LocalAngleZ,

    LocalScaleX,
    LocalScaleY,

    /// <summary>The object's active flag: on while the curve is at 0.5 or more; read as steps, never blended.</summary>
    Active,

    /// <summary>A channel of the colour of the object's first component with a <c>color</c> member.</summary>
    ColorR,
    ColorG,
    ColorB,
    ColorA,
}
