using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Content.Showroom;

/// <summary>What the executable adds to the kit's showroom: smoke curling from the muzzle, a caption, and a button that fires (the shot sound and a puff of smoke).</summary>
public static class ShowroomExtras
{
    public const string FireLabel = "Fire";

    /// <summary>The fire button's object, for replays that click it by name.</summary>
    public const string FireButton = "FireButton";

    /// <summary>Where the fire button sits on the 1280x720 reference canvas, from the bottom-right corner.</summary>
    private static readonly Vector2 FireOffset = new(-40f, 40f);

    private static readonly Vector2 FireSize = new(200f, 72f);

    public static void Add(ShowroomLayout layout)
    {
        AddSmoke(layout.Muzzle);
        var puff = AddShotPuff(layout.Muzzle);
        var speaker = layout.Muzzle.GameObject.AddComponent<AudioSource>();
        speaker.PlayOnAwake = false;

        var canvas = UIBuilder.Canvas("Showroom Interface");
        var caption = UIBuilder.Panel(canvas.Transform, "Caption", UIBuilder.Top, new Vector2(0f, -24f), new Vector2(520f, 64f), cornerRadius: 14f);
        UIBuilder.Label(caption.Transform, "Armorer showroom", 32f);
        UIBuilder.Button(canvas.Transform, FireLabel, UIBuilder.BottomRight, FireOffset, FireSize, () =>
        {
            speaker.PlayOneShot(layout.ShotSound);
            puff.Emit(30);
        }).GameObject.Name = FireButton;
    }

    /// <summary>The cloud a shot leaves: only emitted by the button, thrown forward and spreading.</summary>
    private static ParticleSystem AddShotPuff(Transform muzzle)
    {
        var go = new GameObject("Shot Smoke");
        go.Transform.SetParent(muzzle, false);
        var puff = go.AddComponent<ParticleSystem>();
        puff.SimulationSpace = ParticleSimulationSpace.World;
        puff.PlayOnAwake = false;
        puff.EmissionRateOverTime = 0f;
        puff.StartLifetime = new ParticleRange(0.8f, 1.4f);
        puff.StartSpeed = new ParticleRange(0.2f, 0.7f);
        puff.StartSize = new ParticleRange(0.06f, 0.12f);
        puff.StartColor = new Color(0.85f, 0.85f, 0.87f, 0.4f);
        puff.ShapeRadius = 0.015f;
        puff.ShapeAngle = 30f;
        puff.MaxParticles = 90;
        puff.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 3f);
        puff.ColorOverLifetime = Gradient.Fade(Color.White, Color.White.WithAlpha(0f));
        return puff;
    }

    private static void AddSmoke(Transform muzzle)
    {
        var go = new GameObject("Muzzle Smoke");
        go.Transform.SetParent(muzzle, false);
        var smoke = go.AddComponent<ParticleSystem>();
        smoke.SimulationSpace = ParticleSimulationSpace.World;
        smoke.StartLifetime = new ParticleRange(1.6f, 2.6f);
        smoke.StartSpeed = new ParticleRange(0.02f, 0.08f);
        smoke.StartSize = new ParticleRange(0.05f, 0.09f);
        smoke.StartColor = new Color(0.75f, 0.75f, 0.78f, 0.22f);
        // Warm smoke rises slowly instead of falling.
        smoke.GravityModifier = -0.012f;
        smoke.EmissionRateOverTime = 14f;
        smoke.ShapeRadius = 0.01f;
        smoke.ShapeAngle = 20f;
        smoke.MaxParticles = 120;
        smoke.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 3.5f);
        smoke.ColorOverLifetime = Gradient.Fade(Color.White, Color.White.WithAlpha(0f));
    }
}
