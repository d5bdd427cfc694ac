using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Frame;

namespace Armorer.Game.Menus;

/// <summary>
/// The run's help: F1 (or a screen's "?" button) lists the controls of the screen in front, from
/// its <see cref="ScreenHelp"/>; F1 again, Escape or Close hide it.
/// </summary>
public sealed class HelpOverlay : Behaviour
{
    internal GameObject panel = null!;
    internal Text titleTxt = null!;
    internal Text controlsTxt = null!;
    internal Text actionsTxt = null!;

    [field: ResetPerWorld]
    public static HelpOverlay? Instance { get; private set; }

    public bool Shown => panel.ActiveSelf;

    /// <summary>Shows the help of the screen in front, or says that it has none.</summary>
    public void Show()
    {
        var help = FindObjectOfType<ScreenHelp>();
        titleTxt.Value = help?.Title ?? "Controls";
        var lines = help?.Lines ?? [("Escape", "back")];
        controlsTxt.Value = string.Join('\n', lines.Select(l => l.Control));
        actionsTxt.Value = string.Join('\n', lines.Select(l => l.Action));
        panel.SetActive(true);
    }

    public void Hide() => panel.SetActive(false);

    public static void Toggle()
    {
        if (Instance is not { } help)
            return;
        if (help.Shown)
            help.Hide();
        else
            help.Show();
    }

    protected override void Awake()
    {
        if (Instance == null)
            Instance = this;
        else if (Instance != this)
            Destroy(GameObject);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.F1))
            Toggle();
        else if (Shown && Input.GetKeyDown(KeyCode.Escape))
            Hide();
    }
}
