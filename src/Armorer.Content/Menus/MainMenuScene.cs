using System.Numerics;
using Armorer.Content.Kit;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Menus;

namespace Armorer.Content.Menus;

/// <summary>
/// The "Main" scene: the gun played last turning on a stand in a dark workshop, and the main menu
/// screen beside it.
/// </summary>
public static class MainMenuScene
{
    public const string Name = GameManager.MAIN;

    /// <summary>The mini-game's scene, shown as a menu button once it is built.</summary>
    public const string MiniGameScene = "Rattleshot";

    private static readonly Vector3 StandPoint = new(0.48f, 1.02f, 0f);

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    /// <summary>A low brass-rimmed disc under the turning gun, so it stands on something.</summary>
    private static void Pedestal()
    {
        var top = new GameObject("Pedestal");
        top.Transform.Position = StandPoint + new Vector3(0f, -0.33f, 0f);
        var renderer = top.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Cylinder(0.42f, 0.05f, 48);
        renderer.SharedMaterial = Materials.GunMetal();
        var rim = new GameObject("PedestalRim");
        rim.Transform.Position = top.Transform.Position + new Vector3(0f, -0.035f, 0f);
        var rimRenderer = rim.AddComponent<MeshRenderer>();
        rimRenderer.Mesh = MeshBuilder.Cylinder(0.45f, 0.025f, 48);
        rimRenderer.SharedMaterial = Materials.Brass();
    }

    private static void Build()
    {
        MenuStage.Build(new Vector3(0f, 1.15f, -2.5f), new Vector3(0f, 1f, 0f), 42f);
        var stand = new GameObject("Stand");
        stand.Transform.Position = StandPoint;
        stand.AddComponent<Turntable>();
        if (ResourceManager.GetGunForId(LoadTheScene.GunToOpen()) is { } gun)
            MenuGun.Place(gun, stand.Transform, 1.55f);
        Pedestal();
        MainMenuScreen.Build();
    }
}
