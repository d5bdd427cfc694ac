namespace Armorer.Game.Menus;

/// <summary>Something that is switched on and off as a whole (a pop-up's visibility).</summary>
public interface IActivable
{
    bool Active { get; set; }
}
