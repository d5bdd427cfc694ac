using System.Collections;
using Armorer.Engine;

namespace Armorer.Game.Frame;

/// <summary>Polls a condition once per frame and calls back once, the first frame it holds; then goes away.</summary>
public sealed class LateCall : Behaviour
{
    internal bool isMineGameObject;

    public delegate bool Condition();

    public static LateCall Create(GameObject? go)
    {
        var mine = go is null;
        var host = go ?? new GameObject("LateCall");
        var component = host.AddComponent<LateCall>();
        component.isMineGameObject = mine;
        return component;
    }

    /// <summary>Tests the condition now and then every frame; without a condition nothing happens.</summary>
    public void Call(Condition? condition, Action? onFinished)
    {
        if (condition is null)
            return;
        StartCoroutine(Poll(condition, onFinished));
    }

    /// <summary>Calls back, then destroys at the end of the frame.</summary>
    public void CompleteAndDestroy(Action? onFinished)
    {
        onFinished?.Invoke();
        if (isMineGameObject)
            Destroy(GameObject);
        else
            Destroy(this);
    }

    private IEnumerator Poll(Condition condition, Action? onFinished)
    {
        while (!condition())
            yield return null;
        CompleteAndDestroy(onFinished);
    }
}
