/*
 * Registers a builder for the consent scene and remembers which scene should follow it. When the
 * builder runs, it lays out a canvas carrying a ConsentAskScript, gives that script the next
 * scene's name and the privacy address, and wires the three buttons to its handlers. Acting on the
 * answer is left to that script.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Menus;
using Armorer.Game.Styling;

namespace Armorer.Content.Menus;

/// <summary>
/// The first scene of a run: asks once whether adverts may be personalised, then goes on to the
/// game's start scene. Once answered it only passes through.
/// </summary>
public static class ConsentScene
{
    public const string Name = "Consent";
    public const string QUESTION = "May we show you adverts chosen for you? Your answer is kept on this computer and can be changed from the main menu.";

    /// <summary>
    /// Nothing is built here: the lambda holds nextScene until the scene is opened, so the name is
    /// fixed at registration.
    /// </summary>
    public static void Register(SceneManager scenes, string nextScene) => scenes.Register(Name, () => Build(nextScene));

    private static void Build(string nextScene)
    {
        var canvas = UIBuilder.Canvas("Consent Canvas");
        var consent = canvas.GameObject.AddComponent<ConsentAskScript>();
        consent._nextScene = nextScene;
        consent._privacyPolicyUrl = GameLinks.PrivacyPolicy;
        Themed.Cover(canvas.Transform, "Background", Theme.Background).RaycastTarget = false;

        var panel = Themed.Panel(canvas.Transform, "AcceptPanel", Theme.Dialog, UIBuilder.Centre, Vector2.Zero, new Vector2(640f, 360f));
        consent.AcceptPanel = panel.GameObject;
        Themed.Label(panel.Transform, "Adverts and your privacy", Theme.Title, UIBuilder.Top, new Vector2(0f, -26f), new Vector2(580f, 44f));
        Themed.Label(panel.Transform, QUESTION, Theme.Body with { Alignment = TextAnchor.MiddleCenter }, UIBuilder.Centre, new Vector2(0f, 44f), new Vector2(560f, 120f));
        Themed.Button(panel.Transform, "PrivacyPolicyButton", "Privacy policy", Theme.Secondary, UIBuilder.Centre, new Vector2(0f, -46f), new Vector2(240f, 44f), consent.OnClickPrivacyPolicy);
        Themed.Button(panel.Transform, "ConsentNoButton", "No", Theme.Secondary, UIBuilder.BottomLeft, new Vector2(40f, 28f), new Vector2(240f, Theme.ButtonHeight), consent.OnCLickNo);
        Themed.Button(panel.Transform, "ConsentYesButton", "Yes", Theme.Primary, UIBuilder.BottomRight, new Vector2(-40f, 28f), new Vector2(240f, Theme.ButtonHeight), consent.OnCLickYes);
        // The panel starts hidden and the script reaches it through AcceptPanel. Until it is
        // activated only the plain background shows, so passing through need not flash the
        // question.
        panel.GameObject.SetActive(false);
    }
}
