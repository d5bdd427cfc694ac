namespace Armorer.Engine.UI;

/// <summary>
/// Keeps at most one of its toggles on (exactly one unless <see cref="AllowSwitchOff"/>): turning
/// one on turns the others off, and the last one on refuses to turn off.
/// </summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> _toggles = [];

    /// <summary>Whether the toggle that is on may be turned off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    /// <summary>The toggle that is on, or null.</summary>
    public Toggle? ActiveToggle
    {
        get
        {
            for (var i = 0; i < _toggles.Count; i++)
            {
                if (_toggles[i].IsOn)
                    return _toggles[i];
            }

            return null;
        }
    }

    /// <summary>Without switch-off, a group whose toggles are all off starts with its first one on.</summary>
    protected internal override void Start()
    {
        if (!AllowSwitchOff && ActiveToggle is null && _toggles.Count > 0)
            _toggles[0].IsOn = true;
    }

    internal void Register(Toggle t)
    {
        if (_toggles.Contains(t))
            return;
        _toggles.Add(t);
        // A toggle that joins already on wins over the one that was on.
        if (t.IsOn)
            NotifyOn(t);
    }

    internal void Unregister(Toggle t) => _toggles.Remove(t);

    /// <summary>Whether <paramref name="t"/> may go off: it is not the last one on, or switching off is allowed.</summary>
    internal bool MayTurnOff(Toggle t) => AllowSwitchOff || !IsActiveAndEnabled || ActiveToggle != t;

    internal void NotifyOn(Toggle t)
    {
        for (var i = 0; i < _toggles.Count; i++)
        {
            if (_toggles[i] != t && _toggles[i].IsOn)
                _toggles[i].TurnOffForGroup();
        }
    }
}
