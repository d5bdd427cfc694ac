using System.Globalization;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Frame;

namespace Armorer.Game.Menus;

/// <summary>The coin balance as a counter that rolls to a new value over about <see cref="_coinChangeTime"/> seconds.</summary>
public sealed class CoinsText : Behaviour
{
    private const float INSTANT_SPEED = 100000f;

    /// <summary>The text it writes; the one on its own object unless another is authored.</summary>
    internal Text? _text;
    internal int _maxInstanceUpdateCoinsChange = 1;
    internal float _coinChangeTime = 1f;

    private float _shown;
    private int _coins;
    private float _coinsChangeSpeed;

    /// <summary>The value shown now.</summary>
    public int Coins
    {
        get => _coins;
        private set
        {
            _coins = value;
            if (_text != null)
                _text.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnEnable()
    {
        _text ??= GetComponent<Text>();
        _shown = ResourceManager.Coins;
        Coins = ResourceManager.Coins;
        ResourceManager.CoinsChanged += OnCoinsChanged;
    }

    protected override void OnDisable() => ResourceManager.CoinsChanged -= OnCoinsChanged;

    protected override void Update()
    {
        var target = ResourceManager.Coins;
        if (Coins == target)
            return;
        _shown = MoveTowards(_shown, target, _coinsChangeSpeed * Time.DeltaTime);
        Coins = (int)_shown;
    }

    private void OnCoinsChanged(int coins)
    {
        var difference = Math.Abs(coins - Coins);
        _coinsChangeSpeed = difference <= _maxInstanceUpdateCoinsChange ? INSTANT_SPEED : difference / _coinChangeTime;
    }

    private static float MoveTowards(float from, float to, float step) =>
        Math.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;
}
