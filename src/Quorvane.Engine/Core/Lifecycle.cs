/*
 * Keeps each component's lifecycle state and runs its callbacks in step with the host's frame.
 * Added numbers a component, then wakes and enables it at once or parks it until the outermost
 * batch closes. Enabling puts it in the sorted update lists and the start queue, which RunStarts
 * drains before the frame's update passes read those lists. The Destroy methods only mark and
 * queue; CommitDestroys, at the end of a step, does the teardown. Callbacks may re-enter almost
 * any method here, so flags are set before callbacks run and walks go over copies.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvane.Engine;

/// <summary>Runs the component lifecycle for one host: wake, enable, start, update lists and deferred destruction.</summary>
internal sealed class Lifecycle
{
    private static readonly ConcurrentDictionary<Type, TypeTraits> Traits = new();
    /// <summary>
    /// Lower Order goes first and creation breaks ties: Order -5 with index 9 precedes Order 0 with
    /// index 7. No two components of one host compare equal, which the binary searches in
    /// UpdateList rely on.
    /// </summary>
    private static readonly Comparison<Component> ByBeginOrder = (a, b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.CreationIndex.CompareTo(b.CreationIndex);
    private static readonly IComparer<Component> BeginOrder = Comparer<Component>.Create(ByBeginOrder);

    private readonly GameHost host;
    private readonly List<Component> startQueue = new();
    private readonly List<Component> startBatch = new();
    private readonly UpdateList updates = new(t => t.HasUpdate);
    private readonly UpdateList lateUpdates = new(t => t.HasLateUpdate);
    private readonly UpdateList fixedUpdates = new(t => t.HasFixedUpdate);
    private readonly List<GameObject> destroyObjects = new();
    private readonly List<Component> destroyComponents = new();
    /// <summary>
    /// Components added or activated while a batch is open, waiting for EndBatch to wake them.
    /// </summary>
    private readonly List<Component> pendingAwake = new();
    // Lists lent out while walking a tree; a walk may run code that starts another, so each takes its own.
    private readonly Stack<List<Component>> spareLists = new();
    private readonly Stack<List<GameObject>> spareObjectLists = new();
    private long nextCreationIndex;
    private int batchDepth;

    public Lifecycle(GameHost host) => this.host = host;

    public int LiveComponentCount { get; private set; }

    /// <summary>Inside a batch, components wake together when the batch ends (scene builds, copies).</summary>
    public IDisposable BeginBatch()
    {
        batchDepth++;
        return new BatchScope(this);
    }

    private void EndBatch()
    {
        // Only the outermost scope wakes anything. The depth is already 0 when callbacks run, so
        // components added from an Awake wake immediately.
        if (--batchDepth > 0) return;
        var batch = Borrow();
        // Copied out and cleared before any Awake runs, because an Awake may open a batch that
        // fills pendingAwake again.
        batch.AddRange(pendingAwake);
        pendingAwake.Clear();
        batch.Sort(ByBeginOrder);
        var woke = Borrow();
        foreach (var c in batch)
        {
            // Components on inactive objects are dropped here still unwoken;
            // HierarchyActivationChanged wakes them once their object becomes active.
            if (c.Destroyed || c.Awoken || !c.GameObject.ActiveInHierarchy) continue;
            Wake(c);
            woke.Add(c);
        }
        // A second pass, so every Awake of the batch has run before its first OnEnable from here.
        // Activity is checked again because an Awake may have switched objects off.
        foreach (var c in woke)
            if (c.Enabled && c.GameObject.ActiveInHierarchy) Enable(c);
        GiveBack(batch);
        GiveBack(woke);
    }

    private List<Component> Borrow() => spareLists.Count > 0 ? spareLists.Pop() : new List<Component>();

    /// <summary>
    /// Clearing drops the references held by the pooled list. The caller must not touch the list
    /// afterwards.
    /// </summary>
    private void GiveBack(List<Component> list)
    {
        list.Clear();
        spareLists.Push(list);
    }

    public void Added(Component c)
    {
        // Index and order must be set before Enable, since the update lists are sorted and
        // searched by them.
        c.CreationIndex = nextCreationIndex++;
        c.Order = TraitsOf(c.GetType()).Order;
        LiveComponentCount++;
        if (batchDepth > 0)
        {
            pendingAwake.Add(c);
            return;
        }
        if (!c.GameObject.ActiveInHierarchy) return;
        Wake(c);
        if (c.Enabled && c.GameObject.ActiveInHierarchy) Enable(c);
    }

    private static void Wake(Component c)
    {
        // Set before the callback, so an activation change made inside Awake does not wake the
        // component twice.
        c.Awoken = true;
        c.Awake();
    }

    private void Enable(Component c)
    {
        // Makes repeated calls harmless, as when Awake has already enabled the component, and
        // keeps anything marked for destruction from coming back.
        if (c.LiveEnabled || c.PendingDestroy || c.Destroyed) return;
        c.LiveEnabled = true;
        var traits = TraitsOf(c.GetType());
        updates.Add(c, traits);
        lateUpdates.Add(c, traits);
        fixedUpdates.Add(c, traits);
        // Switching off and on before Start can queue a component twice; RunStarts skips the
        // second entry because Started is set by then.
        if (!c.Started) startQueue.Add(c);
        c.OnEnable();
    }

    private void Disable(Component c)
    {
        if (!c.LiveEnabled) return;
        // The start queue is left alone: RunStarts passes over entries that are no longer live.
        c.LiveEnabled = false;
        updates.Remove(c);
        lateUpdates.Remove(c);
        fixedUpdates.Remove(c);
        host.Routines.StopAll(c);
        c.OnDisable();
    }

    public void EnabledChanged(Component c)
    {
        // Nothing to do before waking or while inactive, as the later wake or activation reads
        // Enabled itself.
        if (!c.Awoken || !c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled) Enable(c); else Disable(c);
    }

    public void HierarchyActivationChanged(GameObject root)
    {
        var active = root.ActiveInHierarchy;
        var all = Borrow();
        root.CollectInChildren(all, includeInactive: true);
        if (active)
        {
            var woke = Borrow();
            foreach (var c in all)
            {
                if (c.Destroyed || !c.GameObject.ActiveInHierarchy) continue;
                if (!c.Awoken)
                {
                    // The component may already be parked by Added, hence the duplicate check.
                    if (batchDepth > 0) { if (!pendingAwake.Contains(c)) pendingAwake.Add(c); continue; }
                    Wake(c);
                }
                // Includes components woken long ago, which need enabling again after their object
                // was inactive.
                woke.Add(c);
            }
            foreach (var c in woke)
                if (c.Enabled && c.GameObject.ActiveInHierarchy) Enable(c);
            GiveBack(woke);
        }
        else
        {
            foreach (var c in all) Disable(c);
        }
        GiveBack(all);
    }

    public void Destroy(GameObject go)
    {
        if (go.Destroyed || go.PendingDestroy) return;
        go.PendingDestroy = true;
        var all = Borrow();
        go.CollectInChildren(all, includeInactive: true);
        // Marking stops Start and the update methods straight away, though OnDisable and OnDestroy
        // wait for the commit.
        foreach (var c in all) c.PendingDestroy = true;
        GiveBack(all);
        destroyObjects.Add(go);
    }

    public void Destroy(Component c)
    {
        if (c.Destroyed || c.PendingDestroy) return;
        c.PendingDestroy = true;
        destroyComponents.Add(c);
    }

    /// <summary>Destroys at once (scene unloads): disable, then OnDestroy, children first.</summary>
    public void DestroyNow(GameObject go)
    {
        if (go.Destroyed) return;
        var all = Borrow();
        go.CollectInChildren(all, includeInactive: true);
        // The whole tree is disabled before the first OnDestroy, and the mark makes Enable refuse
        // any attempt to revive a component meanwhile.
        foreach (var c in all) { c.PendingDestroy = true; Disable(c); }
        for (var i = all.Count - 1; i >= 0; i--) FinishDestroy(all[i]);
        GiveBack(all);
        MarkDestroyed(go);
        // Detaches directly, since SetParent(null) would make the object a scene root and could
        // report an activation change.
        if (go.Transform.Parent != null) go.Transform.Parent.DetachChildForDestroy(go.Transform);
        else go.Scene.RemoveRoot(go);
    }

    private static void MarkDestroyed(GameObject go)
    {
        // Marks descendants too, so a child queued separately is skipped when DestroyNow reaches
        // it.
        go.Destroyed = true;
        for (var i = 0; i < go.ChildCount; i++) MarkDestroyed(go.GetChild(i));
    }

    private void FinishDestroy(Component c)
    {
        if (c.Destroyed) return;
        Disable(c);
        c.Destroyed = true;
        LiveComponentCount--;
        host.Invoker.Cancel(c, null);
        // Disable returns early for a component that was not live, and stops routines before
        // OnDisable runs, so they are stopped again here.
        host.Routines.StopAll(c);
        // A component that never woke gets no OnDestroy.
        if (c.Awoken) c.OnDestroy();
    }

    public void CommitDestroys()
    {
        // Repeats because OnDisable and OnDestroy may queue further destroys, which are then
        // finished in the same call.
        while (destroyObjects.Count > 0 || destroyComponents.Count > 0)
        {
            if (destroyComponents.Count > 0)
            {
                var cs = Borrow();
                cs.AddRange(destroyComponents);
                destroyComponents.Clear();
                foreach (var c in cs)
                {
                    FinishDestroy(c);
                    c.GameObject.RemoveComponent(c);
                }
                GiveBack(cs);
            }
            if (destroyObjects.Count > 0)
            {
                var gos = spareObjectLists.Count > 0 ? spareObjectLists.Pop() : new List<GameObject>();
                gos.AddRange(destroyObjects);
                destroyObjects.Clear();
                foreach (var go in gos) DestroyNow(go);
                gos.Clear();
                spareObjectLists.Push(gos);
            }
        }
    }

    public void RunStarts()
    {
        // Components enabled by a Start are picked up by the next round, so they start in the same
        // frame.
        while (startQueue.Count > 0)
        {
            startBatch.Clear();
            startBatch.AddRange(startQueue);
            startQueue.Clear();
            startBatch.Sort(ByBeginOrder);
            foreach (var c in startBatch)
            {
                // A component disabled before its turn leaves the queue unstarted; Enable queues
                // it again later.
                if (c.Started || !c.LiveEnabled || c.PendingDestroy || c.Destroyed) continue;
                c.Started = true;
                c.Start();
            }
        }
        startBatch.Clear();
    }

    public void RunFixedUpdates()
    {
        foreach (var c in fixedUpdates.Snapshot())
            if (c.LiveEnabled && c.Started && !c.PendingDestroy) c.FixedUpdate();
    }

    public void RunUpdates()
    {
        // A component enabled after this frame's RunStarts may be listed already, but the Started
        // check holds it back until the next frame.
        foreach (var c in updates.Snapshot())
            if (c.LiveEnabled && c.Started && !c.PendingDestroy) c.Update();
    }

    public void RunLateUpdates()
    {
        foreach (var c in lateUpdates.Snapshot())
            if (c.LiveEnabled && c.Started && !c.PendingDestroy) c.LateUpdate();
    }

    /// <summary>Every enabled component on an active object, in begin order (for focus, pause and quit).</summary>
    public List<Component> EnabledComponents()
    {
        var result = new List<Component>();
        host.Scenes.CollectAll(result);
        // Started is not required, so a component may get these messages before its Start.
        result.RemoveAll(c => !c.LiveEnabled || c.PendingDestroy);
        result.Sort(ByBeginOrder);
        return result;
    }

    internal static TypeTraits TraitsOf(Type type) => Traits.GetOrAdd(type, t => new TypeTraits(t));

    internal sealed class TypeTraits
    {
        public TypeTraits(Type type)
        {
            Order = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0;
            HasUpdate = Overrides(type, nameof(Component.Update));
            HasLateUpdate = Overrides(type, nameof(Component.LateUpdate));
            HasFixedUpdate = Overrides(type, nameof(Component.FixedUpdate));
        }

        public int Order { get; }
        public bool HasUpdate { get; }
        public bool HasLateUpdate { get; }
        public bool HasFixedUpdate { get; }

        private static bool Overrides(Type type, string name)
        {
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            // An override anywhere between the type and Component counts; without one, the
            // component stays out of that update list.
            return method != null && method.DeclaringType != typeof(Component);
        }
    }

    /// <summary>Components with a per-frame method, kept in begin order; iterated through a reused snapshot.</summary>
    private sealed class UpdateList(Func<TypeTraits, bool> wants)
    {
        private readonly List<Component> items = new();
        private Component[] snapshot = Array.Empty<Component>();
        private int snapshotCount;
        private bool dirty;

        // Kept sorted as it changes, so a car coming or going does not sort thousands of components again.
        public void Add(Component c, TypeTraits traits)
        {
            if (!wants(traits)) return;
            var index = items.BinarySearch(c, BeginOrder);
            // A failed search returns the complement of the insertion point: adding index 5 to 3
            // and 8 at equal Order gives ~1, so it goes in at 1.
            items.Insert(index < 0 ? ~index : index, c);
            dirty = true;
        }

        public void Remove(Component c)
        {
            // Components this list never wanted are simply not found.
            var index = items.BinarySearch(c, BeginOrder);
            if (index < 0) return;
            items.RemoveAt(index);
            dirty = true;
        }

        /// <summary>
        /// Changes to items during a walk only set dirty, so the span stays stable until the next
        /// call; callers must recheck each component's flags.
        /// </summary>
        public ReadOnlySpan<Component> Snapshot()
        {
            if (dirty)
            {
                // Grows at least twofold: 10 items against a length of 8 allocate 16.
                if (snapshot.Length < items.Count) snapshot = new Component[Math.Max(items.Count, snapshot.Length * 2)];
                Array.Clear(snapshot);
                items.CopyTo(snapshot);
                snapshotCount = items.Count;
                dirty = false;
            }
            return new ReadOnlySpan<Component>(snapshot, 0, snapshotCount);
        }
    }

    private sealed class BatchScope(Lifecycle owner) : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            // A second Dispose would lower the depth again and close someone else's batch early.
            if (disposed) return;
            disposed = true;
            owner.EndBatch();
        }
    }
}
