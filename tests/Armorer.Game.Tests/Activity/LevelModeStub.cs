using System.Collections;
using Armorer.Engine;
using Armorer.Game.Activity;
using Armorer.Game.Build;
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Activity;

/// <summary>An activity manager that has only a mode, for parts that ask it nothing else.</summary>
internal sealed class LevelModeStub : LevelManager
{
    public override AutoInspectPoints? AutoInspectPoints => null;

    public static void Open(Mode mode) => new GameObject("Level").AddComponent<LevelModeStub>().CurrentMode = mode;

    protected override IEnumerator InitCor(Action onFinished)
    {
        onFinished();
        yield break;
    }

    protected override void SetupAndCamera()
    {
    }

    protected override void Update()
    {
    }
}
