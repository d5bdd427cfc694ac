using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Frame;

namespace Armorer.Game.Activity;

/// <summary>The single button that stands in for the main controls while the camera tours the gun.</summary>
public sealed class TempInteractionPanel : Behaviour, IInitUI3D<string>
{
    internal Button cancelBtn = null!;

    /// <summary>Titles the button and makes <paramref name="callback"/> its only click listener.</summary>
    public void Init(string tile, Action callback)
    {
        var label = cancelBtn.GetComponentInChildren<Text>(true);
        if (label != null)
            label.Value = tile;
        cancelBtn.OnClick.RemoveAllListeners();
        cancelBtn.OnClick.AddListener(callback);
    }
}
