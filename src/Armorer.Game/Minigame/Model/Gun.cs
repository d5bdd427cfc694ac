namespace Armorer.Game.Rattleshot.Model;

/// <summary>The gun at one level.</summary>
public readonly record struct Gun(float damage);
