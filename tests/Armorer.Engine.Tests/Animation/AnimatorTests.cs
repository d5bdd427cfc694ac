/*
 * Checks the Animator's state machine: triggers, exit times, transitions from any state, parameter
 * conditions and direct Play calls. The tests build a controller from parameters, layers and
 * states, assign it to an Animator and advance a headless host by frames of 1/30 s. They then read
 * the current state through Info. HandAnimator supplies the two-state controller that several
 * tests share, and Hand counts the event at the end of its reload clip.
 */
using Armorer.Engine;
using Armorer.Engine.Hosting;

namespace Armorer.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Hand : Behaviour
    {
        public int Completed;

        public void OnCompleteReload() => Completed++;
    }

    /// <summary>Idle (looping) --"Reload" trigger--> Reload (0.5 s) --exit time--> Idle.</summary>
    private static Animator HandAnimator(out Hand hand)
    {
        var idle = new AnimationClip("idle") { Length = 1f, WrapMode = WrapMode.Loop };
        // The event sits on the clip's last moment, the same point at which the exit time is met,
        // so it must fire before the state is left.
        var reload = new AnimationClip("reload") { Length = 0.5f }.AddEvent(0.5f, "OnCompleteReload");
        var controller = new AnimatorController("hand").AddParameter("Reload", AnimatorControllerParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        var idleState = layer.AddState("Idle", idle);
        var reloadState = layer.AddState("Reload", reload);
        idleState.AddTransition(reloadState).AddCondition(AnimatorConditionMode.If, 0f, "Reload");
        // An exit time of 1 is one full pass, and with no condition the return happens by itself.
        reloadState.AddTransition(idleState).WithExitTime(1f);

        var go = new GameObject("hand");
        hand = go.AddComponent<Hand>();
        var animator = go.AddComponent<Animator>();
        // Once the controller is set the animator can be used at once; tests call Play and read
        // its state before the first frame.
        animator.Controller = controller;
        return animator;
    }

    /// <summary>
    /// Asks afresh on each call, so a predicate given to StepUntil sees the state of the latest
    /// frame.
    /// </summary>
    private static AnimatorStateInfo Info(Animator a) => a.GetCurrentAnimatorStateInfo(0);

    [Fact]
    public void ATriggerMovesToItsStateAndExitTimeBringsItBack()
    {
        var animator = HandAnimator(out var hand);
        _host.Step(10);
        Assert.True(Info(animator).IsName("Idle"));
        Assert.True(Info(animator).Loop);

        animator.SetTrigger("Reload");
        _host.Step();
        Assert.True(Info(animator).IsName("Reload"));
        // A state answers to its short name and to the name with its layer in front.
        Assert.True(Info(animator).IsName("Base.Reload"));
        Assert.Equal(Animator.StringToHash("Reload"), Info(animator).ShortNameHash);
        // Taking the transition uses up the trigger.
        Assert.False(animator.GetTrigger("Reload"));
        Assert.Equal(0.5f, Info(animator).Length);

        var frames = _host.StepUntil(() => Info(animator).IsName("Idle"), 30);
        // 0.5 s of 1/30 s frames: the frame whose step reaches normalised time 1 switches back.
        Assert.InRange(frames, 15, 16);
        Assert.Equal(1, hand.Completed);
        // The new state starts at about 0; time left over from the reload's last frame is not
        // carried into it.
        Assert.InRange(Info(animator).NormalizedTime, 0f, 0.001f);
    }

    [Fact]
    public void ATriggerStaysSetUntilATransitionConsumesIt()
    {
        var animator = HandAnimator(out _);
        // Starts in Reload, whose only transition does not look at the trigger, so nothing can
        // consume it there.
        animator.Play("Reload", 0, 0f);
        animator.SetTrigger("Reload");
        _host.Step(5);
        Assert.True(animator.GetTrigger("Reload"));

        _host.StepUntil(() => Info(animator).IsName("Idle"), 30);
        // Returning to Idle and leaving it again take two separate frames: StepUntil still sees
        // Idle, and this step consumes the waiting trigger.
        _host.Step();
        Assert.True(Info(animator).IsName("Reload"));
        Assert.False(animator.GetTrigger("Reload"));

        animator.SetTrigger("Reload");
        animator.ResetTrigger("Reload");
        Assert.False(animator.GetTrigger("Reload"));
    }

    [Fact]
    public void AnExitTimeBelowOneOnALoopingStateIsMetOncePerPass()
    {
        var controller = new AnimatorController("target").AddParameter("Bored", AnimatorControllerParameterType.Bool);
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", new AnimationClip("idle") { Length = 1f, WrapMode = WrapMode.Loop });
        // Both the exit time and the condition must hold for the state to change.
        idle.AddTransition(layer.AddState("Yawn")).WithExitTime(0.55f).AddCondition(AnimatorConditionMode.If, 0f, "Bored");
        var animator = new GameObject("target").AddComponent<Animator>();
        animator.Controller = controller;

        // Twenty-one frames bring the state to 0.7, past 0.55, while the condition is still false.
        _host.Step(21);
        animator.SetBool("Bored", true);
        // At 0.7, past this pass's exit time: the next chance is at 1.55, in frame 47.
        var frames = _host.StepUntil(() => Info(animator).IsName("Yawn"), 60);
        // Frame 46 is at 1.533 and frame 47 at 1.567, so 47 is the first past 1.55. Taking off the
        // 21 frames already run leaves 26.
        Assert.Equal(47 - 21, frames);
    }

    [Fact]
    public void TransitionsFromAnyStateComeFirstAndDoNotReenterTheirState()
    {
        var controller = new AnimatorController("target").AddParameter("Shoot", AnimatorControllerParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        var wake = layer.AddState("WakeUp", new AnimationClip("wake") { Length = 1f });
        var shot = layer.AddState("Shoot", new AnimationClip("shot") { Length = 1f });
        layer.AddAnyStateTransition(shot).AddCondition(AnimatorConditionMode.If, 0f, "Shoot");
        wake.AddTransition(layer.AddState("Up")).WithExitTime(0.2f);
        var animator = new GameObject("target").AddComponent<Animator>();
        animator.Controller = controller;

        // Ten frames reach 0.333, past the exit time of 0.2, so the animator has moved on to Up.
        // That state has no transitions of its own, which leaves the any-state transition as the
        // only way to Shoot.
        _host.Step(10);
        animator.SetTrigger("Shoot");
        _host.Step();
        Assert.True(Info(animator).IsName("Shoot"));
        Assert.False(animator.GetTrigger("Shoot"));

        _host.Step(3);
        var time = Info(animator).NormalizedTime;
        animator.SetTrigger("Shoot");
        _host.Step();
        // The time goes on growing instead of starting over, and the trigger stays set because no
        // transition took it.
        Assert.True(Info(animator).NormalizedTime > time);
        Assert.True(animator.GetTrigger("Shoot"));
    }

    [Fact]
    public void PlaySwitchesAtOnceAtTheGivenNormalisedTime()
    {
        var animator = HandAnimator(out _);
        // Play takes a hash as well as a name, and the change shows without a frame in between.
        animator.Play(Animator.StringToHash("Reload"), 0, 0.5f);
        Assert.True(Info(animator).IsName("Reload"));
        Assert.Equal(0.5f, Info(animator).NormalizedTime);

        _host.Step(3);
        var before = Info(animator).NormalizedTime;
        // Without a time, playing the current state keeps its time; another state starts at 0.
        animator.Play("Reload");
        Assert.Equal(before, Info(animator).NormalizedTime);
        animator.Play("Idle");
        Assert.Equal(0f, Info(animator).NormalizedTime);
        // An unknown state name is ignored and the current state stays.
        animator.Play("NoSuchState");
        Assert.True(Info(animator).IsName("Idle"));
    }

    /// <summary>
    /// Each row gives the parameter type, the mode, the threshold, the value set and whether the
    /// state should change. The row with Greater at 2 against 2 shows that the comparison is
    /// strict.
    /// </summary>
    public static TheoryData<AnimatorControllerParameterType, AnimatorConditionMode, float, float, bool> Conditions => new()
    {
        { AnimatorControllerParameterType.Int, AnimatorConditionMode.Equals, 2f, 2f, true },
        { AnimatorControllerParameterType.Int, AnimatorConditionMode.Equals, 2f, 3f, false },
        { AnimatorControllerParameterType.Int, AnimatorConditionMode.NotEqual, 2f, 3f, true },
        { AnimatorControllerParameterType.Int, AnimatorConditionMode.Greater, 2f, 2f, false },
        { AnimatorControllerParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0.6f, true },
        { AnimatorControllerParameterType.Float, AnimatorConditionMode.Less, 0.5f, 0.6f, false },
        { AnimatorControllerParameterType.Bool, AnimatorConditionMode.If, 0f, 1f, true },
        { AnimatorControllerParameterType.Bool, AnimatorConditionMode.IfNot, 0f, 1f, false },
        { AnimatorControllerParameterType.Bool, AnimatorConditionMode.IfNot, 0f, 0f, true },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void ConditionsTestTheirParameter(AnimatorControllerParameterType type, AnimatorConditionMode mode, float threshold, float value, bool moves)
    {
        var controller = new AnimatorController("panel").AddParameter("p", type);
        var layer = controller.AddLayer("Base");
        var hidden = layer.AddState("Hidden");
        // With no exit time the condition alone decides, so one frame is enough to see the result.
        hidden.AddTransition(layer.AddState("Shown")).AddCondition(mode, threshold, "p");
        var animator = new GameObject("panel").AddComponent<Animator>();
        animator.Controller = controller;

        switch (type)
        {
            case AnimatorControllerParameterType.Int:
                animator.SetInteger("p", (int)value);
                break;
            case AnimatorControllerParameterType.Float:
                animator.SetFloat("p", value);
                break;
            default:
                // Bool rows carry their value as a float, where 0 is false and anything else true.
                animator.SetBool("p", value != 0f);
                break;
        }

        _host.Step();
        Assert.Equal(moves, Info(animator).IsName("Shown"));
    }

    [Fact]
    public void ParametersOfAnotherTypeOrNameAreIgnoredAndEnablingStartsOver()
    {
        // A default of 1 can be told apart from an unset 0, both at the start and after enabling
        // again.
        var controller = new AnimatorController("menu").AddParameter(new AnimatorControllerParameter("mode", AnimatorControllerParameterType.Int) { DefaultInt = 1 });
        controller.AddLayer("Base").AddState("Idle");
        var animator = new GameObject("menu").AddComponent<Animator>();
        animator.Controller = controller;
        Assert.Equal(1, animator.GetInteger("mode"));

        // Setting a parameter through the wrong type, or one that does not exist, changes nothing
        // and throws nothing.
        animator.SetFloat("mode", 3f);
        animator.SetInteger("missing", 3);
        Assert.Equal(1, animator.GetInteger("mode"));
        animator.SetInteger("mode", 4);
        Assert.Equal(4, animator.GetInteger("mode"));

        // Enabling again puts parameters back to their defaults, so the 4 is lost.
        animator.Enabled = false;
        animator.Enabled = true;
        Assert.Equal(1, animator.GetInteger("mode"));
    }

    [Fact]
    public void SpeedScalesStateTime()
    {
        var animator = HandAnimator(out _);
        animator.Speed = 0.5f;
        // One second at half speed is 0.5 of the 1 s idle clip. A time scale of 0 stops the state
        // altogether.
        _host.Step(30);
        Assert.Equal(0.5f, Info(animator).NormalizedTime, 3);
        Time.TimeScale = 0f;
        _host.Step(30);
        Assert.Equal(0.5f, Info(animator).NormalizedTime, 3);
    }
}
