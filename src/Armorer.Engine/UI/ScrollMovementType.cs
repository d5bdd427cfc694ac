namespace Armorer.Engine.UI;

/// <summary>What a scroll view does when its content is moved past an end.</summary>
public enum ScrollMovementType
{
    /// <summary>Never clamps: the content goes wherever it is dragged or glides.</summary>
    Unrestricted,

    /// <summary>Resists dragging past an end and springs back (over about <see cref="ScrollRect.Elasticity"/> seconds) once free.</summary>
    Elastic,

    /// <summary>Stops at the ends.</summary>
    Clamped,
}
