using System.Numerics;
using Armorer.Content.Range;
using Armorer.Content.Scenes;
using Armorer.Content.Scenes.RunWide;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Frame;
using Armorer.Game.Guns;
using Armorer.Game.Range;
using Armorer.Game.Range.GamePlay;

namespace Armorer.Game.Tests.Range;

/// <summary>
/// The run-wide objects with gun 0's levels replaced by short test levels, and the range scene (or
/// one that holds only the level manager): enough to play a level by hitting its targets' zones directly.
/// </summary>
internal sealed class RangeFixture : IDisposable
{
    public const string GunId = "0";

    public RangeFixture(params Level[] levels)
        : this(false, levels)
    {
    }

    public RangeFixture(bool withScreen, params Level[] levels)
    {
        Host = new HeadlessHost();
        GameScenes.Register(Host.World);
        RunWideObjects.Start(Host.World);
        var groups = ResourceManager.Instance!._levelGroup;
        groups[0] = new LevelsGroup { _levels = [.. levels] };
        if (!withScreen)
            Host.Register(GameManager.SHOOTING_RANGE, static () => new GameObject("LevelManager").AddComponent<LevelManager>());
    }

    public HeadlessHost Host { get; }

    public LevelManager Level => LevelManager.Instance!;

    /// <summary>A timed level of one target at a time that stays up long enough to be shot.</summary>
    public static Level Timed(int number, float points, float seconds, int reward, float hp = 0f)
    {
        var settings = new TargetSettings { _maxTargetsAtATime = 1, _timeOutForTarget = 30f, _speedOfTarget = 1f, _targetHp = hp, _selectableProForMove = 0f };
        var layout = new TargetLayout(hp > 0f ? [] : [new Vector3(0f, 0f, 10f)], hp > 0f ? [new Vector3(0f, 0f, 10f)] : [], []);
        var level = new Level { _levelNo = number, _pointsNeededToCompleteLevel = points, _reward = reward };
        level._mGamePlaySettings._gamePlayTime = seconds;
        level._mGamePlaySettings._noTime = seconds < 0f;
        level._mEnvironmentSetup._targetManagerPref = TargetSets.Create("Test targets", settings, layout);
        return level;
    }

    /// <summary>Opens the range at the gun's next level and waits until it plays.</summary>
    public void Open()
    {
        GameManager.LoadTheShootingRange(GunId, 0);
        Host.StepUntil(() => LevelManager.Instance is { CurrentState: LevelManager.State.Playing }, 300);
    }

    /// <summary>Waits for the standing target and hits one of its zones.</summary>
    public void Hit(PartType zone)
    {
        Host.StepUntil(() => Level.TargetManager!.Targets.Count > 0 && Level.TargetManager.Targets[0] is { CurrentState: Target.State.WakeUp, Animating: false });
        var part = Level.TargetManager!.Targets[0].GetComponentsInChildren<Part>().First(p => p.PartType == zone);
        part.Damage(part.Transform, new DamageData(part.Transform.Position, -Vector3.UnitZ));
    }

    public T Find<T>(string name)
        where T : Component => Host.FindObject(name)!.GetComponent<T>()!;

    public void PlayToTheEnd() => Host.StepUntil(() => Level.CurrentState == LevelManager.State.Over, 3000);

    public void Dispose() => Host.Dispose();
}
