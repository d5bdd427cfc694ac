/*
 * Builds the stand from three round pieces centred on the world's vertical axis; Build composes
 * each shape and Piece turns it into a child object with its own mesh and material. Heights are
 * worked down from Top, which SoldierScene also uses as the height of the soldier's spawn point.
 */
using System.Numerics;
using Armorer.Content.Kit;
using Armorer.Engine;

namespace Armorer.Content.Scenes.Soldier;

/// <summary>The round stand the soldier is shown on: a low plinth with a rubber top and a lit brass edge.</summary>
internal static class SoldierStand
{
    public const float Top = 0.12f;
    private const float Radius = 0.75f;

    public static void Build()
    {
        var stand = new GameObject("Soldier Stand");
        var body = new MeshComposer();
        // Shapes are centred on their own origin, so lifting the 0.10 high plinth by half puts its
        // base on the floor at 0.
        body.Append(MeshBuilder.Cone(Radius + 0.05f, Radius, Top - 0.02f, 48), new Vector3(0f, (Top - 0.02f) * 0.5f, 0f));
        Piece(stand.Transform, "Plinth", body, new Material("Stand Plinth") { Color = new Color(0.16f, 0.16f, 0.18f), Smoothness = 0.45f, Metallic = 0.2f });
        var rim = new MeshComposer();
        rim.Append(MeshBuilder.Tube(Radius + 0.005f, Radius - 0.025f, 0.012f, 48), new Vector3(0f, Top - 0.014f, 0f));
        Piece(stand.Transform, "Rim", rim, Materials.Brass());
        var top = new MeshComposer();
        // The mat spans 0.10 to 0.12, resting on the plinth and ending exactly at Top.
        top.Append(MeshBuilder.Cylinder(Radius - 0.02f, 0.02f, 48), new Vector3(0f, Top - 0.01f, 0f));
        Piece(stand.Transform, "Mat", top, Materials.Rubber());
    }

    private static void Piece(Transform parent, string name, MeshComposer composer, Material material)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = composer.ToMesh(name);
        renderer.SharedMaterial = material;
    }
}
