namespace Armorer.Game.Build;

/// <summary>One exchangeable region of a gun (or a soldier); <see cref="Extra"/> is what it belongs to.</summary>
public interface IGunPartBuild
{
    object? Extra { get; }
}
