/*
 * Mirrors a gun's magazine as icons: the Gun setter sizes the row from the gun, then Update polls
 * its round count. MaxBullets creates or destroys icons, and ShowBullets switches them on or off.
 */
using Armorer.Engine;

namespace Armorer.Game.Rattleshot;

/// <summary>A row of round icons, lit for the rounds left in its gun's magazine.</summary>
public sealed class BulletPanel : Behaviour
{
    public Template? _bulletIcon;

    private readonly List<GameObject> _bullets = [];
    private int _maxBullets;
    private int _currentBullets;
    private Gun? _gun;

    public int MaxBullets
    {
        get => _maxBullets;
        set
        {
            _maxBullets = value;
            // Surplus icons go from the end of the row, so those that stay keep their index and
            // their meaning in ShowBullets.
            while (_bullets.Count > value)
            {
                var last = _bullets[^1];
                _bullets.RemoveAt(_bullets.Count - 1);
                Destroy(last);
            }

            while (_bullets.Count < value)
                _bullets.Add(Instantiate(_bulletIcon ?? throw new InvalidOperationException("The bullet panel has no icon template."), Transform));
            // New icons have not been matched to the count yet, so the stored count is applied
            // again to the whole row.
            ShowBullets(_currentBullets);
        }
    }

    public int CurrentBullets
    {
        get => _currentBullets;
        set
        {
            // Update writes this each frame; an unchanged count skips the pass over the icons.
            if (value == _currentBullets)
                return;
            ShowBullets(value);
        }
    }

    public Gun? Gun
    {
        get => _gun;
        set
        {
            _gun = value;
            // Clearing the gun stops the polling but leaves the icons as they were.
            if (value == null)
                return;
            MaxBullets = value._maxBullet;
            CurrentBullets = value.CurrentBullet;
        }
    }

    protected override void Update()
    {
        if (_gun != null)
            CurrentBullets = _gun.CurrentBullet;
    }

    private void ShowBullets(int count)
    {
        _currentBullets = count;
        // With six icons and a count of four, icons 0 to 3 are on and 4 and 5 are off.
        for (var i = 0; i < _bullets.Count; i++)
            _bullets[i].SetActive(i < count);
    }
}
