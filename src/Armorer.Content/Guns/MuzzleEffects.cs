using System.Numerics;
using Armorer.Engine;

namespace Armorer.Content.Guns;

/// <summary>The flash and the smoke at a muzzle, both fired once per shot by the gun.</summary>
internal static class MuzzleEffects
{
    /// <summary>
    /// A short burst of hot, fast, stretched sparks along the bore (the muzzle's +Z), for a gun
    /// drawn <paramref name="scale"/> times its real size.
    /// </summary>
    public static ParticleSystem Flash(Transform muzzle, float scale = 1f)
    {
        var go = new GameObject("MuzzleFlash");
        go.Transform.SetParent(muzzle, false);
        var flash = go.AddComponent<ParticleSystem>();
        flash.PlayOnAwake = false;
        flash.Looping = false;
        flash.Duration = 0.05f;
        flash.EmissionRateOverTime = 0f;
        flash.Bursts.Add(new ParticleBurst(0f, 14));
        flash.Shape = ParticleShape.Cone;
        flash.ShapeRadius = 0.004f * scale;
        flash.ShapeAngle = 18f;
        flash.StartLifetime = new ParticleRange(0.03f, 0.06f);
        flash.StartSpeed = new ParticleRange(1.5f * scale, 3.5f * scale);
        flash.StartSize = new ParticleRange(0.012f * scale, 0.03f * scale);
        flash.StartColor = new Color(1f, 0.78f, 0.35f);
        flash.ColorOverLifetime = Gradient.Fade(new Color(1f, 0.95f, 0.7f), new Color(1f, 0.35f, 0.05f, 0f));
        flash.SimulationSpace = ParticleSimulationSpace.World;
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
        var go = new GameObject("MuzzleFlare");
        go.Transform.SetParent(muzzle, false);
        var flare = go.AddComponent<ParticleSystem>();
        flare.PlayOnAwake = false;
        flare.Looping = false;
        flare.Duration = 0.05f;
        flare.EmissionRateOverTime = 0f;
        flare.Bursts.Add(new ParticleBurst(0f, 8));
        flare.Shape = ParticleShape.Cone;
        flare.ShapeRadius = 0.006f;
        flare.ShapeAngle = 75f;
        flare.StartLifetime = new ParticleRange(0.05f, 0.08f);
        flare.StartSpeed = new ParticleRange(0.4f, 1.1f);
        flare.StartSize = new ParticleRange(0.035f, 0.07f);
        flare.StartColor = new Color(1f, 0.85f, 0.45f);
        flare.ColorOverLifetime = Gradient.Fade(new Color(1f, 0.9f, 0.6f), new Color(1f, 0.4f, 0.1f, 0f));
        flare.SimulationSpace = ParticleSimulationSpace.World;
        flare.MaxParticles = 16;
        return flare;
    }

    /// <summary>A grey puff that drifts up and spreads for about a second.</summary>
    public static ParticleSystem Smoke(Transform muzzle)
    {
        var go = new GameObject("MuzzleSmoke");
        go.Transform.SetParent(muzzle, false);
        go.Transform.LocalPosition = new Vector3(0f, 0f, 0.01f);
        var smoke = go.AddComponent<ParticleSystem>();
        smoke.PlayOnAwake = false;
        smoke.Looping = false;
        smoke.Duration = 0.1f;
        smoke.EmissionRateOverTime = 0f;
        smoke.Bursts.Add(new ParticleBurst(0f, 10));
        smoke.Shape = ParticleShape.Cone;
        smoke.ShapeRadius = 0.006f;
        smoke.ShapeAngle = 30f;
        smoke.StartLifetime = new ParticleRange(0.7f, 1.3f);
        smoke.StartSpeed = new ParticleRange(0.08f, 0.3f);
        smoke.StartSize = new ParticleRange(0.02f, 0.04f);
        smoke.StartColor = new Color(0.78f, 0.78f, 0.76f, 0.45f);
        smoke.GravityModifier = -0.012f;
        smoke.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 4f);
        smoke.ColorOverLifetime = Gradient.Fade(Color.White, new Color(1f, 1f, 1f, 0f));
        smoke.SimulationSpace = ParticleSimulationSpace.World;
        smoke.MaxParticles = 64;
        return smoke;
    }
}
