/*
 * Turns a layout into a tree of objects under one root: the template's delegate calls Build, which
 * gives the manager its settings, then adds a timed target's spawn point for each post and a
 * moving target's for each rail, all placed in the root's own frame.
 */
using Armorer.Engine;
using Armorer.Game.Range;

namespace Armorer.Content.Range;

/// <summary>A level's target manager: its settings and its spawn points, as one template.</summary>
internal static class TargetSets
{
    public static Template Create(string name, TargetSettings settings, TargetLayout layout) => new(name, () => Build(settings, layout));

    private static GameObject Build(TargetSettings settings, TargetLayout layout)
    {
        var root = new GameObject("Targets");
        var manager = root.AddComponent<TargetManagerScript>();
        manager.TargetSettings = settings;
        // One count runs on through posts, health posts and rails, so no two children share a
        // number: the full layout gives Post0 to Post6, Post7 and Post8 with health, then Rail9
        // and Rail10.
        var n = 0;
        foreach (var post in layout.Posts)
            Post(root.Transform, "Post" + n++, post, false);
        foreach (var post in layout.HealthPosts)
            Post(root.Transform, "Post" + n++, post, true);
        foreach (var (from, to) in layout.Rails)
        {
            var go = new GameObject("Rail" + n++);
            // The rail object stays at the root's origin, so its markers' local positions are
            // layout coordinates.
            go.Transform.SetParent(root.Transform, false);
            var point = go.AddComponent<MoveTargetSpawnnerPoint>();
            point._moveTarget = RangeTargets.Moving;
            point._startPoint = Marker(go.Transform, "Start", from);
            point._endPoint = Marker(go.Transform, "End", to);
        }

        return root;
    }

    private static void Post(Transform parent, string name, System.Numerics.Vector3 at, bool health)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        var point = go.AddComponent<TimeOutTargetSpawnnerPoint>();
        point._timeoutTarget = RangeTargets.Timeout;
        point._haveHealth = health;
    }

    private static Transform Marker(Transform parent, string name, System.Numerics.Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        return go.Transform;
    }
}
