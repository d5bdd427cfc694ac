/*
 * Keeps the target's health and animates its push-back. Model must be set before Init, which
 * records the resting position and fills the health; until then Update does nothing. Shoot takes
 * the damage, starts the push-back and at zero health calls Die, which raises Died, while ReSpawn
 * refills the health. Update moves CurrentState from MovingForward through Returning to Normal,
 * whatever the health is.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Frame;

namespace Armorer.Game.Rattleshot.Game;

/// <summary>
/// The target on its stand: hits push it back a little and take its health; at no health it dies,
/// and the level manager stands it up again at once.
/// </summary>
public sealed partial class Target : Behaviour, IInitializable
{
    private const float DamageEffectLifetime = 3f;

    public float _moveDistance = 0.25f;
    public float _moveSpeed = 4f;
    public Template? _damageEffect;

    private Vector2 _normalPosition;

    public event Action? Died;

    public State CurrentState { get; private set; }

    public float CurrentHealth { get; private set; }

    public Model.Target? Model { get; set; }

    public bool Initialized { get; private set; }

    public bool IsDied { get; private set; }

    public float MaxHealth => RequireModel().health;

    public Vector2 MaxPositionByShoot => _normalPosition + new Vector2(1f, 0f) * _moveDistance;

    public void Init()
    {
        if (Initialized)
            return;
        RequireModel();
        var position = Transform.Position;
        _normalPosition = new Vector2(position.X, position.Y);
        CurrentHealth = MaxHealth;
        Initialized = true;
    }

    public void Shoot(ShootInfo shot)
    {
        if (IsDied)
            return;
        CurrentState = State.MovingForward;
        CurrentHealth = MathF.Max(CurrentHealth - shot.Damage, 0f);
        if (_damageEffect is not null)
        {
            var effect = Instantiate(_damageEffect, new Vector3(shot.ShootPosition, 0f), Quaternion.Identity);
            effect.SetActive(true);
            Destroy(effect, DamageEffectLifetime);
        }

        if (CurrentHealth <= 0f)
            Die();
    }

    public void Die()
    {
        if (IsDied)
            return;
        // Set before the event, so a handler that calls ReSpawn leaves the target alive; set
        // afterwards, the flag would mark the revived target dead.
        IsDied = true;
        Died?.Invoke();
    }

    /// <summary>Stands up again at full health.</summary>
    public void ReSpawn()
    {
        CurrentHealth = MaxHealth;
        IsDied = false;
    }

    protected override void Update()
    {
        if (!Initialized)
            return;
        var position = Transform.Position;
        var here = new Vector2(position.X, position.Y);
        if (CurrentState == State.MovingForward)
        {
            // Epsilon is the smallest positive float, so only a distance of zero passes;
            // MoveTowards makes that reachable by ending on the goal itself.
            if (Vector2.Distance(here, MaxPositionByShoot) < float.Epsilon)
                CurrentState = State.Returning;
            else
                MoveTowards(here, MaxPositionByShoot);
        }

        // Not an else: the Update that finds the target fully pushed back also takes the first
        // step home, and here is still current because that branch did not move.
        if (CurrentState == State.Returning)
        {
            if (Vector2.Distance(here, _normalPosition) < float.Epsilon)
            {
                Transform.Position = new Vector3(_normalPosition, 0f);
                CurrentState = State.Normal;
            }
            else
            {
                MoveTowards(here, _normalPosition);
            }
        }
    }

    private void MoveTowards(Vector2 from, Vector2 to)
    {
        var step = _moveSpeed * Time.DeltaTime;
        var delta = to - from;
        var length = delta.Length();
        // Snaps to the goal once it is within one step, which prevents overshoot and a division by
        // zero length. At speed 4 and 0.02 s a step is 0.08, so 0.25 is covered as 0.08, 0.16,
        // 0.24, 0.25.
        var next = length <= step ? to : from + delta / length * step;
        Transform.Position = new Vector3(next, 0f);
    }

    /// <summary>
    /// A model without a template is rejected just like a missing model.
    /// </summary>
    private Model.Target RequireModel() =>
        Model?.target is null ? throw new NullReferenceException("You have Set Model Before Initialize") : Model;
}
