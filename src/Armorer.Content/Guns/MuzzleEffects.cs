using System.Numerics;
using Armorer.Engine;

namespace Armorer.Content.Guns;

/// <summary>The flash, the flare and the smoke at a muzzle, all fired once per shot by the gun.</summary>
internal static class MuzzleEffects
{
    /// <summary>
    /// A short burst of hot, fast, stretched sparks along the bore (the muzzle's +Z), for a gun
    /// drawn <paramref name="scale"/> times its real size.
    /// </summary>
    public static ParticleSystem Flash(Transform muzzle, float scale = 1f)
    {
        var flash = Burst(muzzle, "MuzzleFlash", 0.05f, 14);
        flash.ShapeRadius = 0.004f * scale;
        flash.ShapeAngle = 18f;
        flash.StartLifetime = new ParticleRange(0.03f, 0.06f);
        flash.StartSpeed = new ParticleRange(1.5f * scale, 3.5f * scale);
        flash.StartSize = new ParticleRange(0.012f * scale, 0.03f * scale);
        flash.StartColor = new Color(1f, 0.78f, 0.35f);
        flash.ColorOverLifetime = Gradient.Fade(new Color(1f, 0.95f, 0.7f), new Color(1f, 0.35f, 0.05f, 0f));
        flash.RenderMode = ParticleRenderMode.Stretch;
        flash.LengthScale = 3f;
        flash.MaxParticles = 32;
        return flash;
    }

    /// <summary>
    /// The fireball round the muzzle: a few big, slow, short-lived blooms spread wide, so the
    /// shot lights up round the front sight for an eye behind the gun, where the sparks, flying
    /// away down the bore, are hidden.
    /// </summary>
    public static ParticleSystem Flare(Transform muzzle)
    {
        var flare = Burst(muzzle, "MuzzleFlare", 0.05f, 8);
        flare.ShapeRadius = 0.006f;
        flare.ShapeAngle = 75f;
        flare.StartLifetime = new ParticleRange(0.05f, 0.08f);
        flare.StartSpeed = new ParticleRange(0.4f, 1.1f);
        flare.StartSize = new ParticleRange(0.035f, 0.07f);
        flare.StartColor = new Color(1f, 0.85f, 0.45f);
        flare.ColorOverLifetime = Gradient.Fade(new Color(1f, 0.9f, 0.6f), new Color(1f, 0.4f, 0.1f, 0f));
        flare.MaxParticles = 16;
        return flare;
    }

    /// <summary>A grey puff that drifts up and spreads for about a second.</summary>
    public static ParticleSystem Smoke(Transform muzzle)
    {
        var smoke = Burst(muzzle, "MuzzleSmoke", 0.1f, 10);
        smoke.Transform.LocalPosition = new Vector3(0f, 0f, 0.01f);
        smoke.ShapeRadius = 0.006f;
        smoke.ShapeAngle = 30f;
        smoke.StartLifetime = new ParticleRange(0.7f, 1.3f);
        smoke.StartSpeed = new ParticleRange(0.08f, 0.3f);
        smoke.StartSize = new ParticleRange(0.02f, 0.04f);
        smoke.StartColor = new Color(0.78f, 0.78f, 0.76f, 0.45f);
        smoke.GravityModifier = -0.012f;
        smoke.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 4f);
        smoke.ColorOverLifetime = Gradient.Fade(Color.White, new Color(1f, 1f, 1f, 0f));
        smoke.MaxParticles = 64;
        return smoke;
    }

    /// <summary>A one-shot burst from a cone at the muzzle, left in the world as it flies, played by the gun.</summary>
    private static ParticleSystem Burst(Transform muzzle, string name, float duration, int count)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(muzzle, false);
        var system = go.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        system.Looping = false;
        system.Duration = duration;
        system.EmissionRateOverTime = 0f;
        system.Bursts.Add(new ParticleBurst(0f, count));
        system.Shape = ParticleShape.Cone;
        system.SimulationSpace = ParticleSimulationSpace.World;
        return system;
    }
}
