namespace Armorer.Engine;

/// <summary>
/// Advances <see cref="Animation"/> clips and <see cref="Animator"/> state machines in scaled time,
/// after the updates and frame routines, so a clip played in an update shows in the same frame.
/// </summary>
public sealed class AnimationSystem : WorldSystem
{
    private readonly RegisteredList<Animation> _animations = new();
    private readonly RegisteredList<Animator> _animators = new();

    internal void Add(Animation a) => _animations.Add(a);

    internal void Remove(Animation a) => _animations.Remove(a);

    internal void Add(Animator a) => _animators.Add(a);

    internal void Remove(Animator a) => _animators.Remove(a);

    public override void AfterUpdate()
    {
        var delta = Time.DeltaTime;
        _animations.BeginWalk();
        try
        {
            for (var i = 0; i < _animations.Count; i++)
            {
                var a = _animations[i];
                if (a is not null && !a.IsDestroyed)
                    a.Step(delta);
            }
        }
        finally
        {
            _animations.EndWalk();
        }

        _animators.BeginWalk();
        try
        {
            for (var i = 0; i < _animators.Count; i++)
            {
                var a = _animators[i];
                if (a is not null && !a.IsDestroyed)
                    a.Step(delta);
            }
        }
        finally
        {
            _animators.EndWalk();
        }
    }
}
