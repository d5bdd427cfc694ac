/*
 * Fills one upgrade tile from a view model and passes on clicks of its buy button. Setting
 * MViewModel copies the title, price and level into the labels, skipping any label that is null.
 * Awake hooks the button, and a click raises Clicked with the tile itself, so a listener can read
 * MViewModel to learn which upgrade was chosen.
 */
using System.Globalization;
using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Game.Rattleshot;

/// <summary>One upgrade on the upgrade panel: its name, next level, price and buy button.</summary>
public sealed class UpgradeTileUI : Behaviour
{
    public Button? _buyBtn;
    public Text? _titleTxt;
    public Text? _priceTxt;
    public Text? _lvlTxt;

    private ViewModel _mViewModel;

    public event Action<UpgradeTileUI>? Clicked;

    public ViewModel MViewModel
    {
        get => _mViewModel;
        set
        {
            _mViewModel = value;
            if (_titleTxt != null)
                _titleTxt.Value = value.Title;
            if (_priceTxt != null)
                _priceTxt.Value = string.Format(CultureInfo.InvariantCulture, "Coin {0}", value.Price);
            if (_lvlTxt != null)
                _lvlTxt.Value = string.Format(CultureInfo.InvariantCulture, "Level {0}", value.Level);
        }
    }

    /// <summary>
    /// Lives only in the button's Interactable flag; without a button it reads false and a set is
    /// dropped.
    /// </summary>
    public bool Active
    {
        get => _buyBtn != null && _buyBtn.Interactable;
        set
        {
            if (_buyBtn != null)
                _buyBtn.Interactable = value;
        }
    }

    protected override void Awake() => _buyBtn?.OnClick.AddListener(OnBuyClicked);

    private void OnBuyClicked() => Clicked?.Invoke(this);

    /// <summary>What the tile shows, and the upgrade it stands for.</summary>
    public readonly record struct ViewModel(string Title, int Price, int Level, object? Extra);
}
