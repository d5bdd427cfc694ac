/*
 * Shows one tile's title and message, and on OK answers through the callback that came with it,
 * then hides.
 */
using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Game.Menus;

/// <summary>A generic "you got something" panel: title, message and an OK that answers its caller.</summary>
public sealed class RewardPannelScript : Behaviour, ITileUI<RewardPannelScript.RewardTile>
{
    internal Text titleTxt = null!;
    internal Text messageTxt = null!;

    private RewardTile? _tile;
    private Action? _callback;

    public RewardTile? Tile => _tile;

    public void InitUI(RewardTile tile, Action? callback)
    {
        titleTxt.Value = tile.title;
        messageTxt.Value = tile.message;
        _tile = tile;
        _callback = callback;
        GameObject.SetActive(true);
    }

    public void OkButton()
    {
        // The callback runs while the panel is still active, and hiding comes after it.
        _callback?.Invoke();
        GameObject.SetActive(false);
    }

    /// <summary>
    /// rewardAmount is not written to either label; it is carried along for readers of Tile.
    /// </summary>
    public sealed record RewardTile(string title, string message, int rewardAmount);
}
