using System.Globalization;
using Armorer.Game.Frame;
using Armorer.Game.Range;

namespace Armorer.Content.Range;

/// <summary>
/// Every gun's range levels. The same ladder for each gun: more points to make, targets that stay
/// up for less time, more of them at once, then runners on rails and armoured targets that take
/// several hits; the first completion of each pays more than the last.
/// </summary>
public static class RangeLevels
{
    private static readonly (float Points, float Seconds, int Reward, int AtATime, float UpFor, float Speed, float Hp, float MoveChance, TargetLayout Layout)[] Ladder =
    [
        (150f, 30f, 100, 1, 4f, 0f, 0f, 0f, TargetLayout.Close),
        (300f, 45f, 150, 2, 3.5f, 0f, 0f, 0f, TargetLayout.Spread),
        (450f, 60f, 200, 2, 3f, 1.6f, 0f, 0.3f, TargetLayout.Rail),
        (600f, 75f, 300, 3, 2.6f, 2f, 100f, 0.35f, TargetLayout.Armoured),
        (800f, 90f, 400, 3, 2.2f, 2.5f, 100f, 0.45f, TargetLayout.Full),
        (1000f, 90f, 500, 4, 1.8f, 3f, 120f, 0.5f, TargetLayout.Full),
    ];

    /// <summary>One group per gun number, up to the highest number in the catalogue.</summary>
    public static LevelsGroup[] Create(IReadOnlyList<GunDetails> catalogue)
    {
        var count = 0;
        foreach (var gun in catalogue)
            count = Math.Max(count, int.Parse(gun.Id, CultureInfo.InvariantCulture) + 1);
        var groups = new LevelsGroup[count];
        for (var i = 0; i < count; i++)
            groups[i] = Group();
        return groups;
    }

    private static LevelsGroup Group()
    {
        var group = new LevelsGroup();
        for (var i = 0; i < Ladder.Length; i++)
        {
            var step = Ladder[i];
            var number = i + 1;
            var settings = new TargetSettings
            {
                _maxTargetsAtATime = step.AtATime,
                _timeOutForTarget = step.UpFor,
                _speedOfTarget = step.Speed,
                _targetHp = step.Hp,
                _selectableProForMove = step.MoveChance,
            };
            var level = new Level
            {
                _levelNo = number,
                _pointsNeededToCompleteLevel = step.Points,
                _reward = step.Reward,
            };
            level._mGamePlaySettings._gamePlayTime = step.Seconds;
            level._mEnvironmentSetup._targetManagerPref = TargetSets.Create("Range Targets " + number.ToString(CultureInfo.InvariantCulture), settings, step.Layout);
            group._levels.Add(level);
        }

        return group;
    }
}
