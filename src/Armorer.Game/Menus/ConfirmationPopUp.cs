/*
 * Shows one question at a time: assigning tile stores the details and rewrites the texts and
 * buttons, and the click handlers later answer through that stored record's callback. Assigning
 * tile does not open the pop-up; Active is set separately. Update treats Escape as a negative
 * click, even when only the OK button is shown.
 */
using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Game.Menus;

/// <summary>
/// The shared yes/no (or OK only) question. A positive answer leaves the pop-up up for its
/// handler to close; a negative one, or the back key, closes it.
/// </summary>
public sealed partial class ConfirmationPopUp : Behaviour, IActivable
{
    internal Text messageTxt = null!;
    internal Text topHeaderTxt = null!;
    internal GameObject yesButton = null!;
    internal GameObject noButton = null!;
    internal GameObject okButton = null!;
    private PopUpDetails _tile = new();

    public bool Active
    {
        get => GameObject.ActiveSelf;
        set => GameObject.SetActive(value);
    }

    public PopUpDetails tile
    {
        get => _tile;
        set
        {
            _tile = value;
            messageTxt.Value = value.message;
            topHeaderTxt.Value = value.topHeader;
            SetLabel(yesButton, string.IsNullOrEmpty(value.positiveTitle) ? "Yes" : value.positiveTitle);
            SetLabel(noButton, string.IsNullOrEmpty(value.negativeTitle) ? "No" : value.negativeTitle);
            yesButton.SetActive(!value.onlyPositive);
            noButton.SetActive(!value.onlyPositive);
            okButton.SetActive(value.onlyPositive);
        }
    }

    /// <summary>
    /// With OnResult null, a positive click has no effect at all.
    /// </summary>
    public void OnClickPositive() => _tile.OnResult?.Invoke(true);

    public void OnClickNegative()
    {
        // Runs before the hide, so a handler that assigns a new tile and sets Active still ends
        // with the pop-up hidden.
        _tile.OnResult?.Invoke(false);
        Active = false;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
            OnClickNegative();
    }

    private static void SetLabel(GameObject button, string title)
    {
        var label = button.GetComponentInChildren<Text>(true);
        if (label != null)
            label.Value = title;
    }
}
