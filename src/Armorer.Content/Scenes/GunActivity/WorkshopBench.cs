using System.Numerics;
using Armorer.Content.Kit;
using Armorer.Engine;
using Armorer.Game.Activity;
using Armorer.Game.Build;

namespace Armorer.Content.Scenes.GunActivity;

/// <summary>
/// The workbench under the gun: a board with a rubber mat on it and the gun's soft shadow. Guns
/// differ in size, so once the gun is in the scene the bench is put a hand's breadth below its
/// lowest part and the shadow is stretched to its length; the bench top is the floor that spent
/// cases and a dropped magazine land on.
/// </summary>
internal sealed class WorkshopBench : Behaviour
{
    /// <summary>From the gun's lowest point down to the mat: room for a magazine to drop and land.</summary>
    private const float Drop = 0.12f;

    private const float BoardThickness = 0.06f;

    internal Transform bench = null!;
    internal MeshRenderer shadow = null!;

    public static WorkshopBench Build()
    {
        var bench = new GameObject("Workbench");
        var board = new Material("Bench Board") { MainTexture = WoodGrain.Walnut, Color = new Color(0.6f, 0.5f, 0.42f), Smoothness = 0.2f };
        Part(bench.Transform, "Board", new Vector3(3.2f, BoardThickness, 1.3f), new Vector3(0f, -BoardThickness * 0.5f, 0f), board);
        Part(bench.Transform, "Apron", new Vector3(3.2f, 0.14f, 0.05f), new Vector3(0f, -BoardThickness - 0.07f, -0.6f), board);
        Part(bench.Transform, "Mat", new Vector3(2.3f, 0.006f, 0.95f), new Vector3(0f, 0.003f, 0.1f), new Material("Bench Mat") { Color = new Color(0.12f, 0.15f, 0.14f), Smoothness = 0.08f });
        var fitter = bench.AddComponent<WorkshopBench>();
        fitter.bench = bench.Transform;
        fitter.shadow = ContactShadow.Build();
        return fitter;
    }

    protected override void Start()
    {
        if (LevelManager.Instance is not LevelManagerSim { gun: { } gun })
            return;
        var bounds = GunBounds(gun.GameObject);
        var top = bounds.Min.Y - Drop;
        bench.Position = new Vector3(bounds.Center.X, top, 0f);
        // Lit from above the camera's side, the shadow falls a little behind the gun.
        var shadowTransform = shadow.Transform;
        shadowTransform.Position = new Vector3(bounds.Center.X, top + 0.008f, bounds.Center.Z + 0.04f);
        shadowTransform.LocalScale = new Vector3(bounds.Size.X * 1.15f, 1f, MathF.Max(0.3f, bounds.Size.Z * 4f));
        GameObject.World.GetSystem<PhysicsWorld>().FloorHeight = top;
    }

    /// <summary>The floor belongs to this scene; the next one starts without it.</summary>
    protected override void OnDestroy() => GameObject.World.GetSystem<PhysicsWorld>().FloorHeight = null;

    private static Bounds GunBounds(GameObject gun)
    {
        var renderers = gun.GetComponentsInChildren<MeshRenderer>();
        if (renderers.Length == 0)
            return new Bounds(gun.Transform.Position, default);
        var bounds = renderers[0].Bounds;
        foreach (var r in renderers)
            bounds = bounds.Encapsulate(r.Bounds);
        return bounds;
    }

    private static void Part(Transform bench, string name, Vector3 size, Vector3 at, Material material)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(bench, false);
        part.Transform.LocalPosition = at;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Box(size);
        renderer.SharedMaterial = material;
    }
}
