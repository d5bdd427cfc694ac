using System.Numerics;
using Armorer.Content.Guns.Models;
using Armorer.Content.Kit;
using Armorer.Engine;
using Armorer.Game.Guns;

namespace Armorer.Content.Guns;

/// <summary>
/// The working of a scope: a camera at the objective looking ahead through a narrow field, its
/// picture on the eyepiece under a duplex reticle (fine cross wires, heavy posts outside them).
/// </summary>
internal static class ScopeLens
{
    /// <summary>How much nearer the picture brings what is ahead than the bare eye sees it at the eyepiece.</summary>
    public const float Magnification = 4f;

    private const int PictureSize = 512;

    /// <summary>Fine wire and heavy post widths, as shares of the lens radius.</summary>
    private const float Wire = 0.008f;
    private const float Post = 0.045f;

    /// <summary>Where the heavy posts give way to the fine wires, as a share of the radius.</summary>
    private const float PostStart = 0.42f;

    /// <summary>The picture lies just behind the eyepiece glass and the reticle just behind the picture, both towards the eye.</summary>
    private const float PictureGap = 0.0013f;
    private const float ReticleGap = 0.0003f;

    /// <summary>The scope's picture for <paramref name="sights"/>, seen from <paramref name="relief"/> behind the eyepiece; hidden until aimed.</summary>
    public static SightView Fit(SightsRig sights, float relief)
    {
        var scope = sights.Scope!.Transform;
        var radius = sights.LensRadius;
        var eyepiece = scope.InverseTransformPoint(sights.Rear.Position);
        var objective = scope.InverseTransformPoint(sights.Front.Position);

        var camera = new GameObject("ScopeCamera");
        camera.Transform.SetParent(scope, false);
        camera.Transform.LocalPosition = objective + new Vector3(0f, 0f, 0.002f);
        var lens = camera.AddComponent<Camera>();
        lens.TargetTexture = new RenderTexture("Scope Picture", PictureSize, PictureSize);
        // The lens fills this angle of the eye's view; the camera shows a share of it.
        var seen = 2f * MathF.Atan(radius / relief) * Mathf.Rad2Deg;
        lens.FieldOfView = seen / Magnification;
        lens.NearClipPlane = 0.05f;
        lens.FarClipPlane = 120f;

        var picture = new GameObject("ScopePicture");
        picture.Transform.SetParent(scope, false);
        picture.Transform.LocalPosition = eyepiece - new Vector3(0f, 0f, PictureGap);
        var face = picture.AddComponent<MeshRenderer>();
        face.Mesh = MeshBuilder.Disc(radius * 0.98f);
        face.SharedMaterial = new Material("Scope Picture", ShadingModel.Unlit) { Color = Color.White, MainTexture = lens.TargetTexture };
        Reticle(picture.Transform, radius);

        var view = scope.GameObject.AddComponent<SightView>();
        view.lens = lens;
        view.picture = picture;
        view.Show(false);
        return view;
    }

    private static void Reticle(Transform picture, float radius)
    {
        var ink = new Material("Reticle", ShadingModel.Unlit) { Color = new Color(0.02f, 0.02f, 0.02f) };
        var reticle = new GameObject("Reticle");
        reticle.Transform.SetParent(picture, false);
        reticle.Transform.LocalPosition = new Vector3(0f, 0f, -ReticleGap);
        var wire = radius * Wire;
        Bar(reticle.Transform, ink, Vector3.Zero, new Vector3(radius * 2f, wire, wire));
        Bar(reticle.Transform, ink, Vector3.Zero, new Vector3(wire, radius * 2f, wire));
        var post = radius * Post;
        var length = radius * (1f - PostStart);
        var middle = radius * (PostStart + 1f) * 0.5f;
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Bar(reticle.Transform, ink, new Vector3(sign * middle, 0f, 0f), new Vector3(length, post, wire));
            Bar(reticle.Transform, ink, new Vector3(0f, sign * middle, 0f), new Vector3(post, length, wire));
        }
    }

    private static void Bar(Transform parent, Material ink, Vector3 at, Vector3 size)
    {
        var bar = new GameObject("ReticleBar");
        bar.Transform.SetParent(parent, false);
        bar.Transform.LocalPosition = at;
        var renderer = bar.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Box(size);
        renderer.SharedMaterial = ink;
    }
}
