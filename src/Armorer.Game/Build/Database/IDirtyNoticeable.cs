namespace Armorer.Game.Build.Database;

/// <summary>Something that says when it becomes dirty.</summary>
public interface IDirtyNoticeable : IDirty
{
    event Action? OnBecomeDirty;
}
