namespace Armorer.Engine;

/// <summary>The world's seeded random source, in the forms game code uses.</summary>
public static class GameRandom
{
    private static System.Random s_rng = new(0);

    public static void InitState(int seed) => s_rng = new System.Random(seed);

    /// <summary>Integer in [min, max); min when max &lt;= min.</summary>
    public static int Range(int min, int max) => max <= min ? min : s_rng.Next(min, max);

    /// <summary>Float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Float in [0, 1], both ends included.</summary>
    public static float Value => s_rng.Next(0, (1 << 24) + 1) / (float)(1 << 24);

    public static System.Numerics.Vector2 InsideUnitCircle
    {
        get
        {
            var a = Range(0f, MathF.PI * 2f);
            var r = MathF.Sqrt(Value);
            return new System.Numerics.Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
    }

    public static System.Numerics.Vector3 OnUnitSphere
    {
        get
        {
            var z = Range(-1f, 1f);
            var a = Range(0f, MathF.PI * 2f);
            var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new System.Numerics.Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, z);
        }
    }
}
