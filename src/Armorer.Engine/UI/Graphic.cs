namespace Armorer.Engine.UI;

/// <summary>
/// Something a canvas draws in its element's rectangle. A graphic that is a raycast target is what
/// pointer events hit (even when fully transparent); the hit goes to the handlers on its object
/// or the nearest parent that has one.
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplies the colour when drawn; controls set it to show pressed or disabled states.</summary>
    public Color Tint { get; internal set; } = Color.White;

    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException("A graphic needs an object created with GameObject.Create<RectTransform>.");

    /// <summary>The width this graphic would like in a layout group.</summary>
    public virtual float PreferredWidth => RectTransform.Size.X;

    /// <summary>Called before the graphic joins a draw list, so it is ready to be read.</summary>
    internal virtual void Prepare()
    {
    }
}
