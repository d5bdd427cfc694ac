/*
 * Draws one view model into optional widgets and reports presses of the claim button through
 * Clicked. Assigning MViewModel stores the value and redraws at once; the reward panel does this
 * when it creates a tile, after a claim and whenever it is enabled. The tile pays nothing itself:
 * the panel's handler casts Extra back to its reward and applies it.
 */
using System.Globalization;
using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Game.Rattleshot;

/// <summary>One reward on the reward panel: its title, diamonds, an optional progress bar and the claim button.</summary>
public sealed class RewardTileUI : Behaviour
{
    public Button? _getBtn;
    public Text? _titleTxt;
    public Text? _priceTxt;
    public GameObject? _progressGroup;
    public Slider? _progressSlider;
    public Text? _sliderTxt;

    private ViewModel _mViewModel;

    public event Action<RewardTileUI>? Clicked;

    public ViewModel MViewModel
    {
        get => _mViewModel;
        set
        {
            _mViewModel = value;
            if (_titleTxt != null)
                _titleTxt.Value = value.Title;
            if (_priceTxt != null)
                _priceTxt.Value = value.Price.ToString(CultureInfo.InvariantCulture);
            _progressGroup?.SetActive(value.HaveValue);
            if (value.HaveValue)
            {
                // A maximum of zero shows an empty bar instead of dividing by zero; 3 of 12 gives
                // 0.25.
                if (_progressSlider != null)
                    _progressSlider.Value = value.MaxValue == 0f ? 0f : value.Value / value.MaxValue;
                if (_sliderTxt != null)
                    _sliderTxt.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", (int)value.Value, (int)value.MaxValue);
            }

            Active = value.Active;
        }
    }

    /// <summary>
    /// The state lives in the button itself, so a tile without one reads as inactive whatever was
    /// set.
    /// </summary>
    public bool Active
    {
        get => _getBtn != null && _getBtn.Interactable;
        set
        {
            if (_getBtn != null)
                _getBtn.Interactable = value;
        }
    }

    protected override void Awake() => _getBtn?.OnClick.AddListener(OnGetClicked);

    private void OnGetClicked() => Clicked?.Invoke(this);

    /// <summary>What the tile shows, and the reward it stands for.</summary>
    public readonly record struct ViewModel(string Title, int Price, bool HaveValue, float Value, float MaxValue, object? Extra, bool Active);
}
