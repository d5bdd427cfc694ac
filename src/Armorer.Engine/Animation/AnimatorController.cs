/*
 * Collects the parameters and layers that make up a state machine, in the order they are added.
 * Both ways of adding a parameter go through the same duplicate check, while AddLayer returns the
 * new layer so that states and transitions can be built on it.
 */
namespace Armorer.Engine;

/// <summary>Authored state machine: parameters and layers. Shared by every animator that uses it.</summary>
public sealed class AnimatorController(string name)
{
    private readonly List<AnimatorControllerParameter> _parameters = [];
    private readonly List<AnimatorControllerLayer> _layers = [];

    public string Name { get; } = name;

    public IReadOnlyList<AnimatorControllerParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorControllerLayer> Layers => _layers;

    public AnimatorController AddParameter(AnimatorControllerParameter parameter)
    {
        // Compares hashes, not names, so two different names with the same hash are rejected too.
        if (_parameters.Exists(p => p.NameHash == parameter.NameHash))
            throw new ArgumentException($"Parameter '{parameter.Name}' already exists.", nameof(parameter));
        _parameters.Add(parameter);
        return this;
    }

    public AnimatorController AddParameter(string name, AnimatorControllerParameterType type) =>
        AddParameter(new AnimatorControllerParameter(name, type));

    public AnimatorControllerLayer AddLayer(string name)
    {
        var layer = new AnimatorControllerLayer(name);
        _layers.Add(layer);
        return layer;
    }
}
