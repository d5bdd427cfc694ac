/*
 * Sets up the two bench guns for the tap game. Build places each one through Place, which joins a
 * catalogue model, a Gun and its ShotFeedback, then sets the rate, magazine and reload values that
 * differ between them. The scene gives the pair to the player in the order returned.
 */
using System.Numerics;
using Armorer.Content.Guns;
using Armorer.Content.Guns.Models;
using Armorer.Content.Kit;
using Armorer.Engine;
using Armorer.Game.Rattleshot;

namespace Armorer.Content.Minigame;

/// <summary>
/// The two guns on the bench, the catalogue's own models seen side-on and enlarged: the submachine
/// gun above (fast, a long magazine) and the pistol below (slower, eight rounds).
/// </summary>
internal static class RattleshotGuns
{
    public static (Gun First, Gun Second) Build(SoundBank sounds)
    {
        var smg = Place("Submachine Gun", "1", new Vector3(-5.6f, 1.5f, 0f), 5.2f, sounds, ShotCharacter.Submachine);
        smg._normalFireRate = 0.18f;
        smg._maxBullet = 12;
        smg._reloadTime = 1.6f;
        var pistol = Place("Pistol", "2", new Vector3(-5.2f, -1.3f, 0f), 7f, sounds, ShotCharacter.Pistol);
        pistol._normalFireRate = 0.3f;
        pistol._maxBullet = 8;
        pistol._reloadTime = 1.2f;
        return (smg, pistol);
    }

    private static Gun Place(string name, string modelId, Vector3 point, float scale, SoundBank sounds, ShotCharacter character)
    {
        var root = new GameObject(name);
        root.Transform.Position = point;
        var rig = GunModels.Build(modelId);
        // Passing false keeps the model's pose relative to the root instead of the world, so it
        // follows the bench point; turn and scale then apply to the model alone.
        rig.Root.Transform.SetParent(root.Transform, false);
        rig.Root.Transform.LocalRotation = QuaternionMath.Euler(GunFitting.SideOn);
        rig.Root.Transform.LocalScale = new Vector3(scale);

        var gun = root.AddComponent<Gun>();
        gun._firePoint = rig.Muzzle;
        // A mask with one bit per layer: layer 8 gives 1 << 8 = 256, so it follows the target's
        // layer constant.
        gun._targetMask = 1 << RattleshotTarget.Layer;
        gun._spread = 3f;
        gun._fireDisplacement = new Vector2(-0.25f, 0f);
        gun._fireRotation = 7f;

        var feedback = root.AddComponent<ShotFeedback>();
        feedback._gun = gun;
        // The flash takes the model's scale, to match the enlarged gun.
        feedback._flash = MuzzleEffects.Flash(rig.Muzzle, scale);
        feedback._report = root.AddComponent<AudioSource>();
        feedback._shot = sounds.GetShot(character, false);
        feedback._reloaded = sounds.MagazineIn;
        return gun;
    }
}
