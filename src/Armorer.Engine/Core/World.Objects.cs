/*
 * Manages the life of a world's objects from joining the hierarchy to destruction. A new behaviour
 * is put into the per-frame lists by the callbacks it overrides, then Activate runs Awake and
 * OnEnable and queues Start for the frame loop; Deactivate undoes the enabling. Awakening can be
 * suspended, as Instantiate does, until placement is set. Destroy queues a target for the end of a
 * frame, while DestroyNow runs the hooks, unlinks and marks it at once. Callbacks may re-enter
 * this code, so flags such as Awoken and EnabledCalled are set before the callback runs.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Armorer.Engine;

public sealed partial class World
{
    private static readonly ConcurrentDictionary<Type, BehaviourCallbacks> s_callbackCache = new();

    internal void RegisterRoot(GameObject go)
    {
        if (go.OwnSceneName.Length == 0)
            go.OwnSceneName = Scenes.ActiveSceneName;
        _roots.Add(go);
    }

    internal void UnregisterRoot(GameObject go) => _roots.Remove(go);

    internal int RootIndex(GameObject go) => _roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        _roots.Remove(go);
        _roots.Insert(Mathf.Clamp(index, 0, _roots.Count), go);
    }

    internal void OnParentChanged(Transform t)
    {
        // A child moved under another root takes that root's scene; a root keeps its own.
        if (t.Parent is null && t.GameObject.OwnSceneName.Length == 0)
            t.GameObject.OwnSceneName = Scenes.ActiveSceneName;
    }

    internal void MarkPersistent(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.GameObject ?? throw new ArgumentException("Only objects and components can persist.");
        // UnloadSceneObjects tests roots, so the mark goes there; marking a child keeps its whole
        // tree.
        go.Transform.Root.GameObject.PersistentRoot = true;
    }

    /// <summary>While suspended, awakening of new or activated behaviours waits, so builders can set authored fields first.</summary>
    public void SuspendAwake() => _awakeSuspension++;

    public void ResumeAwake()
    {
        if (_awakeSuspension == 0)
            throw new InvalidOperationException("ResumeAwake without SuspendAwake.");
        // Suspensions nest, and the queue is drained when the count reaches 0. An Instantiate
        // inside a suspended builder thus leaves the awakening to the builder.
        if (--_awakeSuspension > 0)
            return;
        // An Awake may instantiate, and that inner ResumeAwake drains this same queue from its
        // start and clears it. The Awoken check prevents a second Awake, and the outer loop then
        // ends on a Count of 0. Behaviours on inactive objects drop out here and are awoken when
        // their object becomes active.
        for (var i = 0; i < _awakeQueue.Count; i++)
        {
            var b = _awakeQueue[i];
            if (!b.IsDestroyed && !b.Awoken && b.GameObject.ActiveInHierarchy)
                Activate(b);
        }

        _awakeQueue.Clear();
    }

    internal void OnComponentAdded(Component c)
    {
        if (c is not Behaviour b)
            return;
        b.Callbacks = s_callbackCache.GetOrAdd(b.GetType(), FindCallbacks);
        // Inactive behaviours are listed too; RunList skips them until they are enabled and
        // started.
        if ((b.Callbacks & BehaviourCallbacks.Update) != 0)
            _updateList.Add(b);
        if ((b.Callbacks & BehaviourCallbacks.FixedUpdate) != 0)
            _fixedList.Add(b);
        if ((b.Callbacks & BehaviourCallbacks.LateUpdate) != 0)
            _lateList.Add(b);
        if (b.GameObject.ActiveInHierarchy)
            Activate(b);
    }

    private static BehaviourCallbacks FindCallbacks(Type t)
    {
        var result = BehaviourCallbacks.None;
        if (Overrides(t, nameof(Behaviour.Update)))
            result |= BehaviourCallbacks.Update;
        if (Overrides(t, nameof(Behaviour.FixedUpdate)))
            result |= BehaviourCallbacks.FixedUpdate;
        if (Overrides(t, nameof(Behaviour.LateUpdate)))
            result |= BehaviourCallbacks.LateUpdate;
        return result;
    }

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override, in t or in a class between it and Behaviour, changes the declaring type. A
        // type that overrides LateUpdate alone therefore lands in _lateList alone.
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }

    /// <summary>Awakes (once) and enables a behaviour whose object is active.</summary>
    private void Activate(Behaviour b)
    {
        // Awake does not depend on Enabled: a disabled behaviour on an active object is awoken but
        // gets no OnEnable.
        if (!b.Awoken)
        {
            if (_awakeSuspension > 0)
            {
                _awakeQueue.Add(b);
                return;
            }

            // Set before the call, so that an Awake which switches its object off and on does not
            // run twice.
            b.Awoken = true;
            Guard(b.Awake);
            if (b.IsDestroyed)
                return;
        }

        // Tested after Awake, which may have disabled the behaviour or its object. EnabledCalled
        // pairs the callbacks: an OnEnable is followed by one OnDisable before the next OnEnable.
        if (b.Enabled && !b.EnabledCalled && b.GameObject.ActiveInHierarchy)
        {
            b.EnabledCalled = true;
            Guard(b.OnEnable);
            // Start waits for RunStarts, ahead of the first Update. Started stops a re-enabled
            // behaviour from starting twice, StartQueued from being queued twice.
            if (!b.Started && !b.StartQueued && !b.IsDestroyed)
            {
                b.StartQueued = true;
                _startQueue.Add(b);
            }
        }
    }

    private void Deactivate(Behaviour b)
    {
        if (!b.EnabledCalled)
            return;
        b.EnabledCalled = false;
        Guard(b.OnDisable);
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        // On an inactive object the new value just waits until Activate reads it. Disabling a
        // behaviour does not stop its coroutines here, unlike deactivating its object.
        if (!b.GameObject.ActiveInHierarchy)
            return;
        if (b.Enabled)
            Activate(b);
        else
            Deactivate(b);
    }

    internal void OnActiveInHierarchyChanged(GameObject go, bool active)
    {
        // Snapshot by index: callbacks may add components or children while we walk.
        var comps = go.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || b.IsDestroyed)
                continue;
            if (active)
            {
                // Checked again for each behaviour, since an earlier callback in this loop may
                // have switched the object off.
                if (go.ActiveInHierarchy)
                    Activate(b);
            }
            else
            {
                Deactivate(b);
                Coroutines.StopAll(b);
            }
        }

        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            // A child switched off by itself was inactive before and stays so, hence its subtree
            // needs no callbacks.
            if (child.ActiveSelf)
                OnActiveInHierarchyChanged(child, active);
        }
    }

    public void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed)
            return;
        if (obj is Transform)
            throw new InvalidOperationException("A transform cannot be destroyed; destroy its object instead.");
        // Due times use the scaled frame clock: at FrameTime 10, a delay of 2 ends in the first
        // frame that reaches 12. A negative delay counts as 0, and while TimeScale is 0 a delayed
        // entry waits.
        _destroyQueue.Add((obj, Time.FrameTime + MathF.Max(0f, delay)));
    }

    public void DestroyNow(EngineObject? obj)
    {
        switch (obj)
        {
            case null:
                return;
            case { IsDestroyed: true }:
                return;
            case GameObject go:
                DestroyObject(go);
                break;
            // Must precede the Component case, which would also match a transform.
            case Transform:
                throw new InvalidOperationException("A transform cannot be destroyed; destroy its object instead.");
            case Component c:
                DestroyComponent(c);
                break;
            default:
                obj.IsDestroyed = true;
                break;
        }
    }

    private void DestroyObject(GameObject go)
    {
        // The order matters. OnDisable and OnDestroy run while the tree is still linked, so hooks
        // can reach parents and children. Marking comes last, because both walks pass over
        // behaviours already marked as destroyed.
        if (go.ActiveInHierarchy)
            OnActiveInHierarchyChanged(go, false);
        CallDestroyHooks(go);
        var t = go.Transform;
        if (t.Parent is not null)
            t.Parent.RemoveChildForDestroy(t);
        else
            _roots.Remove(go);
        t.ClearParentForDestroy();
        MarkDestroyed(go);
        _listsNeedCompaction = true;
    }

    private void CallDestroyHooks(GameObject go)
    {
        var comps = go.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            // OnDestroy pairs with Awake, so a behaviour that was not awoken gets OnRemoved alone.
            // An object's own components come before its children's.
            if (c is Behaviour b && b.Awoken && !b.IsDestroyed)
            {
                Coroutines.StopAll(b);
                Guard(b.OnDestroy);
            }

            Guard(c.OnRemoved);
        }

        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            CallDestroyHooks(children[i].GameObject);
    }

    private static void MarkDestroyed(GameObject go)
    {
        foreach (var c in go.ComponentList)
            c.IsDestroyed = true;
        go.IsDestroyed = true;
        foreach (var child in go.Transform.Children)
            MarkDestroyed(child.GameObject);
    }

    private void DestroyComponent(Component c)
    {
        if (c is Behaviour b)
        {
            Deactivate(b);
            Coroutines.StopAll(b);
            if (b.Awoken)
                Guard(b.OnDestroy);
        }

        Guard(c.OnRemoved);
        c.GameObject.RemoveComponent(c);
        c.IsDestroyed = true;
        _listsNeedCompaction = true;
    }

    private void ProcessDestroyQueue()
    {
        if (_destroyQueue.Count == 0)
            return;
        var now = Time.FrameTime;
        // Destroy hooks may queue more; those due now are handled in the same pass.
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            var (target, due) = _destroyQueue[i];
            if (due <= now || target.IsDestroyed)
            {
                DestroyNow(target);
                // Finished entries are marked, not removed, so indices hold while hooks append to
                // the queue; RemoveAll then drops them together. A target destroyed earlier leaves
                // the queue before its due time.
                _destroyQueue[i] = (target, float.NegativeInfinity);
            }
        }

        _destroyQueue.RemoveAll(static e => float.IsNegativeInfinity(e.Due));
    }

    /// <summary>Destroys every root that is not persistent; used when another scene is activated.</summary>
    internal void UnloadSceneObjects()
    {
        foreach (var s in _systems)
            Guard(s.SceneUnloading);
        // Walks a copy, because DestroyNow takes roots out of _roots.
        foreach (var root in _roots.ToArray())
        {
            if (!root.PersistentRoot)
                DestroyNow(root);
        }
    }

    public GameObject Instantiate(Template template, Vector3? position, Quaternion? rotation, Transform? parent, bool keepLocalPlacement)
    {
        ArgumentNullException.ThrowIfNull(template);
        SuspendAwake();
        GameObject root;
        try
        {
            root = template.Build();
            root.Name = template.Name + "(Clone)";
            // Parenting comes before placement: a given position or rotation is a world value and
            // is converted through the new parent.
            if (parent is not null)
                root.Transform.SetParent(parent, !keepLocalPlacement);
            if (position is { } p)
                root.Transform.Position = p;
            if (rotation is { } r)
                root.Transform.Rotation = r;
        }
        finally
        {
            // Runs in finally, so a failing Build does not leave awakening suspended.
            ResumeAwake();
        }

        return root;
    }

    public GameObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            // For "Level/Gate/Lock", an active root named Level is sought and its Transform.Find
            // gets "Gate/Lock". If that finds nothing active, the next root of the same name is
            // tried.
            var slash = nameOrPath.IndexOf('/');
            var rootName = nameOrPath[..slash];
            foreach (var r in _roots)
            {
                if (r.Name == rootName && r.ActiveInHierarchy)
                {
                    var found = r.Transform.Find(nameOrPath[(slash + 1)..]);
                    if (found is not null && found.GameObject.ActiveInHierarchy)
                        return found.GameObject;
                }
            }

            return null;
        }

        foreach (var r in _roots)
        {
            var found = FindIn(r, nameOrPath);
            if (found is not null)
                return found;
        }

        return null;
    }

    private static GameObject? FindIn(GameObject go, string name)
    {
        // An inactive object hides its whole subtree, so the depth-first search can stop here.
        if (!go.ActiveInHierarchy)
            return null;
        if (go.Name == name)
            return go;
        foreach (var c in go.Transform.Children)
        {
            var found = FindIn(c.GameObject, name);
            if (found is not null)
                return found;
        }

        return null;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        // Roots are searched in list order, so SetRootIndex can change which match is returned.
        foreach (var r in _roots)
        {
            var found = r.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }

        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var r in _roots)
            list.AddRange(r.GetComponentsInChildren<T>(includeInactive));
        return list;
    }
}
