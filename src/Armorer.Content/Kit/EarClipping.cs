using System.Numerics;

namespace Armorer.Content.Kit;

/// <summary>Triangulates a simple polygon (convex or not) by cutting off ears one at a time.</summary>
public static class EarClipping
{
    /// <summary>
    /// Triangles as index triples into <paramref name="polygon"/>, wound anticlockwise in the usual
    /// x-right, y-up view whichever way the polygon runs. Collinear corners yield no triangle.
    /// </summary>
    public static List<int> Triangulate(IReadOnlyList<Vector2> polygon)
    {
        var result = new List<int>(Math.Max(0, (polygon.Count - 2) * 3));
        if (polygon.Count < 3)
            return result;
        var remaining = new List<int>(polygon.Count);
        var anticlockwise = SignedArea(polygon) >= 0f;
        for (var i = 0; i < polygon.Count; i++)
            remaining.Add(anticlockwise ? i : polygon.Count - 1 - i);

        while (remaining.Count > 3)
        {
            var ear = FindEar(polygon, remaining);
            var n = remaining.Count;
            int prev = remaining[(ear + n - 1) % n], cur = remaining[ear], next = remaining[(ear + 1) % n];
            if (Cross(polygon[prev], polygon[cur], polygon[next]) > 0f)
                result.AddRange([prev, cur, next]);
            remaining.RemoveAt(ear);
        }

        if (Cross(polygon[remaining[0]], polygon[remaining[1]], polygon[remaining[2]]) > 0f)
            result.AddRange([remaining[0], remaining[1], remaining[2]]);
        return result;
    }

    /// <summary>Positive when the polygon runs anticlockwise (x right, y up).</summary>
    public static float SignedArea(IReadOnlyList<Vector2> polygon)
    {
        var sum = 0f;
        for (var i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Count];
            sum += a.X * b.Y - b.X * a.Y;
        }

        return sum * 0.5f;
    }

    private static int FindEar(IReadOnlyList<Vector2> polygon, List<int> remaining)
    {
        var n = remaining.Count;
        var flattest = 0;
        var flattestCross = float.MaxValue;
        for (var i = 0; i < n; i++)
        {
            Vector2 a = polygon[remaining[(i + n - 1) % n]], b = polygon[remaining[i]], c = polygon[remaining[(i + 1) % n]];
            var cross = Cross(a, b, c);
            if (MathF.Abs(cross) < flattestCross)
            {
                flattestCross = MathF.Abs(cross);
                flattest = i;
            }

            if (cross > 0f && !AnyInside(polygon, remaining, i, a, b, c))
                return i;
        }

        // Only collinear or self-touching corners are left: dropping the flattest loses the least.
        return flattest;
    }

    private static bool AnyInside(IReadOnlyList<Vector2> polygon, List<int> remaining, int ear, Vector2 a, Vector2 b, Vector2 c)
    {
        var n = remaining.Count;
        for (var j = 0; j < n; j++)
        {
            if (j == ear || j == (ear + 1) % n || j == (ear + n - 1) % n)
                continue;
            var p = polygon[remaining[j]];
            if (p == a || p == b || p == c)
                continue;
            if (Cross(a, b, p) >= 0f && Cross(b, c, p) >= 0f && Cross(c, a, p) >= 0f)
                return true;
        }

        return false;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
}
