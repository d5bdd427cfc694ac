using System.Globalization;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Frame;

namespace Armorer.Content.Minigame;

/// <summary>Shows the target's level beside its health bar, rebuilt only when the level changes.</summary>
internal sealed class TargetLevelLabel : Behaviour
{
    public Text? _text;

    private int _shown;

    protected override void Update()
    {
        var level = ResourceManager.RattleshotResource.GetLevelForTarget();
        if (_text == null || level == _shown)
            return;
        _shown = level;
        _text.Value = string.Format(CultureInfo.InvariantCulture, "Lv {0}", level);
    }
}
