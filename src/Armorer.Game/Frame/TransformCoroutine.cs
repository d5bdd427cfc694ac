using System.Collections;
using System.Numerics;
using Armorer.Engine;

namespace Armorer.Game.Frame;

/// <summary>
/// Moves, turns, interpolates, waits or polls over frames and then calls back. Every operation is
/// one frame routine on this component; with <see cref="autoDestruct"/> the first to complete
/// destroys the component (or the object it made for itself), ending the others silently.
/// </summary>
public sealed class TransformCoroutine : Behaviour
{
    /// <summary>Euler turns stop this close (degrees, as a 3-vector length) and snap.</summary>
    private const float EulerSnap = 3f;

    /// <summary>Orientation turns stop this close (degrees) and snap.</summary>
    private const float OrientationSnap = 0.1f;

    /// <summary>
    /// Normalized interpolations stop this close to their target and snap: easing by a factor below
    /// one half settles on a float next to the target (just below 1) and would never arrive.
    /// </summary>
    private const float LerpSnap = 1e-5f;

    internal bool isMineGameObject;
    internal bool autoDestruct;

    public enum Space
    {
        World = 0,
        Local = 1,
    }

    public static TransformCoroutine Create(GameObject? go, bool autoDestruct)
    {
        var mine = go is null;
        var host = go ?? new GameObject("LateCall");
        var component = host.AddComponent<TransformCoroutine>();
        component.isMineGameObject = mine;
        component.autoDestruct = autoDestruct;
        return component;
    }

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float speed)
    {
        var offset = to - from;
        var distance = offset.Length();
        // A zero offset has no direction; without this the result would be NaN.
        return distance == 0f ? to : from + offset / distance * MathF.Min(distance, speed);
    }

    /// <summary>Moves the world position; stops when the squared distance is within <paramref name="tolerance"/>.</summary>
    public void MoveTransform(Transform transform, Vector3 targetPos, Action? OnFinished, Action? OnTick, float speed, float tolerance) =>
        StartCoroutine(Move(transform, targetPos, OnFinished, OnTick, speed, tolerance, local: false));

    public void MoveTransformLocal(Transform transform, Vector3 targetPos, Action? OnFinished, Action? OnTick, float speed, float tolerance) =>
        StartCoroutine(Move(transform, targetPos, OnFinished, OnTick, speed, tolerance, local: true));

    /// <summary>Turns Euler angles toward the target component by component, without wrapping at 360°.</summary>
    public void RotateTransform(Transform transform, Vector3 targetRot, Action? OnFinished, Action? OnTick, float speed, Space space) =>
        StartCoroutine(RotateEuler(transform, targetRot, OnFinished, OnTick, speed, space));

    public void RotateTransform(Transform transform, Quaternion targetRot, Action? OnFinished, Action? OnTick, float speed, Space space) =>
        StartCoroutine(RotateOrientation(transform, targetRot, OnFinished, OnTick, speed, space));

    /// <summary>Eases a value toward the target each frame; ends on reaching 1, or on the target once within <see cref="LerpSnap"/> of it.</summary>
    public void LerpNormalized(Action<float>? OnCallOnFrame, Action? OnFinished, float lerpSpeed, float startNormalized, float targetNormalized) =>
        StartCoroutine(Lerp(OnCallOnFrame, OnFinished, lerpSpeed, startNormalized, targetNormalized));

    /// <summary>Waits in scaled game seconds, so slow motion slows it too.</summary>
    public void Delay(float delay, Action? OnFinished) => StartCoroutine(Wait(delay, OnFinished));

    public void CallCoroutineForEveryFrame(Func<bool>? TerminateFunc, Action? FrameFunction, Action? OnFinished)
    {
        if (TerminateFunc is null)
            throw new InvalidOperationException("Terminate Action important to Call this Coroutine");
        StartCoroutine(EveryFrame(TerminateFunc, FrameFunction, OnFinished));
    }

    /// <summary>Ends every routine of this component without calling any completion callback.</summary>
    public void StopCoroutineManually()
    {
        StopAllCoroutines();
        FinishAndDestroy(null);
    }

    public void FinishAndDestroy(Action? onFinished)
    {
        onFinished?.Invoke();
        if (!autoDestruct || IsDestroyed)
            return;
        if (isMineGameObject)
            DestroyImmediate(GameObject);
        else
            DestroyImmediate(this);
    }

    private IEnumerator Move(Transform transform, Vector3 target, Action? onFinished, Action? onTick, float speed, float tolerance, bool local)
    {
        while (true)
        {
            var position = local ? transform.LocalPosition : transform.Position;
            if (Vector3.DistanceSquared(position, target) <= tolerance)
                break;
            var next = MoveTowards(position, target, speed * Time.DeltaTime);
            if (local)
                transform.LocalPosition = next;
            else
                transform.Position = next;
            onTick?.Invoke();
            yield return null;
        }

        if (local)
            transform.LocalPosition = target;
        else
            transform.Position = target;
        FinishAndDestroy(onFinished);
    }

    private IEnumerator RotateEuler(Transform transform, Vector3 target, Action? onFinished, Action? onTick, float speed, Space space)
    {
        while (true)
        {
            var current = space == Space.World ? transform.EulerAngles : transform.LocalEulerAngles;
            if ((current - target).Length() <= EulerSnap)
                break;
            var next = MoveTowards(current, target, speed * Time.DeltaTime);
            if (space == Space.World)
                transform.EulerAngles = next;
            else
                transform.LocalEulerAngles = next;
            onTick?.Invoke();
            yield return null;
        }

        if (space == Space.World)
            transform.EulerAngles = target;
        else
            transform.LocalEulerAngles = target;
        FinishAndDestroy(onFinished);
    }

    private IEnumerator RotateOrientation(Transform transform, Quaternion target, Action? onFinished, Action? onTick, float speed, Space space)
    {
        while (true)
        {
            var current = space == Space.World ? transform.Rotation : transform.LocalRotation;
            if (QuaternionMath.Angle(current, target) <= OrientationSnap)
                break;
            var next = QuaternionMath.RotateTowards(current, target, speed * Time.DeltaTime);
            if (space == Space.World)
                transform.Rotation = next;
            else
                transform.LocalRotation = next;
            onTick?.Invoke();
            yield return null;
        }

        if (space == Space.World)
            transform.Rotation = target;
        else
            transform.LocalRotation = target;
        FinishAndDestroy(onFinished);
    }

    private IEnumerator Lerp(Action<float>? onFrame, Action? onFinished, float lerpSpeed, float start, float target)
    {
        var v = start;
        while (true)
        {
            v = Mathf.Lerp(v, target, lerpSpeed * Time.DeltaTime);
            if (v >= 1f)
            {
                v = 1f;
                break;
            }

            if (MathF.Abs(target - v) < LerpSnap)
            {
                // A target just above 1 still reports 1 last, as one reached by passing 1 does.
                v = MathF.Min(target, 1f);
                break;
            }

            onFrame?.Invoke(v);
            yield return null;
        }

        onFrame?.Invoke(v);
        FinishAndDestroy(onFinished);
    }

    private IEnumerator Wait(float delay, Action? onFinished)
    {
        yield return new WaitForSeconds(delay);
        FinishAndDestroy(onFinished);
    }

    private IEnumerator EveryFrame(Func<bool> terminate, Action? frame, Action? onFinished)
    {
        while (!terminate())
        {
            frame?.Invoke();
            yield return null;
        }

        FinishAndDestroy(onFinished);
    }
}
