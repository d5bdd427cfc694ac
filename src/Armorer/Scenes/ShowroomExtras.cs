/*
 * Hangs a particle system on the muzzle of the showroom's gun, as a callback run with the
 * showroom's layout.
 */
using Armorer.Content.Showroom;
using Armorer.Engine;

namespace Armorer.Scenes;

/// <summary>What the executable adds to the kit's showroom: smoke curling from the muzzle.</summary>
internal static class ShowroomExtras
{
    public static void Add(ShowroomLayout layout) => AddSmoke(layout.Muzzle);

    private static void AddSmoke(Transform muzzle)
    {
        var go = new GameObject("Muzzle Smoke");
        // False keeps the local placement, so the new object sits exactly at the muzzle.
        go.Transform.SetParent(muzzle, false);
        var smoke = go.AddComponent<ParticleSystem>();
        // In world space, smoke already emitted stays behind when the muzzle moves.
        smoke.SimulationSpace = ParticleSimulationSpace.World;
        smoke.StartLifetime = new ParticleRange(1.6f, 2.6f);
        smoke.StartSpeed = new ParticleRange(0.02f, 0.08f);
        smoke.StartSize = new ParticleRange(0.05f, 0.09f);
        smoke.StartColor = new Color(0.75f, 0.75f, 0.78f, 0.35f);
        // Warm smoke rises slowly instead of falling.
        smoke.GravityModifier = -0.012f;
        smoke.EmissionRateOverTime = 14f;
        smoke.ShapeRadius = 0.01f;
        smoke.ShapeAngle = 20f;
        // At 14 particles a second living at most 2.6 s, about 37 are alive at once, well under
        // this cap.
        smoke.MaxParticles = 80;
        smoke.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 3.5f);
        smoke.ColorOverLifetime = Gradient.Fade(Color.White, Color.White.WithAlpha(0f));
    }
}
