using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Guns;

namespace Armorer.Content.Guns;

/// <summary>
/// One catalogue gun, built from its template as the game builds it, seen from its right at its
/// own default camera distance with the inspection camera's field of view: what the player sees
/// first. The gun is the run's (<see cref="LoadTheScene.GunForRun"/>), else gun "0".
/// </summary>
public static class CatalogueBenchScene
{
    public const string Name = "GunCatalogue";

    /// <summary>The vertical field of view the inspection camera starts with.</summary>
    private const float FieldOfView = 50f;

    public static void Register(SceneManager scenes) => scenes.Register(Name, () => Build());

    /// <summary>Builds the bench into the current world and returns the gun it shows.</summary>
    public static Gun Build()
    {
        var id = LoadTheScene.GunForRun ?? "0";
        GunCatalogue.Register(World.Current.Resources);
        RenderSettings.AmbientLight = new Color(0.4f, 0.41f, 0.45f);
        var template = GunCatalogue.TemplateOf(id) ?? throw new ArgumentException($"There is no catalogue gun with id '{id}'.");
        var gun = EngineObject.Instantiate(template, Vector3.Zero, QuaternionMath.Euler(0f, 90f, 0f)).GetComponent<Gun>()!;

        var sun = new GameObject("Sun");
        sun.Transform.Forward = Vector3.Normalize(new Vector3(0.45f, -0.7f, 0.55f));
        var light = sun.AddComponent<Light>();
        light.Intensity = 1.15f;
        light.Color = new Color(1f, 0.97f, 0.92f);

        var centre = Centre(gun.GameObject);
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.NearClipPlane = 0.02f;
        camera.FarClipPlane = 20f;
        camera.BackgroundColor = new Color(0.62f, 0.65f, 0.68f);
        go.Transform.Position = centre - new Vector3(0f, 0f, gun.DefaultCameraDistance);
        go.Transform.LookAt(centre);
        return gun;
    }

    private static Vector3 Centre(GameObject gun)
    {
        Bounds? all = null;
        foreach (var renderer in gun.GetComponentsInChildren<MeshRenderer>())
            all = all is { } b ? b.Encapsulate(renderer.Bounds) : renderer.Bounds;
        return all?.Center ?? gun.Transform.Position;
    }
}
