/*
 * Builds the animator controller that pops one of two menu panels in by scaling it. Create
 * declares a bool per panel and three states, each playing a clip made by Clip. A set bool leads
 * from any state to its panel's state, and clearing it leads that state back to Menu, the default.
 */
using Armorer.Engine;
using Armorer.Game.Menus;

namespace Armorer.Content.Menus;

/// <summary>
/// The main menu's animator: the settings and info panels pop in from nothing while their bool is
/// set, and are gone the moment it is cleared.
/// </summary>
internal static class MenuPanelsAnimation
{
    private const float PopSeconds = 0.18f;

    public static AnimatorController Create(string settingsPath, string infoPath)
    {
        var controller = new AnimatorController("Main Menu")
            .AddParameter(Main_Activity.SHOW_SETTING, AnimatorControllerParameterType.Bool)
            .AddParameter(Main_Activity.SHOW_INFO, AnimatorControllerParameterType.Bool);
        var layer = controller.AddLayer("Panels");
        // Each clip drives both panels, not just its own, so going straight from Settings to Info
        // also brings the settings panel to zero.
        var menu = layer.AddState("Menu", Clip("Menu", (settingsPath, false), (infoPath, false)));
        var settings = layer.AddState("Settings", Clip("Settings", (settingsPath, true), (infoPath, false)));
        var info = layer.AddState("Info", Clip("Info", (settingsPath, false), (infoPath, true)));
        layer.DefaultState = menu;
        layer.AddAnyStateTransition(settings).AddCondition(AnimatorConditionMode.If, 0f, Main_Activity.SHOW_SETTING);
        layer.AddAnyStateTransition(info).AddCondition(AnimatorConditionMode.If, 0f, Main_Activity.SHOW_INFO);
        settings.AddTransition(menu).AddCondition(AnimatorConditionMode.IfNot, 0f, Main_Activity.SHOW_SETTING);
        info.AddTransition(menu).AddCondition(AnimatorConditionMode.IfNot, 0f, Main_Activity.SHOW_INFO);
        return controller;
    }

    private static AnimationClip Clip(string name, params (string Path, bool Shown)[] panels)
    {
        var clip = new AnimationClip(name);
        foreach (var (path, shown) in panels)
        {
            // A shown panel eases from 0 at the start to 1 at 0.18 s; a hidden one holds 0 from
            // its first key, so closing has no shrinking phase.
            var curve = shown ? AnimationCurve.EaseInOut(0f, 0f, PopSeconds, 1f) : AnimationCurve.Constant(0f, PopSeconds, 0f);
            clip.SetCurve(path, AnimatedProperty.LocalScaleX, curve)
                .SetCurve(path, AnimatedProperty.LocalScaleY, curve)
                .SetCurve(path, AnimatedProperty.LocalScaleZ, AnimationCurve.Constant(0f, PopSeconds, 1f));
        }

        return clip;
    }
}
