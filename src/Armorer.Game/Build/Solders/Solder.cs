using System.Collections;
using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Guns;

namespace Armorer.Game.Build.Solders;

/// <summary>
/// The soldier figure: its builder, how tall it is and how far the camera stands from it, and the
/// hand bone that holds a gun by the gun's base point (the grip), whatever the gun's own pivot.
/// </summary>
public sealed class Solder : IBrioBehaviour, ISaveable, IRefreshable
{
    internal SolderBuilder _builder = null!;
    internal float _cameraDistance = 0.7f;
    internal float _height;
    internal List<ISaveable> _savables = [];
    internal List<IRefreshable> _refreshables = [];
    internal Transform _gunBone = null!;
    private Gun? _gun;

    public IBuilder Builder => _builder;

    public SolderBuilder SolderBuilder => _builder;

    public float Height => _height;

    public float CameraDistance => _cameraDistance;

    public Transform GunBone => _gunBone;

    /// <summary>Handing a gun over puts it in the hand: parented to the bone, unscaled, unturned, its base point on the bone.</summary>
    public Gun? Gun
    {
        get => _gun;
        set
        {
            _gun = value;
            if (value != null)
                Hold(value.Transform, value.BasePoint);
        }
    }

    public void Save()
    {
        foreach (var savable in _savables)
            savable.Save();
    }

    public void Refresh()
    {
        foreach (var refreshable in _refreshables)
            refreshable.Refresh();
    }

    protected override IEnumerator InitMe()
    {
        _builder.Init();
        while (!_builder.Initialized)
            yield return null;
    }

    private void Hold(Transform gun, Transform? basePoint)
    {
        gun.SetParent(_gunBone, false);
        gun.LocalScale = Vector3.One;
        gun.LocalRotation = Quaternion.Identity;
        gun.LocalPosition = Vector3.Zero;
        var offset = (basePoint ?? gun).Position - gun.Position;
        gun.Position = _gunBone.Position - offset;
    }
}
