using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>One visible cartridge. Once shot it hides its projectile, and what is left is a spent shell.</summary>
public sealed class Bullet : Behaviour
{
    internal GameObject? bulletHead;

    private bool _shooted;
    private Rigidbody? _rigid;

    public bool shooted
    {
        get => _shooted;
        set
        {
            _shooted = value;
            if (bulletHead != null)
                bulletHead.SetActive(!value);
        }
    }

    /// <summary>The body that throws the shell out of the port; looked up once.</summary>
    public Rigidbody? rigid
    {
        get
        {
            if (_rigid == null)
                _rigid = GetComponent<Rigidbody>();
            return _rigid;
        }
    }
}
