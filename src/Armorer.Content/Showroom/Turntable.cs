using Armorer.Engine;

namespace Armorer.Content.Showroom;

/// <summary>Turns its object about the vertical axis at a steady rate in scaled time.</summary>
public sealed class Turntable : Behaviour
{
    private float _angle;

    public float DegreesPerSecond { get; set; } = 20f;

    protected override void Update()
    {
        _angle = Mathf.WrapAngle(_angle + DegreesPerSecond * Time.DeltaTime);
        Transform.LocalRotation = QuaternionMath.Euler(0f, _angle, 0f);
    }
}
