/*
 * Picks between CanvasScaler's constant factor and one computed from pixel size.
 */
namespace Armorer.Engine.UI;

public enum CanvasScaleMode
{
    ConstantPixelSize,
    ScaleWithScreenSize,
}
