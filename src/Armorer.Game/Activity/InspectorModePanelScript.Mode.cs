/*
 * Separates plain inspection from aiming, where touring is blocked and firing allowed.
 */
namespace Armorer.Game.Activity;

public sealed partial class InspectorModePanelScript
{
    public enum Mode
    {
        Normal = 0,
        Aiming = 1,
    }
}
