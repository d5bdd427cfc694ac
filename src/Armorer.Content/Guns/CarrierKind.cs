namespace Armorer.Content.Guns;

/// <summary>Which bolt carrier a definition fits, and so which of the model's rig parts it needs.</summary>
public enum CarrierKind
{
    /// <summary>A bolt or slide drawn straight back.</summary>
    Plain,

    /// <summary>Stopped short of the port while the safety is on; needs the rig's safe bolt stop.</summary>
    SafetyStop,

    /// <summary>A pump or a shotgun bolt.</summary>
    Shotgun,

    /// <summary>A bolt turned up before it is drawn; needs the rig's turn bolt.</summary>
    TurnBolt,

    /// <summary>A bolt drawn by a T-handle that slides before it takes the bolt; needs the rig's charging knob.</summary>
    ChargingKnob,
}
