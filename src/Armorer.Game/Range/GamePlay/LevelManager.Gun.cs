using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Guns;

namespace Armorer.Game.Range.GamePlay;

public sealed partial class LevelManager
{
    /// <summary>The look stops with the level: the player sees the results where he stood.</summary>
    private void DetachLook()
    {
        if (_player is not null)
            _player.DragPanel = null;
    }

    /// <summary>Clones the build under its saved name, so it restores itself, and starts once it is ready.</summary>
    private void LoadGun()
    {
        var gunId = ShootingRangeDetails.gunId;
        var details = ResourceManager.GetGunForId(gunId)
            ?? throw new InvalidOperationException($"There is no gun '{gunId}' in the catalogue.");
        var template = details.gunPrefab ?? throw new InvalidOperationException($"Gun '{gunId}' has no template.");
        var clone = Instantiate(template);
        clone.Name = ShootingRangeDetails.GunName;
        var gun = clone.GetComponent<Gun>() ?? throw new InvalidOperationException($"The template of gun '{gunId}' has no gun.");
        Gun = gun;
        gun.Init();
        LateCall.Create(GameObject).Call(() => gun.Initialized, OnGunReady);
    }

    private void OnGunReady()
    {
        if (_player is not null && Gun is { } gun)
        {
            FPSGun = FirstPersonSetup.Equip(gun, _player);
            FPSGun.Shooted += Analytics.Shot;
        }

        IsGameLoaded = true;
        StartTheGame();
    }
}
