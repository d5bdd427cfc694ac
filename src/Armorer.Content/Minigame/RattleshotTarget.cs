/*
 * Makes the template for the target that the guns shoot at. Its factory, Build, reads the target's
 * level to choose the colours, puts the Target component and a round collider on the root, and
 * merges the rings, bull and post into one mesh on a child. Splinters is the factory for the hit
 * effect, which Build hands to the target as a second template.
 */
using System.Numerics;
using Armorer.Content.Kit;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Rattleshot.Game;

namespace Armorer.Content.Minigame;

/// <summary>
/// The round target on its post, and the splinters a hit throws. Its rings take the colours of the
/// target's level, so an upgraded target is plainly a new one.
/// </summary>
internal static class RattleshotTarget
{
    public const string TemplateName = "Rattleshot Target";
    /// <summary>
    /// The guns build their target mask from this number, and Build puts the root, which carries
    /// the collider, on it.
    /// </summary>
    public const int Layer = 8;
    /// <summary>
    /// Sizes both the collider and the outermost ring, so the area that can be hit matches the
    /// drawn board.
    /// </summary>
    public const float Radius = 2.1f;

    private static readonly (Color Ring, Color Between)[] Palettes =
    [
        (new Color(0.86f, 0.18f, 0.16f), new Color(0.97f, 0.95f, 0.9f)),
        (new Color(0.16f, 0.42f, 0.86f), new Color(0.97f, 0.95f, 0.9f)),
        (new Color(0.2f, 0.66f, 0.3f), new Color(1f, 0.88f, 0.3f)),
        (new Color(0.12f, 0.12f, 0.14f), new Color(0.96f, 0.74f, 0.22f)),
        (new Color(0.55f, 0.24f, 0.75f), new Color(0.97f, 0.95f, 0.9f)),
    ];

    public static Template Create() => new(TemplateName, Build);

    private static GameObject Build()
    {
        // Read when the factory runs, not when Create is called. Without a ResourceManager the
        // target counts as level 1, so it can still be built.
        var level = ResourceManager.Instance != null ? ResourceManager.RattleshotResource.GetLevelForTarget() : 1;
        // Colours repeat after five levels: level 1 takes index 0, level 5 index 4, and level 6
        // index 0 again. Levels must start at 1, since 0 would give index -1.
        var (ring, between) = Palettes[(level - 1) % Palettes.Length];

        var root = new GameObject("Target") { Layer = Layer };
        var target = root.AddComponent<Target>();
        target._moveDistance = 0.35f;
        target._moveSpeed = 5f;
        target._damageEffect = new Template("Target Splinters", Splinters);
        root.AddComponent<CircleCollider2D>().Radius = Radius;

        var m = new MeshComposer();
        var facing = Quaternion.Identity;
        // Rings from the outside in, each a little nearer the camera so none fights the one beneath.
        var rings = 6;
        for (var i = 0; i < rings; i++)
        {
            // Six equal steps of 0.35, from 2.1 down to 0.35. The cast keeps the division from
            // truncating to zero.
            var r = Radius * (1f - i / (float)rings);
            // The rim is a darkened ring colour; after it, odd rings take the second colour and
            // even ones the first.
            var color = i == 0 ? ring * 0.7f : i % 2 == 1 ? between : ring;
            m.Append(MeshBuilder.Cylinder(r, 0.1f, 48, MeshAxis.Z), new Vector3(0f, 0f, -0.05f * i), facing, Vector3.One, color);
        }

        m.Append(MeshBuilder.Cylinder(Radius * 0.07f, 0.1f, 24, MeshAxis.Z), new Vector3(0f, 0f, -0.05f * rings), facing, Vector3.One, new Color(1f, 0.85f, 0.2f));
        var wood = new Color(0.55f, 0.36f, 0.2f);
        // The post is centred at -3.3 and 3.6 high, so its top at -1.5 overlaps the board's lower
        // edge at -2.1 and hides behind it.
        m.Append(MeshBuilder.BevelledBox(new Vector3(0.32f, 3.6f, 0.3f), 0.05f), new Vector3(0f, -Radius - 1.2f, 0.4f), facing, Vector3.One, wood);
        m.Append(MeshBuilder.BevelledBox(new Vector3(1.8f, 0.25f, 0.6f), 0.05f), new Vector3(0f, -Radius - 2.9f, 0.4f), facing, Vector3.One, wood * 0.8f);
        var art = new GameObject("Board");
        art.Transform.SetParent(root.Transform, false);
        var renderer = art.AddComponent<MeshRenderer>();
        renderer.Mesh = m.ToMesh("Target Board");
        renderer.SharedMaterial = new Material("Target Paint") { Color = Color.White, Smoothness = 0.25f };
        return root;
    }

    /// <summary>A burst of wood chips and paint flakes, thrown back towards the shooter and falling.</summary>
    private static GameObject Splinters()
    {
        var go = new GameObject("Splinters");
        var burst = go.AddComponent<ParticleSystem>();
        burst.Looping = false;
        burst.Duration = 0.1f;
        burst.EmissionRateOverTime = 0f;
        // All 16 chips leave at time zero, as the steady rate is zero. MaxParticles below has the
        // same value, so a larger burst needs both raised.
        burst.Bursts.Add(new ParticleBurst(0f, 16));
        burst.Shape = ParticleShape.Sphere;
        burst.ShapeRadius = 0.05f;
        burst.StartLifetime = new ParticleRange(0.35f, 0.7f);
        burst.StartSpeed = new ParticleRange(2f, 5f);
        burst.StartSize = new ParticleRange(0.08f, 0.18f);
        burst.StartColor = new Color(1f, 0.9f, 0.6f);
        burst.GravityModifier = 0.9f;
        burst.ColorOverLifetime = Gradient.Fade(new Color(1f, 0.95f, 0.8f), new Color(0.6f, 0.4f, 0.2f, 0f));
        // In world space, chips already flying do not follow the object that threw them.
        burst.SimulationSpace = ParticleSimulationSpace.World;
        burst.MaxParticles = 16;
        return go;
    }
}
