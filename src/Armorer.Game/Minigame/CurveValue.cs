using System.Numerics;
using Armorer.Engine;

namespace Armorer.Game.Rattleshot;

/// <summary>
/// An authored number by level: the curve's 0..1 shape, stretched over an input range (levels
/// outside it clamp to its ends) and an output range.
/// </summary>
public sealed class CurveValue
{
    public AnimationCurve curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public Vector2 xRealLimit = new(0f, 1f);
    public Vector2 yRealLimit = new(0f, 1f);

    public CurveValue()
    {
    }

    public CurveValue(AnimationCurve curve, Vector2 xRealLimit, Vector2 yRealLimit)
    {
        this.curve = curve;
        this.xRealLimit = xRealLimit;
        this.yRealLimit = yRealLimit;
    }

    public float GetValue(float x)
    {
        float t;
        if (x <= xRealLimit.X)
            t = 0f;
        else if (x >= xRealLimit.Y)
            t = 1f;
        else
            t = (x - xRealLimit.X) / (xRealLimit.Y - xRealLimit.X);
        return yRealLimit.X + curve.Evaluate(t) * (yRealLimit.Y - yRealLimit.X);
    }
}
