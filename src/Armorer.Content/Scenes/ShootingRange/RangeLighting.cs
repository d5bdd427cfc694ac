using System.Numerics;
using Armorer.Engine;

namespace Armorer.Content.Scenes.ShootingRange;

/// <summary>
/// The hall's light, worked out once per vertex when the hall is built: the ceiling fixtures as
/// point lights with a soft falloff, a dim bounce from the floor and walls, and a little haze down
/// range. The renderer offers only three directional lights, and pools of light under each
/// fixture are what make a range read as a room, so they are painted into the vertex colours and
/// the hall is drawn unlit.
/// </summary>
internal sealed class RangeLighting
{
    /// <summary>Fluorescent tubes: slightly warm white.</summary>
    public static readonly Color LampColour = new(1f, 0.96f, 0.88f);

    private static readonly Vector3 Bounce = new(0.2f, 0.2f, 0.21f);

    private readonly List<(Vector3 Position, float Power)> _lamps = [];

    /// <summary>Metres at which a lamp's light has fallen to half.</summary>
    public float Reach { get; init; } = 2.2f;

    public void AddLamp(Vector3 position, float power) => _lamps.Add((position, power));

    /// <summary>The light that falls on a surface at <paramref name="point"/> facing <paramref name="normal"/>.</summary>
    public Vector3 At(Vector3 point, Vector3 normal)
    {
        // Surfaces facing up get more of the bounce from the ceiling's light than those facing down.
        var light = Bounce * (0.8f + 0.2f * normal.Y);
        var reach2 = Reach * Reach;
        foreach (var (position, power) in _lamps)
        {
            var d = position - point;
            var distance2 = d.LengthSquared();
            if (distance2 < 1e-6f)
                continue;
            var distance = MathF.Sqrt(distance2);
            var facing = Vector3.Dot(normal, d) / distance;
            // Wrapped a little, so faces turned just away from a lamp are not cut off hard.
            var wrapped = MathF.Max(0f, (facing + 0.15f) / 1.15f);
            // A ceiling fitting throws its light down, little of it sideways.
            var downward = 0.25f + 0.75f * MathF.Max(0f, d.Y / distance);
            light += new Vector3(LampColour.R, LampColour.G, LampColour.B) * (power * wrapped * downward / (1f + distance2 / reach2));
        }

        // Haze: the far end of a long hall is a shade greyer and darker than the firing line.
        var far = Math.Clamp(point.Z / 30f, 0f, 1f);
        return light * (1f - 0.2f * far);
    }

    /// <summary>A copy of <paramref name="mesh"/> whose vertex colours are its own times the light on each vertex.</summary>
    public Mesh Bake(Mesh mesh)
    {
        var colours = new Color[mesh.Vertices.Length];
        for (var i = 0; i < colours.Length; i++)
        {
            var light = At(mesh.Vertices[i], mesh.Normals[i]);
            var own = mesh.Colors?[i] ?? Color.White;
            colours[i] = new Color(Tone(own.R * light.X), Tone(own.G * light.Y), Tone(own.B * light.Z), own.A);
        }

        return new Mesh(mesh.Name, mesh.Vertices, mesh.Normals, mesh.Uvs, mesh.Indices) { Colors = colours };
    }

    /// <summary>Bright spots roll off instead of clipping flat, as film and eyes do.</summary>
    public static float Tone(float x) => 1f - MathF.Exp(-1.25f * x);
}
