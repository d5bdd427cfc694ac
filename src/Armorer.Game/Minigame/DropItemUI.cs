using System.Globalization;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Rattleshot.Model;

namespace Armorer.Game.Rattleshot;

/// <summary>A coin or diamond drop on the screen: tapped, it pays its value; left alone, it vanishes.</summary>
public sealed class DropItemUI : Behaviour, IPointerClickHandler
{
    public CurrencyType _currencyType;
    public float _activeTime = 4f;
    public Text? _valTxt;

    private int _value;
    private bool _hidden;

    public event Action<DropItemUI>? Clicked;

    public event Action<DropItemUI>? Hided;

    public CurrencyType CurrencyType => _currencyType;

    public int Value
    {
        get => _value;
        set
        {
            _value = value;
            if (_valTxt != null)
                _valTxt.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void OnPointerClick(PointerEventData eventData) => Clicked?.Invoke(this);

    /// <summary>Takes the drop off the screen for good.</summary>
    public void Hide()
    {
        if (_hidden)
            return;
        _hidden = true;
        GameObject.SetActive(false);
        Hided?.Invoke(this);
        Destroy(GameObject);
    }

    protected override void Update()
    {
        _activeTime -= Time.DeltaTime;
        if (_activeTime <= 0f)
            Hide();
    }
}
