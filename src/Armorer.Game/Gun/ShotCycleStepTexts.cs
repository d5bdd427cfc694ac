/*
 * Turns a recorded step into fixed English wording through two independent, stateless switches,
 * one for a short label and one for a sentence. A step added to the enum needs an arm in both: the
 * discard arms keep the compiler from reporting a gap, so it would surface only as an exception at
 * run time.
 */
namespace Armorer.Game.Guns;

/// <summary>What the replay calls each step and how it says what happens there.</summary>
public static class ShotCycleStepTexts
{
    /// <summary>
    /// A value outside the enum, such as (ShotCycleStep)11, throws here instead of showing up as a
    /// bare number in a label.
    /// </summary>
    public static string Name(ShotCycleStep step) => step switch
    {
        ShotCycleStep.TriggerBreak => "Trigger break",
        ShotCycleStep.HammerFall => "Hammer falls",
        ShotCycleStep.StrikerRelease => "Striker released",
        ShotCycleStep.Fire => "Fire",
        ShotCycleStep.Unlock => "Unlock",
        ShotCycleStep.Extraction => "Extraction",
        ShotCycleStep.Ejection => "Ejection",
        ShotCycleStep.Feed => "Feed",
        ShotCycleStep.Chambering => "Chambering",
        ShotCycleStep.Lock => "Lock",
        ShotCycleStep.HeldOpen => "Held open",
        _ => throw new ArgumentOutOfRangeException(nameof(step)),
    };

    /// <summary>
    /// The wording depends on the step alone, not on the gun, so it must suit each mechanism that
    /// records it. Lock and HeldOpen are alternative endings of a cycle, hence each sentence
    /// describes a final state.
    /// </summary>
    public static string Description(ShotCycleStep step) => step switch
    {
        ShotCycleStep.TriggerBreak => "At its break point the trigger lets the sear go.",
        ShotCycleStep.HammerFall => "The hammer swings forward onto the firing pin.",
        ShotCycleStep.StrikerRelease => "The striker snaps forward onto the primer.",
        ShotCycleStep.Fire => "The charge burns and drives the bullet out.",
        ShotCycleStep.Unlock => "The bolt lets go of the barrel and starts back.",
        ShotCycleStep.Extraction => "The extractor draws the empty case out.",
        ShotCycleStep.Ejection => "The case hits the ejector and leaves by the port.",
        ShotCycleStep.Feed => "The next round is stripped from the magazine.",
        ShotCycleStep.Chambering => "The round is pushed home into the chamber.",
        ShotCycleStep.Lock => "The bolt closes and locks: ready for the next shot.",
        ShotCycleStep.HeldOpen => "Nothing to feed: the bolt stays back on its catch.",
        _ => throw new ArgumentOutOfRangeException(nameof(step)),
    };
}
