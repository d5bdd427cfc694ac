using System.Numerics;

namespace Armorer.Game.Interaction;

/// <summary>A detector that turns drags into world displacements along one axis.</summary>
public interface ILinearInteractionDetector : IInteractionDetector
{
    /// <summary>The world displacement of one drag step, projected onto <see cref="detectDirection"/>.</summary>
    event Action<Vector3>? OnDetectLinearMove;

    /// <summary>The world unit axis the part moves along.</summary>
    Vector3 detectDirection { get; }
}
