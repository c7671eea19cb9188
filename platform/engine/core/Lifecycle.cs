/*
 * Tracks registered behaviours and turns changes of activity, enabled state and frame phase into
 * their callbacks. Register files a behaviour in the lists, Wake brings it to life, and the Run
 * methods walk the lists once per phase. The flags Awoken, IsLive, Started and IsDestroyed on the
 * objects record how far each has come and decide which callbacks are still due. Destruction only
 * flags objects and detaches them; the lists keep the dead entries until RunDestroys sweeps them.
 * Exceptions from callbacks are reported to the application and do not stop the others.
 */
using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Platform.Engine;

/// <summary>Runs the callbacks of behaviours: creation, enable, start, per frame, pause and focus, disable and destruction.</summary>
internal sealed class Lifecycle
{
    private readonly Runtime _runtime;
    /// <summary>
    /// Caches the override checks by type; it is static and so shared by every runtime, hence the
    /// concurrent dictionary.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate, bool Gui)> Overrides = new();

    private readonly List<Behaviour> _behaviours = new();
    /// <summary>
    /// Holds behaviours whose Start has not run; those not live stay here until they are.
    /// </summary>
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<Behaviour> _updaters = new();
    private readonly List<Behaviour> _lateUpdaters = new();
    private readonly List<Behaviour> _guiCallers = new();
    private readonly List<EngineObject> _destroyQueue = new();
    /// <summary>
    /// Mirrors the destroy queue to keep duplicates out, comparing by reference so that no custom
    /// equality can merge two objects.
    /// </summary>
    private readonly HashSet<EngineObject> _queuedForDestroy = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Set by DestroyNow so that RunDestroys sweeps the lists only when something died.
    /// </summary>
    private bool _hasDestroyed;

    public Lifecycle(Runtime runtime)
    {
        _runtime = runtime;
    }

    /// <summary>
    /// Files a behaviour whether or not it is active, and runs no callback. Registration order
    /// becomes callback order. Registering twice would call it twice, as nothing here checks for
    /// duplicates.
    /// </summary>
    public void Register(Component component)
    {
        if (component is not Behaviour behaviour)
        {
            return;
        }

        _behaviours.Add(behaviour);
        _pendingStart.Add(behaviour);
        // Only behaviours that override a per-frame callback are called for it.
        var (update, lateUpdate, gui) = Overrides.GetOrAdd(behaviour.GetType(),
            static type => (Behaviour.Overrides(type, "Update"), Behaviour.Overrides(type, "LateUpdate"), Behaviour.Overrides(type, "OnGUI")));
        if (update)
        {
            _updaters.Add(behaviour);
        }

        if (lateUpdate)
        {
            _lateUpdaters.Add(behaviour);
        }

        if (gui)
        {
            _guiCallers.Add(behaviour);
        }
    }

    /// <summary>Wakes a component whose object is active: creation callback once, then enable.</summary>
    public void Wake(Component component)
    {
        if (component.IsDestroyed || !component.sceneObject.activeInHierarchy)
        {
            return;
        }

        if (component is not Behaviour behaviour)
        {
            component.Awoken = true;
            return;
        }

        if (!behaviour.Awoken)
        {
            // Set before the call, so an Awake that leads back into Wake does not run again.
            behaviour.Awoken = true;
            Guard(behaviour.Awake);
        }

        // Tested after Awake, which may have disabled, destroyed or deactivated the behaviour, or
        // already made it live through a nested call.
        if (behaviour.enabled && !behaviour.IsLive && !behaviour.IsDestroyed && behaviour.sceneObject.activeInHierarchy)
        {
            behaviour.IsLive = true;
            Guard(behaviour.OnEnable);
        }
    }

    /// <summary>Recomputes the active state of an object's subtree and runs enable or disable callbacks where it changed.</summary>
    public void RefreshActivity(SceneObject obj)
    {
        // A root object has no parent and counts as having an active one.
        var parentActive = obj.transform.Parent?.sceneObject.activeInHierarchy ?? true;
        Refresh(obj, parentActive);
    }

    private void Refresh(SceneObject obj, bool parentActive)
    {
        var active = parentActive && obj.activeSelf;
        var changed = active != obj.activeInHierarchy;
        // Stored before the callbacks because Wake reads it and would otherwise turn the
        // components away.
        obj.activeInHierarchy = active;
        if (changed)
        {
            // Iterates over a copy, since callbacks may add or remove components.
            foreach (var component in obj.Components.ToArray())
            {
                if (active)
                {
                    Wake(component);
                }
                else if (component is Behaviour { IsLive: true } behaviour)
                {
                    behaviour.IsLive = false;
                    Guard(behaviour.OnDisable);
                }
            }
        }

        foreach (var child in obj.transform.Children.ToArray())
        {
            Refresh(child.sceneObject, active);
        }
    }

    /// <summary>
    /// Expects the enabled flag to hold its new value already. Enabling on an inactive object does
    /// nothing, because Wake returns early; the later activation wakes it.
    /// </summary>
    public void RefreshEnabled(Behaviour behaviour)
    {
        if (behaviour.enabled)
        {
            Wake(behaviour);
        }
        else if (behaviour.IsLive)
        {
            behaviour.IsLive = false;
            Guard(behaviour.OnDisable);
        }
    }

    /// <summary>Start for the behaviours that existed at the start of the phase, are live and have not started yet.</summary>
    public void RunStarts()
    {
        var count = _pendingStart.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var behaviour = _pendingStart[i];
            if (behaviour.IsDestroyed)
            {
                continue;
            }

            if (!behaviour.IsLive)
            {
                // Compacts in place: kept never passes i, so no unread entry is overwritten. With
                // A and C live, B not, and A's Start creating D, the list A, B, C, D ends as B, D.
                _pendingStart[kept++] = behaviour;
                continue;
            }

            // Marked before the call, and the entry is dropped either way, so a Start that throws
            // is not retried.
            behaviour.Started = true;
            Guard(behaviour.Start);
        }

        // Behaviours created by Start callbacks wait for the next frame.
        for (var i = count; i < _pendingStart.Count; i++)
        {
            _pendingStart[kept++] = _pendingStart[i];
        }

        _pendingStart.RemoveRange(kept, _pendingStart.Count - kept);
    }

    public void RunUpdates() => RunFrameCallbacks<UpdateCall>(_updaters);

    public void RunLateUpdates() => RunFrameCallbacks<LateUpdateCall>(_lateUpdaters);

    public void RunGui() => RunFrameCallbacks<GuiCall>(_guiCallers);

    /// <summary>Calls one per-frame callback on the ticking behaviours; a failure is reported and the loop goes on.</summary>
    private void RunFrameCallbacks<TCall>(List<Behaviour> list) where TCall : struct, IFrameCall
    {
        // The span covers the behaviours present at the start of the phase; ones added meanwhile wait for the next frame.
        var behaviours = CollectionsMarshal.AsSpan(list);
        var i = 0;
        // Re-enters the try after a failure, so one try block serves the whole run instead of one
        // per behaviour. The index lives outside it to survive the exception.
        while (i < behaviours.Length)
        {
            try
            {
                for (; i < behaviours.Length; i++)
                {
                    var behaviour = behaviours[i];
                    // Checked right before each call, so a change made by an earlier callback in
                    // the same phase counts. RunDestroys must not run inside a phase, as its sweep
                    // would shift the entries under the span.
                    if (behaviour.Ticking)
                    {
                        default(TCall).Invoke(behaviour);
                    }
                }
            }
            catch (Exception e)
            {
                _runtime.Application.ReportException(e);
                // Steps past the behaviour that threw, which would otherwise be called again
                // without end: if index 1 of 3 fails, the loop resumes at 2.
                i++;
            }
        }
    }

    /// <summary>
    /// Implemented by structs so that the runtime compiles a separate loop for each callback, with
    /// no delegate or boxing per call.
    /// </summary>
    private interface IFrameCall
    {
        void Invoke(Behaviour behaviour);
    }

    private readonly struct UpdateCall : IFrameCall
    {
        public void Invoke(Behaviour behaviour) => behaviour.Update();
    }

    private readonly struct LateUpdateCall : IFrameCall
    {
        public void Invoke(Behaviour behaviour) => behaviour.LateUpdate();
    }

    /// <summary>OnGUI, then the groups it left open are closed so the next behaviour starts clean.</summary>
    private readonly struct GuiCall : IFrameCall
    {
        public void Invoke(Behaviour behaviour)
        {
            var closed = false;
            try
            {
                behaviour.OnGUI();
            }
            finally
            {
                // Runs even when OnGUI throws; that exception then carries on and the check below
                // is skipped, so the first failure is the one reported.
                closed = behaviour.Runtime.Gui.CloseOpenGroups();
            }

            if (closed)
            {
                throw new InvalidOperationException($"OnGUI of {behaviour.GetType().Name} left layout groups open: every GUILayout.Begin needs its End");
            }
        }
    }

    public void BroadcastPause(bool paused)
    {
        // Works on a copy because a callback may register new behaviours, which miss this
        // broadcast.
        foreach (var behaviour in _behaviours.ToArray())
        {
            if (behaviour.IsLive)
            {
                Guard(() => behaviour.OnApplicationPause(paused));
            }
        }
    }

    public void BroadcastFocus(bool focused)
    {
        foreach (var behaviour in _behaviours.ToArray())
        {
            if (behaviour.IsLive)
            {
                Guard(() => behaviour.OnApplicationFocus(focused));
            }
        }
    }

    public void QueueDestroy(EngineObject obj)
    {
        // Refused here, not when the queue runs, where it would end the frame's destruction half done.
        RefuseTransform(obj);
        if (_queuedForDestroy.Add(obj))
        {
            _destroyQueue.Add(obj);
        }
    }

    /// <summary>Destroys what was queued during the frame, including what destroy callbacks queue in turn.</summary>
    public void RunDestroys()
    {
        // Each pass takes a snapshot, so an object queued by an OnDestroy lands in the next pass
        // of the same call.
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            // Emptied before the batch runs so callbacks can queue again; an object destroyed in
            // the meantime is skipped by DestroyNow.
            _queuedForDestroy.Clear();
            foreach (var obj in batch)
            {
                DestroyNow(obj);
            }
        }

        if (_hasDestroyed)
        {
            _behaviours.RemoveAll(static b => b.IsDestroyed);
            _updaters.RemoveAll(static b => b.IsDestroyed);
            _lateUpdaters.RemoveAll(static b => b.IsDestroyed);
            _guiCallers.RemoveAll(static b => b.IsDestroyed);
            _hasDestroyed = false;
        }
    }

    public void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        RefuseTransform(obj);
        switch (obj)
        {
            case SceneObject sceneObject:
                // Flags the whole subtree first, then detaches only its root transform.
                DestroyTree(sceneObject);
                sceneObject.transform.DetachDestroyed();
                break;
            case Component component:
                DestroyComponent(component);
                // Detached after its callbacks, so OnDisable and OnDestroy still find the
                // component on its object.
                component.sceneObject.Detach(component);
                break;
        }

        _hasDestroyed = true;
    }

    private static void RefuseTransform(EngineObject obj)
    {
        if (obj is Transform)
        {
            throw new InvalidOperationException("A transform cannot be destroyed on its own: destroy its object");
        }
    }

    /// <summary>
    /// Goes depth first: children die before their parent's components, and each object is flagged
    /// after its own components.
    /// </summary>
    private void DestroyTree(SceneObject obj)
    {
        foreach (var child in obj.transform.Children.ToArray())
        {
            DestroyTree(child.sceneObject);
        }

        foreach (var component in obj.Components.ToArray())
        {
            DestroyComponent(component);
        }

        obj.IsDestroyed = true;
    }

    private void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        if (component is Behaviour behaviour)
        {
            if (behaviour.IsLive)
            {
                behaviour.IsLive = false;
                Guard(behaviour.OnDisable);
            }

            // A behaviour that never woke, such as one on an object that was never active, gets no
            // OnDestroy.
            if (behaviour.Awoken)
            {
                Guard(behaviour.OnDestroy);
            }
        }

        component.IsDestroyed = true;
    }

    /// <summary>
    /// Reports a failure and returns normally, so the caller's loop goes on and flags set before
    /// the call stay set.
    /// </summary>
    private void Guard(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            _runtime.Application.ReportException(e);
        }
    }
}
