namespace Armorer.Engine;

/// <summary>
/// A component whose own float properties clips may drive (<see cref="AnimatedProperty.Custom"/>),
/// for example a panel's alpha or a rect's anchored position; the component decides what each name means.
/// </summary>
public interface IAnimatedProperties
{
    /// <summary>Applies a sampled value; false when the component has no property of that name.</summary>
    bool SetAnimatedProperty(string name, float value);
}
