using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Build;
using Armorer.Game.Build.Database;
using Armorer.Game.Guns;
using Armorer.Game.Interaction;
using Armorer.Game.Menus;

namespace Armorer.Game.Activity;

/// <summary>
/// First steps with a gun: in simulation, a hint beside each operable part the player has not yet
/// met on this kind of gun says what to drag and where. A hint goes once its part is operated (or
/// "Got it" is pressed), is stored, and the next one follows; Settings can bring them all back.
/// </summary>
public sealed class PartHints : Behaviour
{
    public const string HINTS_SEEN = "hints_seen";
    private const float PAUSE_SECONDS = 1.2f;
    private const char SEPARATOR = ';';

    internal RectTransform bubble = null!;
    internal Text hintTxt = null!;

    /// <summary>A thin stroke up from the bubble's top to the part, anchored at the bubble's top centre.</summary>
    internal RectTransform leader = null!;

    /// <summary>The height of the bubble's bottom edge, below the gun, in canvas units.</summary>
    internal float bubbleHeight = 150f;

    private readonly List<Hint> _hints = [];
    private Gun? _gun;
    private Hint? _current;
    private float _pause = PAUSE_SECONDS;
    private Canvas? _canvas;

    /// <summary>The hint on screen now, or null.</summary>
    public string? Showing => bubble.GameObject.ActiveSelf ? _current?.Text : null;

    public static bool IsSeen(string key) => Array.IndexOf(DataManager.GetString(HINTS_SEEN, string.Empty).Split(SEPARATOR), key) >= 0;

    /// <summary>Every hint shows again, on every kind of gun.</summary>
    public static void ResetAll() => DataManager.DeleteKey(HINTS_SEEN);

    /// <summary>The "Got it" button: the hint counts as learnt.</summary>
    public void Dismiss()
    {
        if (_current is not null)
            Learnt(_current.Part);
    }

    protected override void Update()
    {
        if (LevelManager.Instance is not LevelManagerSim { Initialized: true } level || level.gun == null)
        {
            bubble.GameObject.SetActive(false);
            return;
        }

        if (level.gun != _gun)
            Collect(level.gun);
        if (_current is null)
        {
            _pause -= Time.UnscaledDeltaTime;
            if (_pause <= 0f)
                Next();
        }

        var show = _current is not null && level.CurrentMode == Mode.SimulationMode && !SharedUIManager.TakesBackKey
            && GameObject.World.GetSystem<ShotCycles>().Replay is not { IsOpen: true };
        bubble.GameObject.SetActive(show);
        if (show)
            Place(_current!.Target);
    }

    protected override void OnDisable() => Forget();

    private void Collect(Gun gun)
    {
        Forget();
        _hints.Clear();
        _gun = gun;
        var kind = gun.GunDetails?.gunType ?? gun.GameObject.Name;
        if (gun.GetComponentInChildren<TriggerHolder>() is { } trigger)
            _hints.Add(new Hint(kind + ":trigger", "Drag the trigger back to fire", trigger.touchableGo, trigger));
        if (gun.GetComponentInChildren<SafetySwitch>() is { } safety)
            _hints.Add(new Hint(kind + ":safety", "Tap the selector to change the fire mode", safety.touchableGO, safety));
        if (gun.GetComponentInChildren<BoltCarrier>() is { } bolt)
            _hints.Add(new Hint(kind + ":bolt", BoltHint(bolt, kind), bolt.touchableGO, bolt));
        if (gun.GetComponentInChildren<MagazineHolder>() is { } magazine)
            _hints.Add(new Hint(kind + ":magazine", "Drag the magazine out, then push it back in", magazine.touchableGO, magazine));
        if (gun.GetComponentInChildren<BulletGate>() is { } gate)
            _hints.Add(new Hint(kind + ":gate", "Tap the loading gate to push a shell into the tube", gate.touchableGO, gate));
        _pause = PAUSE_SECONDS;
    }

    private static string BoltHint(BoltCarrier bolt, string kind) => bolt switch
    {
        SniperBoltCarrier => "Lift the bolt, draw it back and push it home",
        ShotGunBoltCarrier => "Pull the fore-end back and push it forward",
        _ when kind.Contains("Pistol", StringComparison.OrdinalIgnoreCase) => "Draw the slide back and let it go",
        _ => "Drag the charging handle back and let go",
    };

    private void Next()
    {
        _current = _hints.Find(h => h.Target != null && !IsSeen(h.Key));
        if (_current is not null)
        {
            hintTxt.Value = _current.Text;
            _current.Part.OnInteractionStart += Learnt;
        }
        else
            _pause = float.PositiveInfinity;
    }

    private void Learnt(IInteractable part)
    {
        if (_current is not { } hint)
            return;
        part.OnInteractionStart -= Learnt;
        if (!IsSeen(hint.Key))
            DataManager.SetString(HINTS_SEEN, DataManager.GetString(HINTS_SEEN, string.Empty) + SEPARATOR + hint.Key);
        _current = null;
        _pause = PAUSE_SECONDS;
        bubble.GameObject.SetActive(false);
    }

    private void Forget()
    {
        if (_current is not null)
            _current.Part.OnInteractionStart -= Learnt;
        _current = null;
    }

    /// <summary>
    /// Below the gun, under the part as far as the screen's edges allow, with the leader running up
    /// to the part: the bubble never covers the gun the player is about to drag.
    /// </summary>
    private void Place(GameObject target)
    {
        _canvas ??= bubble.GetComponentInParent<Canvas>();
        if (Camera.Main is not { } camera || _canvas is not { } canvas)
            return;
        var viewport = camera.WorldToViewportPoint(target.Transform.Position);
        var size = canvas.RootCanvas.RectTransform.Rect.Size;
        var part = new Vector2(viewport.X * size.X, viewport.Y * size.Y);
        var half = bubble.SizeDelta.X * 0.5f;
        var x = Math.Clamp(part.X, half + 24f, MathF.Max(half + 24f, size.X - half - 24f));
        bubble.AnchoredPosition = new Vector2(x, bubbleHeight);
        var rise = part.Y - 12f - (bubbleHeight + bubble.SizeDelta.Y);
        leader.AnchoredPosition = new Vector2(part.X - x, 0f);
        leader.SizeDelta = new Vector2(3f, MathF.Max(0f, rise));
    }

    private sealed record Hint(string Key, string Text, GameObject Target, IInteractable Part);
}
