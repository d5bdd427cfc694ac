namespace Armorer.Game.Activity;

/// <summary>
/// The help line of each mode: what dragging does there and the keys the buttons do not show. In simulation a
/// drag on empty space only tilts (turning the gun would put its parts out of the hand's reach),
/// so the line says so and where to turn it all round.
/// </summary>
public static class ActivityHelp
{
    public const string Simulation =
        "Drag the gun's parts to work them  ·  drag elsewhere to tilt; Inspect turns it all round  ·  Esc back";

    public const string Inspection =
        "Drag to turn the gun all round  ·  wheel or Z / X to zoom  ·  R resets the view  ·  Esc back";

    public const string Building = "Esc back";

    public static string For(Mode mode) => mode switch
    {
        Mode.SimulationMode => Simulation,
        Mode.InspectMode => Inspection,
        Mode.BuildMode => Building,
        _ => string.Empty,
    };
}
