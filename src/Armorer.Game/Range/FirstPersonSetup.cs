using Armorer.Game.Guns;

namespace Armorer.Game.Range;

/// <summary>Puts an initialised gun in the player's hand, as the range and the camera shooting do.</summary>
public static class FirstPersonSetup
{
    /// <summary>The gun's hand, detached from the gun and active, holds the gun as a first-person gun, and the player holds the hand.</summary>
    public static FPSGun Equip(Gun gun, Player player)
    {
        var hand = gun.SelectedGunFpsData.Hand ?? throw new InvalidOperationException($"Gun '{gun.GameObject.Name}' has no first-person hand.");
        hand.Transform.SetParent(null, true);
        hand.GameObject.SetActive(true);
        var fps = FPSGun.CreateFrom(gun);
        hand.FPSGun = fps;
        player.GunHand = hand;
        return fps;
    }
}
