using System.Collections;
using Herencia.Engine.Audio;
using Herencia.Engine.Input;
using Herencia.Engine.Rendering;
using Herencia.Engine.Services;

namespace Herencia.Engine.Core;

/// <summary>
/// One running game: its objects, clock, timers, sequences, random source and services. Each frame runs in a fixed
/// order: input; fixed steps due; timers due; Start of new components; Update; sequences; late update and tweens;
/// drawing; end-of-frame waits; removal of objects destroyed this frame.
/// </summary>
public sealed class World
{
    static World() => StaticState.Register(typeof(World), ClearCurrent);

    [ThreadStatic] private static World? _current;

    private readonly List<GameObject> _roots = new();
    private readonly List<Component> _components = new();
    // The same components, kept in the same order, split by the frame hooks their type overrides.
    private readonly List<Component> _updaters = new();
    private readonly List<Component> _fixedUpdaters = new();
    private readonly List<Component> _lateUpdaters = new();
    private readonly List<Component> _startQueue = new();
    private readonly List<Component> _pendingAwake = new();
    private readonly List<GameObject> _destroyObjects = new();
    private readonly List<Component> _destroyComponents = new();
    private readonly List<WorldSystem> _systems = new();
    private double _fixedAccumulator;
    private int _batchDepth;
    private bool _componentsRemoved;

    /// <summary>Creates a world and makes it current on this thread.</summary>
    public World(int seed = 0)
    {
        Clock = new GameClock();
        Random = new RandomSource(seed);
        Scheduler = new Scheduler(this);
        Sequences = new SequenceRunner(this);
        Templates = new Templates(this);
        Pools = new Pools(this);
        Scenes = new Scenes.SceneManager(this);
        MakeCurrent();
    }

    /// <summary>The world game code on this thread talks to.</summary>
    public static World Current => _current ?? throw new InvalidOperationException("No world is running on this thread.");

    /// <summary>The current world, or null.</summary>
    public static World? CurrentOrNull => _current;

    /// <summary>Makes this world the current one on this thread.</summary>
    public void MakeCurrent() => _current = this;

    /// <summary>Leaves this thread with no current world, as at start-up.</summary>
    public static void ClearCurrent() => _current = null;

    public GameClock Clock { get; }
    public RandomSource Random { get; }
    public Scheduler Scheduler { get; }
    public SequenceRunner Sequences { get; }
    public Templates Templates { get; }
    public Pools Pools { get; }
    public Scenes.SceneManager Scenes { get; }
    /// <summary>This frame's pointer and keys.</summary>
    public InputState Input { get; } = new();
    /// <summary>The audio device (silent until a host sets one).</summary>
    public IAudioOutput? Audio { get; set; }
    /// <summary>The renderer of the last drawn frame, if any (for text measurement).</summary>
    public IRenderer? Renderer { get; set; }

    /// <summary>Root objects in order.</summary>
    public IReadOnlyList<GameObject> Roots => _roots;
    internal List<GameObject> RootList => _roots;

    /// <summary>True while some component waits for its Start (it runs at the next frame).</summary>
    internal bool StartsPending => _startQueue.Count > 0;

    /// <summary>Live components, in the order they were added.</summary>
    public int ComponentCount => _components.Count;

    // ---- systems ----

    /// <summary>Adds a world system (UI, physics).</summary>
    public T AddSystem<T>(T system) where T : WorldSystem
    {
        _systems.Add(system);
        return system;
    }

    /// <summary>Every system, in the order added.</summary>
    public IReadOnlyList<WorldSystem> Systems => _systems;

    /// <summary>The first system of a type, or null.</summary>
    public T? GetSystem<T>() where T : WorldSystem
    {
        foreach (var s in _systems) if (s is T t) return t;
        return null;
    }

    // ---- object bookkeeping ----

    internal void AddRoot(GameObject go) => _roots.Add(go);
    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    /// <summary>A root object by name.</summary>
    public GameObject? FindRoot(string name)
    {
        foreach (var r in _roots) if (r.Name == name && !r.IsDestroyed) return r;
        return null;
    }

    /// <summary>An object by its full path from the scene root ("UI Root/Panel/Button").</summary>
    public GameObject? FindPath(string path)
    {
        path = path.Trim('/');
        int slash = path.IndexOf('/');
        var root = FindRoot(slash < 0 ? path : path[..slash]);
        if (root is null || slash < 0) return root;
        return root.Find(path[(slash + 1)..]);
    }

    /// <summary>Every object with the name, active only unless asked.</summary>
    public List<GameObject> FindAll(string name, bool includeInactive = false)
    {
        var list = new List<GameObject>();
        foreach (var r in _roots) Collect(r, name, includeInactive, list);
        return list;
    }

    private static void Collect(GameObject o, string name, bool includeInactive, List<GameObject> list)
    {
        if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) return;
        if (o.Name == name) list.Add(o);
        foreach (var c in o.Children) Collect(c, name, includeInactive, list);
    }

    /// <summary>Every live component of a type in the world, active only unless asked.</summary>
    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed && (includeInactive || c.IsActiveAndEnabled)) list.Add(t);
        return list;
    }

    /// <summary>The first live component of a type in the world.</summary>
    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed && (includeInactive || c.IsActiveAndEnabled)) return t;
        return null;
    }

    /// <summary>
    /// Defers Awake of components added until the matching <see cref="EndBatch"/>, so a whole template is built
    /// before any of its components wakes.
    /// </summary>
    public void BeginBatch() => _batchDepth++;

    /// <summary>Wakes the components added since <see cref="BeginBatch"/>.</summary>
    public void EndBatch()
    {
        if (--_batchDepth > 0) return;
        _batchDepth = 0;
        // Awake may add more components; they wake at once.
        for (int i = 0; i < _pendingAwake.Count; i++)
        {
            var c = _pendingAwake[i];
            if (!c.IsDestroyed && c.GameObject.ActiveInHierarchy) Wake(c);
        }
        _pendingAwake.Clear();
    }

    internal void ComponentAdded(Component c)
    {
        _components.Add(c);
        var phases = ComponentPhaseCache.Of(c.GetType());
        if ((phases & ComponentPhases.Update) != 0) _updaters.Add(c);
        if ((phases & ComponentPhases.FixedUpdate) != 0) _fixedUpdaters.Add(c);
        if ((phases & ComponentPhases.LateUpdate) != 0) _lateUpdaters.Add(c);
        if (!c.GameObject.ActiveInHierarchy) return;
        if (_batchDepth > 0) { _pendingAwake.Add(c); return; }
        Wake(c);
    }

    private void Wake(Component c)
    {
        if (!c.Awoken)
        {
            c.Awoken = true;
            Guard(c, static x => x.CallAwake(), "Awake");
        }
        if (c.IsDestroyed || !c.Enabled || !c.GameObject.ActiveInHierarchy) return;
        if (!c.EnabledCalled)
        {
            c.EnabledCalled = true;
            Guard(c, static x => x.CallOnEnable(), "OnEnable");
        }
        QueueStart(c);
    }

    private void QueueStart(Component c)
    {
        if (c.Started || c.StartQueued) return;
        c.StartQueued = true;
        _startQueue.Add(c);
    }

    internal void ComponentActivated(Component c)
    {
        if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        if (_batchDepth > 0 && !c.Awoken) { if (!_pendingAwake.Contains(c)) _pendingAwake.Add(c); return; }
        Wake(c);
    }

    internal void ComponentDeactivated(Component c, bool stopWork = true)
    {
        if (stopWork) c.StopWork();
        if (!c.EnabledCalled) return;
        c.EnabledCalled = false;
        Guard(c, static x => x.CallOnDisable(), "OnDisable");
    }

    private static void Guard(Component c, Action<Component> hook, string what)
    {
        try { hook(c); }
        catch (Exception e) { Log.Error($"{what} of {c.GetType().Name} on '{c.GameObjectOrNull?.Path}' failed: {e}"); }
    }

    // ---- destruction ----

    /// <summary>Marks an object for destruction at the end of the frame.</summary>
    public void Destroy(GameObject go)
    {
        if (go.IsDestroyed) return;
        MarkDestroyed(go);
        _destroyObjects.Add(go);
    }

    private static void MarkDestroyed(GameObject go)
    {
        go.IsDestroyed = true;
        foreach (var ch in go.Children) MarkDestroyed(ch);
    }

    /// <summary>Marks a component for destruction at the end of the frame.</summary>
    public void Destroy(Component c)
    {
        if (c.IsDestroyed) return;
        c.IsDestroyed = true;
        _destroyComponents.Add(c);
    }

    /// <summary>Destroys at once (tests and scene unloads).</summary>
    public void DestroyImmediate(GameObject go)
    {
        Destroy(go);
        FlushDestroyed();
    }

    private void FlushDestroyed()
    {
        if (_destroyObjects.Count == 0 && _destroyComponents.Count == 0) return;
        for (int i = 0; i < _destroyComponents.Count; i++) FinishComponent(_destroyComponents[i]);
        _destroyComponents.Clear();
        for (int i = 0; i < _destroyObjects.Count; i++)
        {
            var go = _destroyObjects[i];
            FinishObject(go);
            go.DetachForDestroy();
        }
        _destroyObjects.Clear();
        if (_componentsRemoved)
        {
            _components.RemoveAll(static c => c.IsDestroyed);
            _updaters.RemoveAll(static c => c.IsDestroyed);
            _fixedUpdaters.RemoveAll(static c => c.IsDestroyed);
            _lateUpdaters.RemoveAll(static c => c.IsDestroyed);
            _startQueue.RemoveAll(static c => c.IsDestroyed);
            _componentsRemoved = false;
        }
    }

    private void FinishObject(GameObject go)
    {
        // Components leave the list as they finish; walk from the end.
        var comps = go.Components;
        for (int i = comps.Count - 1; i >= 0; i--) if (i < comps.Count) FinishComponent(comps[i]);
        var kids = go.Children;
        for (int i = 0; i < kids.Count; i++) FinishObject(kids[i]);
    }

    private void FinishComponent(Component c)
    {
        if (c.IsDestroyedFinished || c.GameObjectOrNull is null) return;
        c.IsDestroyed = true;
        c.StopWork();
        if (c.EnabledCalled) { c.EnabledCalled = false; Guard(c, static x => x.CallOnDisable(), "OnDisable"); }
        if (c.Awoken) Guard(c, static x => x.CallOnDestroy(), "OnDestroy");
        c.IsDestroyedFinished = true;
        c.GameObject.RemoveComponent(c);
        _componentsRemoved = true;
    }

    // ---- the frame ----

    /// <summary>
    /// Runs one frame: <paramref name="dt"/> is the frame's time (game time is capped at 1/3 s),
    /// <paramref name="realDt"/> the real time, and a renderer draws the frame when given.
    /// </summary>
    public void Step(double dt, double realDt, IRenderer? renderer = null)
    {
        MakeCurrent();
        Clock.BeginFrame(dt, realDt);

        for (int i = 0; i < _systems.Count; i++) _systems[i].ProcessInput(this);

        _fixedAccumulator += Clock.DeltaTime;
        double step = Clock.FixedDeltaTime;
        while (_fixedAccumulator + 1e-9 >= step)
        {
            _fixedAccumulator -= step;
            for (int i = 0; i < _fixedUpdaters.Count; i++)
            {
                var c = _fixedUpdaters[i];
                if (c.Started && c.IsActiveAndEnabled) Guard(c, static x => x.CallFixedUpdate(), "FixedUpdate");
            }
            for (int i = 0; i < _systems.Count; i++) _systems[i].FixedStep(this, (float)step);
        }

        Scheduler.RunDue();

        // Start may add components; they start in this loop too.
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var c = _startQueue[i];
            if (c.IsDestroyed || c.Started) continue;
            if (!c.IsActiveAndEnabled) continue;
            c.Started = true;
            Guard(c, static x => x.CallStart(), "Start");
        }
        // What is left is inactive or disabled; it queues again when switched on.
        foreach (var c in _startQueue) c.StartQueued = false;
        _startQueue.Clear();

        int count = _updaters.Count; // components added during Update wait for their Start next frame
        for (int i = 0; i < count; i++)
        {
            var c = _updaters[i];
            if (c.Started && c.IsActiveAndEnabled) Guard(c, static x => x.CallUpdate(), "Update");
        }

        Sequences.Resume(endOfFrame: false);

        count = _lateUpdaters.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _lateUpdaters[i];
            if (c.Started && c.IsActiveAndEnabled) Guard(c, static x => x.CallLateUpdate(), "LateUpdate");
        }
        for (int i = 0; i < _systems.Count; i++) _systems[i].LateUpdate(this);

        if (renderer is not null) Draw(renderer);

        Sequences.Resume(endOfFrame: true);
        FlushDestroyed();
        Audio?.Update((float)realDt);
        Scenes.AfterFrame();
    }

    /// <summary>
    /// Draws the world as it stands into <paramref name="renderer"/> (the drawing step of a frame, on its own). A
    /// host that does not show every frame calls it when a picture is asked for.
    /// </summary>
    public void Draw(IRenderer renderer)
    {
        MakeCurrent();
        Renderer = renderer;
        for (int i = 0; i < _systems.Count; i++) _systems[i].Draw(this, renderer);
    }

    /// <summary>Starts a sequence owned by no particular game component (a host-level helper).</summary>
    public Sequence RunSequence(IEnumerator routine, string? name = null)
    {
        var holder = FindRoot("[World]") ?? new GameObject("[World]", this) { KeepOnLoad = true };
        var c = holder.GetComponent<WorldHelper>() ?? holder.Add(new WorldHelper());
        return c.StartSequence(routine, name);
    }

    private sealed class WorldHelper : Component { }
}
