using Armorer.Engine;

namespace Armorer.Game.Range;

/// <summary>An authored range level of one gun; levels are the same when their numbers are.</summary>
public sealed class Level : IEquatable<Level>
{
    /// <summary>1-based within the gun's list.</summary>
    internal int _levelNo;
    internal float _pointsNeededToCompleteLevel;
    internal EnvironmentSetup _mEnvironmentSetup = new();
    internal GamePlaySettings _mGamePlaySettings = new();

    /// <summary>Coins paid when the level is first completed.</summary>
    internal int _reward;

    public int LevelNo => _levelNo;

    public float PointsNeededToCompleteLevel => _pointsNeededToCompleteLevel;

    public EnvironmentSetup MEnvironmentSetup => _mEnvironmentSetup;

    public GamePlaySettings MGamePlaySettings => _mGamePlaySettings;

    public int Reward => _reward;

    public bool Equals(Level? other) => other is not null && other._levelNo == _levelNo;

    public override bool Equals(object? obj) => Equals(obj as Level);

    public override int GetHashCode() => _levelNo + 1000;

    /// <summary>What the level plays in: its scenery and the template of its target manager.</summary>
    public sealed class EnvironmentSetup
    {
        internal GameObject? _environment;
        internal Template? _targetManagerPref;

        public Template? TargetManagerPref => _targetManagerPref;
    }

    public sealed class GamePlaySettings
    {
        internal float _gamePlayTime;
        internal bool _noTime;

        public float GamePlayTime => _gamePlayTime;

        public bool NoTime => _noTime;
    }
}
