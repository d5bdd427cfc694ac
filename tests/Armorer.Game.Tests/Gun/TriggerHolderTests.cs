/*
 * Drives a trigger with a simulated finger and checks its travel and its events, for a trigger
 * that turns about a pivot and for one that slides between two points. RotatingTrigger and
 * SlidingTrigger build the part, connect it to the scene's controller and set the activation point
 * to half the travel. Watch records every event by name in one list, so the tests can compare the
 * order across different events. Finger works out where to put the touch for a wanted angle, so a
 * test can speak in degrees.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Guns;

public sealed class TriggerHolderTests
{
    [Fact]
    public void Rotating_trigger_activates_past_its_point_and_reports_the_return_after_the_release()
    {
        using var scene = new GunPartScene();
        // With a travel of 0 to 20 degrees and a threshold of one half, the trigger activates at
        // 10 degrees.
        var trigger = RotatingTrigger(scene, 0f, 20f);
        var log = Watch(trigger);

        scene.Touch(Finger(trigger, 0f));
        // 9.8 degrees is just short of the point, so the grab is the one event so far.
        scene.MoveTo(Finger(trigger, 9.8f));
        Assert.Equal(["start"], log);
        Assert.Equal(9.8f, trigger.currentAngle, 0.01f);
        scene.MoveTo(Finger(trigger, 10.5f));
        // Going back to 9 degrees deactivates while the finger is still down, and the next pull
        // activates again, so one touch can give several activations.
        scene.MoveTo(Finger(trigger, 9f));
        scene.MoveTo(Finger(trigger, 15f));
        Assert.Equal(["start", "activated", "deactivated", "activated"], log);

        scene.Release();
        scene.Step(10);

        // The release is reported first; the deactivation follows as the returning trigger passes
        // its point, and the return is reported at rest.
        Assert.Equal(["start", "activated", "deactivated", "activated", "end", "deactivated", "returned"], log);
        Assert.Equal(0f, trigger.currentAngle, 0.001f);
        Assert.False(trigger.TriggerActivated);
    }

    [Fact]
    public void A_pull_beyond_the_pulled_angle_stops_there()
    {
        using var scene = new GunPartScene();
        var trigger = RotatingTrigger(scene, 0f, 20f);

        scene.Touch(Finger(trigger, 0f));
        scene.MoveTo(Finger(trigger, 35f));

        Assert.Equal(20f, trigger.currentAngle, 0.001f);
        Assert.Equal(1f, trigger.NormalizedTrigger, 0.001f);
    }

    [Fact]
    public void A_trigger_let_go_before_its_point_returns_without_deactivating()
    {
        using var scene = new GunPartScene();
        var trigger = RotatingTrigger(scene, 0f, 20f);
        var log = Watch(trigger);

        scene.Touch(Finger(trigger, 0f));
        // 6 of 20 degrees is 0.3 of the travel, below the threshold, so there is no activation to
        // take back.
        scene.MoveTo(Finger(trigger, 6f));
        scene.Release();
        scene.Step(5);

        Assert.Equal(["start", "end", "returned"], log);
    }

    [Fact]
    public void Grabbing_the_returning_trigger_stops_the_return_where_it_is()
    {
        using var scene = new GunPartScene();
        var trigger = RotatingTrigger(scene, 0f, 20f);
        var log = Watch(trigger);
        scene.Touch(Finger(trigger, 0f));
        scene.MoveTo(Finger(trigger, 20f));
        scene.Release();
        // A single frame leaves the trigger partway home, which the range check on caught
        // confirms; without that check the test could pass with a trigger that had not moved or
        // was already at rest.
        scene.Step();

        var caught = trigger.currentAngle;
        scene.Touch(Finger(trigger, caught));
        // Ten frames brought the trigger home in the other tests, so standing still over as many
        // shows that the return was stopped and not just slow.
        scene.Step(10);

        Assert.InRange(caught, 5f, 19f);
        Assert.Equal(caught, trigger.currentAngle, 0.001f);
        Assert.DoesNotContain("returned", log);
        scene.Release();
        scene.Step(10);
        Assert.Equal("returned", log[^1]);
        // The interrupted return must not add a report of its own; the one entry belongs to the
        // second release.
        Assert.Single(log, e => e == "returned");
    }

    [Fact]
    public void A_trigger_authored_with_negative_angles_pulls_and_returns_like_any_other()
    {
        using var scene = new GunPartScene();
        var trigger = RotatingTrigger(scene, 0f, -20f);
        var log = Watch(trigger);

        scene.Touch(Finger(trigger, 0f));
        scene.MoveTo(Finger(trigger, -15f));
        Assert.Equal(-15f, trigger.currentAngle, 0.01f);
        // The share is taken along the signed range: -15 out of -20 gives 0.75, so the threshold
        // works as it does for positive angles.
        Assert.Equal(0.75f, trigger.NormalizedTrigger, 0.001f);
        scene.Release();
        scene.Step(10);

        Assert.Equal(["start", "activated", "end", "deactivated", "returned"], log);
        Assert.Equal(0f, trigger.currentAngle, 0.001f);
    }

    [Fact]
    public void Sliding_trigger_follows_its_slide_ignores_drags_off_it_and_springs_back()
    {
        using var scene = new GunPartScene();
        var trigger = SlidingTrigger(scene);
        var log = Watch(trigger);
        var rest = trigger.triggerTransform.Position;

        scene.Touch(rest);
        // This drag runs across the slide, so it has no part along it and the trigger must stay
        // exactly at rest.
        scene.Move(new Vector2(0f, 40f));
        Assert.Equal(rest, trigger.triggerTransform.Position);
        scene.MoveTo(rest + new Vector3(0.3f, 0f, 0f));
        Assert.Equal(0.3f, trigger.NormalizedTrigger, 0.001f);
        scene.MoveTo(rest + new Vector3(0.7f, 0f, 0f));
        // Three units is past the end of the one-unit slide, so the travel is held at 1, and
        // staying past the threshold gives no second activation.
        scene.MoveTo(rest + new Vector3(3f, 0f, 0f));
        Assert.Equal(1f, trigger.NormalizedTrigger, 0.001f);
        Assert.Equal(["start", "activated"], log);

        scene.Release();
        // The long wait lets the spring come to within the small distance checked below.
        scene.Host.StepSeconds(25f);

        Assert.Equal(["start", "activated", "end", "deactivated", "returned"], log);
        Assert.True(Vector3.Distance(rest, trigger.triggerTransform.Position) < 1e-4f);
    }

    /// <summary>
    /// A trigger turning about the body's right axis, which points at the camera, with its finger
    /// piece one unit below the pivot. Activates past half its travel.
    /// </summary>
    private static TriggerHolder RotatingTrigger(GunPartScene scene, float rest, float pulled)
    {
        var trigger = GunPartScene.Build(() =>
        {
            var pivot = GunPartScene.AddPoint("Trigger", Vector3.Zero, GunPartScene.AddGunBody());
            pivot.LocalPosition = Vector3.Zero;
            // The finger piece is a child of the pivot, so it swings with the trigger and the
            // touch has to follow it round.
            var finger = GunPartScene.AddTouchable("Trigger Finger", pivot.Position - Vector3.UnitY, pivot);
            finger.Transform.LocalScale = new Vector3(0.3f);
            var holder = pivot.GameObject.AddComponent<TriggerHolder>();
            holder.triggerTransform = pivot;
            holder.touchableGO = finger;
            // X is the angle at rest and Y the angle when fully pulled; Y may be the smaller of
            // the two.
            holder.minAndMaxLocalAngle = new Vector2(rest, pulled);
            holder.minShootActivateNormalized = 0.5f;
            return holder;
        });
        trigger.interactionProvider = scene.Controller;
        trigger.enableInteraction = true;
        return trigger;
    }

    /// <summary>A trigger sliding one unit to the right of the screen; activates past half its travel.</summary>
    private static TriggerHolder SlidingTrigger(GunPartScene scene)
    {
        var trigger = GunPartScene.Build(() =>
        {
            var body = new GameObject("Gun").Transform;
            body.Position = new Vector3(0f, 0f, 10f);
            var slide = GunPartScene.AddTouchable("Trigger", body.Position, body);
            slide.Transform.LocalScale = new Vector3(0.3f);
            var holder = slide.AddComponent<TriggerHolder>();
            holder.triggerTransform = slide.Transform;
            holder.touchableGO = slide;
            holder._rotate = false;
            // Both end points hang on the body and not on the slide, as they would otherwise move
            // along with the trigger they measure.
            holder._minPoint = GunPartScene.AddPoint("Rest", body.Position, body);
            holder._maxPoint = GunPartScene.AddPoint("Pulled", body.Position + Vector3.UnitX, body);
            holder.minShootActivateNormalized = 0.5f;
            return holder;
        });
        trigger.interactionProvider = scene.Controller;
        trigger.enableInteraction = true;
        return trigger;
    }

    /// <summary>Where the finger piece is seen with the trigger turned to <paramref name="angle"/>.</summary>
    private static Vector3 Finger(TriggerHolder trigger, float angle)
    {
        var pivot = trigger.triggerTransform;
        // The axis comes from the parent, which stays still while the trigger turns, so the result
        // depends only on the angle asked for. At 0 it is the point one unit below the pivot,
        // where RotatingTrigger puts the finger piece.
        var axis = pivot.Parent!.Right;
        return pivot.Position + QuaternionMath.Rotate(QuaternionMath.AngleAxis(angle, axis), -Vector3.UnitY);
    }

    /// <summary>
    /// Has to be called before the first touch, or the list would lack the start. The returned list
    /// goes on filling as the scene is stepped.
    /// </summary>
    private static List<string> Watch(TriggerHolder trigger)
    {
        var log = new List<string>();
        trigger.OnInteractionStart += _ => log.Add("start");
        trigger.OnInteractionEnd += _ => log.Add("end");
        trigger.OnTriggerActivated += () => log.Add("activated");
        trigger.OnTriggerDeActivated += () => log.Add("deactivated");
        trigger.OnTriggerReturned += () => log.Add("returned");
        return log;
    }
}
