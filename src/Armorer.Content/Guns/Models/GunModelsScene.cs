using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Frame;

namespace Armorer.Content.Guns.Models;

/// <summary>
/// A bench for looking at the gun models from their right side, the view the game shows them
/// in: one gun (by catalogue id; "1:open" shows it worked open: bolt back, magazine out, every
/// moving part at its far point), all seven at once ("all"), or the rounds and the silencer
/// ("rounds"). The run's gun choice (<see cref="LoadTheScene.GunForRun"/>) picks one; gun "1" when
/// the run has none.
/// </summary>
public static class GunModelsScene
{
    public const string Name = "GunModels";
    public const string All = "all";
    public const string Rounds = "rounds";
    public const string OpenSuffix = ":open";

    private const float VerticalFieldOfView = 30f;
    private const float FilledWidth = 0.85f;
    private const float RowSpacing = 0.36f;
    private const float ColumnSpacing = 1.35f;

    /// <summary>Everything the scene can show besides one gun by id.</summary>
    public static IEnumerable<(string Choice, string Shows)> Choices =>
        [.. GunModels.Ids.Select(id => (id + OpenSuffix, $"gun {id} worked open")), (All, "every gun at once"), (Rounds, "the rounds and the silencer")];

    public static void Register(SceneManager scenes) => scenes.Register(Name, () => Build());

    /// <summary>Builds the bench into the current world and returns the camera that frames it.</summary>
    public static Camera Build()
    {
        var selection = LoadTheScene.GunForRun ?? "1";
        RenderSettings.AmbientLight = new Color(0.7f, 0.71f, 0.75f);
        var shown = new GameObject("Shown").Transform;
        switch (selection)
        {
            case All:
                for (var i = 0; i < GunModels.Ids.Count; i++)
                    Place(GunModels.Build(GunModels.Ids[i]).Root.Transform, shown, new Vector3(0f, -(i % 4) * RowSpacing, (i / 4 - 0.5f) * ColumnSpacing));
                break;
            case Rounds:
                ShowRounds(shown);
                break;
            default:
                var open = selection.EndsWith(OpenSuffix, StringComparison.Ordinal);
                var rig = GunModels.Build(open ? selection[..^OpenSuffix.Length] : selection);
                rig.Root.Transform.SetParent(shown, false);
                if (open)
                    WorkOpen(rig);
                break;
        }

        var sun = new GameObject("Sun");
        sun.Transform.Forward = Vector3.Normalize(new Vector3(-0.8f, -0.5f, 0.3f));
        var light = sun.AddComponent<Light>();
        light.Intensity = 1.6f;
        light.Color = new Color(1f, 0.97f, 0.92f);
        return SideCamera(Frame(shown));
    }

    /// <summary>A camera on the gun's right, looking back at it, far enough for the whole of it to fill most of the width.</summary>
    private static Camera SideCamera(Bounds framed)
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = VerticalFieldOfView;
        camera.BackgroundColor = new Color(0.62f, 0.65f, 0.68f);
        var halfHeight = MathF.Tan(VerticalFieldOfView * 0.5f * MathF.PI / 180f);
        var distance = MathF.Max(framed.Size.Z / (FilledWidth * 2f * halfHeight * camera.Aspect), framed.Size.Y / (FilledWidth * 2f * halfHeight));
        distance += framed.Extents.X;
        camera.NearClipPlane = MathF.Max(0.01f, distance * 0.1f);
        camera.FarClipPlane = distance * 10f;
        go.Transform.Position = framed.Center + new Vector3(distance, 0f, 0f);
        go.Transform.LookAt(framed.Center);
        return camera;
    }

    /// <summary>Puts every moving part at its far point, the way the mechanics will move them.</summary>
    private static void WorkOpen(GunRig rig)
    {
        rig.Bolt.Handle.LocalPosition = rig.Bolt.Far.LocalPosition;
        if (rig.TurnBolt is { } turn)
            rig.Bolt.Handle.LocalEulerAngles = new Vector3(0f, 0f, turn.UpAngle);
        if (rig.Follower is { } follower)
            follower.Follower.Position = follower.Target.Position;
        if (rig.Magazine is { } mag)
            mag.Handle.SetPositionAndRotation(mag.Out.Position, mag.Out.Rotation);
        if (rig.Tube is { } tube)
            tube.LoadingShell.SetActive(true);
        if (rig.Safety is { } safety)
            safety.Lever.Rotation = (safety.Single ?? safety.Auto ?? safety.Lock).Rotation;
        if (rig.Trigger.SlidePulled is { } pulled)
            rig.Trigger.Trigger.Position = pulled.Position;
        else
            rig.Trigger.Trigger.LocalEulerAngles = new Vector3(rig.Trigger.PulledAngle, 0f, 0f);
        if (rig.Hammer is { } hammer)
            hammer.Hammer.Rotation = hammer.Cocked.Rotation;
        if (rig.Stock is { } stock)
            stock.Stock.LocalPosition = stock.Collapsed.LocalPosition;
        if (rig.DustCover is { } cover)
            cover.Cover.LocalEulerAngles = cover.OpenEuler;
        if (rig.ChargingKnob is { } knob)
            knob.Knob.Position = knob.Stop.Position + rig.Bolt.Carrier.TransformDirection(-Vector3.UnitZ) * knob.MaxSlide;
        if (rig.FlipHandle is { } flip)
            flip.Lever.LocalEulerAngles = flip.UnfoldedEuler;
        if (rig.SlideHandle is { } slide)
            slide.Part.Position = slide.Max.Position;
    }

    private static void ShowRounds(Transform shown)
    {
        var calibres = Enum.GetValues<Calibre>();
        for (var i = 0; i < calibres.Length; i++)
        {
            Place(CartridgeModel.Build(calibres[i]).Root.Transform, shown, new Vector3(0f, 0.03f, i * 0.1f));
            Place(CartridgeModel.BuildSpentShell(calibres[i]).Transform, shown, new Vector3(0f, -0.02f, i * 0.1f));
        }

        Place(SilencerModel.Build().Root.Transform, shown, new Vector3(0f, -0.07f, 0.02f));
    }

    private static void Place(Transform model, Transform parent, Vector3 position)
    {
        model.SetParent(parent, false);
        model.LocalPosition = position;
    }

    private static Bounds Frame(Transform shown)
    {
        var renderers = shown.GameObject.GetComponentsInChildren<MeshRenderer>();
        var bounds = renderers[0].Bounds;
        foreach (var r in renderers)
            bounds = bounds.Encapsulate(r.Bounds);
        return bounds;
    }
}
