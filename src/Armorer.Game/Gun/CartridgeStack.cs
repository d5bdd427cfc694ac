using System.Numerics;
using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>
/// The cartridges standing in a magazine or lying in a tube, one object per round laid out from the
/// top down, and the follower that pushes them up. The model's own top round, when there is one,
/// is the first of the count; the rest are shown below it, as many as the store holds.
/// </summary>
public sealed class CartridgeStack
{
    internal GameObject? top;
    internal GameObject[] rounds = [];
    internal Transform? follower;

    /// <summary>The follower's local pose under the stack of each count, from empty to full.</summary>
    internal Vector3[] followerPositions = [];
    internal Quaternion[] followerRotations = [];

    private int _shown;

    public IReadOnlyList<GameObject> Rounds => rounds;

    public Transform? Follower => follower;

    /// <summary>Rounds shown now, the top round included.</summary>
    public int Shown => _shown;

    /// <summary>
    /// Shows <paramref name="count"/> rounds. Every round's state is checked each time, not only on a
    /// change of count, so a restored build's object states cannot leave the stack out of step.
    /// </summary>
    public void Show(int count)
    {
        count = Math.Clamp(count, 0, rounds.Length + (top is null ? 0 : 1));
        _shown = count;
        if (top is not null && top.ActiveSelf != count > 0)
            top.SetActive(count > 0);
        var below = top is null ? count : Math.Max(count - 1, 0);
        for (var i = 0; i < rounds.Length; i++)
        {
            if (rounds[i].ActiveSelf != i < below)
                rounds[i].SetActive(i < below);
        }

        if (follower is null || followerPositions.Length == 0)
            return;
        var at = Math.Min(count, followerPositions.Length - 1);
        follower.LocalPosition = followerPositions[at];
        follower.LocalRotation = followerRotations[at];
    }
}
