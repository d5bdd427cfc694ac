namespace Armorer.Game.Build;

/// <summary>Marks a component that an item may bring with it (a rail brings the sight's builder).</summary>
public interface IExtraPart;
