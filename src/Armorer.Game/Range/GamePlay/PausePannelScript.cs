using Armorer.Engine;

namespace Armorer.Game.Range.GamePlay;

/// <summary>The pause panel's buttons set the clock going again before whatever they lead to.</summary>
public sealed class PausePannelScript : Behaviour
{
    /// <summary>The physics step the range plays at.</summary>
    private const float PlayFixedStep = 0.04f;

    public void ResumeBtn()
    {
        Resume();
        GameObject.SetActive(false);
    }

    public void RestartBtn() => Resume();

    public void MainMenu() => Resume();

    private static void Resume()
    {
        Time.TimeScale = 1f;
        Time.FixedDeltaTime = PlayFixedStep;
    }
}
