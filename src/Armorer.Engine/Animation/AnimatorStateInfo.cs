namespace Armorer.Engine;

/// <summary>
/// The current state of a layer. <see cref="NormalizedTime"/> is not wrapped: its integer part
/// counts the passes, and it keeps growing past 1 on a state that does not loop.
/// </summary>
public readonly record struct AnimatorStateInfo(int ShortNameHash, int FullPathHash, float NormalizedTime, float Length, float Speed, bool Loop)
{
    /// <summary>Matches the state's name, or "Layer.State".</summary>
    public bool IsName(string name)
    {
        var hash = Animator.StringToHash(name);
        return hash == ShortNameHash || hash == FullPathHash;
    }
}
