using System.Globalization;
using Armorer.Engine;
using Armorer.Game.Frame;

namespace Armorer.Game.Build;

/// <summary>An authored swatch colour; one without an id is known by its components.</summary>
public sealed class ColorItem : IColorItem
{
    internal string _id = string.Empty;
    internal bool _preLocked;
    internal string _name = string.Empty;
    internal Color _color = Color.White;
    internal LockDetails _lockDetails = new();

    public string Id => _id.Length > 0 ? _id : string.Format(CultureInfo.InvariantCulture, "R:{0}G:{1}B:{2}", _color.R, _color.G, _color.B);

    /// <summary>Colours are bought per gun (see the gun's decorator); the authored item's own flag never changes.</summary>
    public bool Locked
    {
        get => _preLocked;
        set { }
    }

    public string Name => _name;

    public LockDetails LockDetails => _lockDetails;

    public Color color => _color;
}
