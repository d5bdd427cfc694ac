/*
 * Builds a scene with three independent rigs to drag, once the build routine registered under the
 * scene's name is run. Each rig is a root object at a fixed world position, holding plain boxes
 * and one touchable box that carries a part component. Box makes the visible shape, and Touchable
 * adds the collider and a colour of its own. The parts look up the input controller when they
 * start and throw if there is none, so Build has to create it along with them.
 */
using System.Numerics;
using Armorer.Content.Kit;
using Armorer.Content.Scenes.InputTest;
using Armorer.Engine;
using Armorer.Game.Interaction;

namespace Armorer.Content.Scenes;

/// <summary>
/// A bench for the drag detectors, to try by hand: a block on a rail (linear), a lever on a
/// pivot (angular) and a block on a bent path (an axis per segment), seen face-on from 10 m.
/// </summary>
public static class InputTestScene
{
    public const string Name = "InputTest";

    public static readonly Vector3 SliderOrigin = new(0f, 3f, 0f);
    public static readonly Vector3 LeverPivot = new(-4.5f, -2.5f, 0f);
    public static readonly Vector3 PathOrigin = new(1.5f, -3.5f, 0f);

    /// <summary>The bent path, right then up, in the path's space.</summary>
    public static readonly Vector3[] PathPoints = [Vector3.Zero, new(3f, 0f, 0f), new(3f, 3f, 0f)];

    public const float LeverLength = 2.5f;

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    private static void Build()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().BackgroundColor = new Color(0.12f, 0.14f, 0.18f);
        var light = new GameObject("Light");
        light.Transform.Rotation = QuaternionMath.Euler(40f, 30f, 0f);
        light.AddComponent<Light>();
        new GameObject("Input").AddComponent<InputController>();

        var steel = Materials.GunMetal();
        // Centred at z 1.5 and 0.2 thick, the backdrop has its front face at 1.4, behind the rigs,
        // whose boxes reach no deeper than 0.4 at rest.
        Box("Backdrop", null, new Vector3(0f, 0f, 1.5f), new Vector3(28f, 16f, 0.2f), new Material("Demo Backdrop") { Color = new Color(0.22f, 0.24f, 0.27f) });
        BuildSlider(steel);
        BuildLever(steel);
        BuildPath(steel);
    }

    private static void BuildSlider(Material steel)
    {
        var root = new GameObject("Slider");
        root.Transform.Position = SliderOrigin;
        Box("Rail", root.Transform, Vector3.Zero, new Vector3(6.5f, 0.15f, 0.15f), steel);
        var block = Touchable("SliderBlock", root.Transform, Vector3.Zero, new Vector3(1f, 0.8f, 0.8f), new Color(0.9f, 0.45f, 0.15f));
        // Half the 6.5 rail less half the 1-wide block is 3.25 - 0.5 = 2.75, so at full travel the
        // block's edge is flush with the rail's end. Change the three sizes together.
        block.AddComponent<DemoSlider>().travel = 2.75f;
    }

    private static void BuildLever(Material steel)
    {
        var pivot = new GameObject("LeverPivot");
        pivot.Transform.Position = LeverPivot;
        Box("Hub", pivot.Transform, Vector3.Zero, new Vector3(0.6f, 0.6f, 0.6f), steel);
        // Raised by half its length, the arm has its foot at the pivot's origin. DemoLever rotates
        // the parent and not the arm, so the arm swings about that foot and not about its own
        // middle.
        var arm = Touchable("LeverArm", pivot.Transform, new Vector3(0f, LeverLength * 0.5f, 0f), new Vector3(0.35f, LeverLength, 0.35f), new Color(0.2f, 0.6f, 0.9f));
        arm.AddComponent<DemoLever>();
    }

    private static void BuildPath(Material steel)
    {
        var root = new GameObject("Path");
        root.Transform.Position = PathOrigin;
        for (var i = 0; i + 1 < PathPoints.Length; i++)
        {
            var a = PathPoints[i];
            var b = PathPoints[i + 1];
            // Abs keeps the size positive for a segment that runs towards negative coordinates,
            // and the extra 0.12 gives the track its thickness. The first segment comes out as
            // 3.12 x 0.12 x 0.12 and reaches x = 3.06, which fills the corner with the second.
            // This suits only segments along one axis; a diagonal one would become a filled slab.
            var size = Vector3.Abs(b - a) + new Vector3(0.12f);
            Box("Track" + i, root.Transform, (a + b) * 0.5f, size, steel);
        }

        // Starts at the path's origin, which is the first of PathPoints, to agree with the
        // follower's initial state of segment 0 and distance 0.
        var block = Touchable("PathBlock", root.Transform, Vector3.Zero, new Vector3(0.8f, 0.8f, 0.8f), new Color(0.35f, 0.8f, 0.35f));
        block.AddComponent<DemoPathFollower>().points = PathPoints;
    }

    private static GameObject Touchable(string name, Transform parent, Vector3 localPosition, Vector3 size, Color color)
    {
        // A material made for this box alone, because DemoPart recolours it during a drag; the
        // steel one is shared by the rail, hub and tracks.
        var go = Box(name, parent, localPosition, size, new Material(name) { Color = color });
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    private static GameObject Box(string name, Transform? parent, Vector3 localPosition, Vector3 size, Material material)
    {
        var go = new GameObject(name);
        if (parent is not null)
            go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localPosition;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Box(size, name);
        renderer.SharedMaterial = material;
        return go;
    }
}
