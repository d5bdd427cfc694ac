namespace Armorer.Game.Guns;

/// <summary>The steps of one shot cycle, in the order the mechanism goes through them.</summary>
public enum ShotCycleStep
{
    TriggerBreak = 0,
    HammerFall = 1,
    StrikerRelease = 2,
    Fire = 3,
    Unlock = 4,
    Extraction = 5,
    Ejection = 6,
    Feed = 7,
    Chambering = 8,
    Lock = 9,

    /// <summary>The magazine ran dry: a locking carrier stays back instead of feeding and locking.</summary>
    HeldOpen = 10,
}
