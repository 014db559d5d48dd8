using System.Collections;

namespace Herencia.Engine.Core;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Override the hooks you need; the world calls them in a fixed
/// order each frame. <see cref="Start"/> runs once, before the first <see cref="Update"/>, after every
/// <see cref="Awake"/> of the same instantiation.
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;
    private bool _enabled = true;
    internal readonly List<TimerEntry> Timers = new();
    internal readonly List<Sequence> Sequences = new();

    internal bool Awoken;
    internal bool Started;
    internal bool StartQueued;
    internal bool EnabledCalled;
    internal bool IsDestroyedFinished;

    /// <summary>The object this component belongs to.</summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("The component is not attached.");

    internal GameObject? GameObjectOrNull => _gameObject;

    /// <summary>The object's transform.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The world the object lives in.</summary>
    public World World => GameObject.World;

    /// <summary>True once destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>A disabled component gets no Update; toggling runs OnEnable/OnDisable.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject is null) return;
            if (value) World.ComponentActivated(this); else World.ComponentDeactivated(this, stopWork: false);
        }
    }

    /// <summary>True when enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && _gameObject is not null && _gameObject.ActiveInHierarchy && !IsDestroyed;

    internal void Attach(GameObject go) => _gameObject = go;

    internal void CallAwake() => Awake();
    internal void CallStart() => Start();
    internal void CallOnEnable() => OnEnable();
    internal void CallOnDisable() => OnDisable();
    internal void CallUpdate() => Update();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDestroy() => OnDestroy();

    /// <summary>When created (or when its object is first activated).</summary>
    protected virtual void Awake() { }
    /// <summary>Once, before the first Update.</summary>
    protected virtual void Start() { }
    /// <summary>When the component becomes enabled and active.</summary>
    protected virtual void OnEnable() { }
    /// <summary>When the component becomes disabled or inactive.</summary>
    protected virtual void OnDisable() { }
    /// <summary>Every frame while active and enabled.</summary>
    protected virtual void Update() { }
    /// <summary>Every fixed step (0.02 s of game time).</summary>
    protected virtual void FixedUpdate() { }
    /// <summary>Every frame after sequences resume; tweens animate here.</summary>
    protected virtual void LateUpdate() { }
    /// <summary>When destroyed.</summary>
    protected virtual void OnDestroy() { }

    // ---- timers by method name ----

    /// <summary>Calls the method <paramref name="method"/> once after <paramref name="delay"/> game seconds.</summary>
    public void Invoke(string method, float delay) => World.Scheduler.Add(this, method, delay, -1);

    /// <summary>Calls <paramref name="method"/> after <paramref name="delay"/> and then every <paramref name="period"/> seconds.</summary>
    public void InvokeRepeating(string method, float delay, float period) => World.Scheduler.Add(this, method, delay, period);

    /// <summary>Cancels every timer of this component calling <paramref name="method"/>.</summary>
    public void CancelInvoke(string method)
    {
        for (int i = Timers.Count - 1; i >= 0; i--)
            if (Timers[i].Method == method) { Timers[i].Cancelled = true; Timers.RemoveAt(i); }
    }

    /// <summary>Cancels every timer of this component.</summary>
    public void CancelInvoke()
    {
        foreach (var t in Timers) t.Cancelled = true;
        Timers.Clear();
    }

    /// <summary>True while a timer of this component calls <paramref name="method"/>.</summary>
    public bool IsInvoking(string method)
    {
        foreach (var t in Timers) if (t.Method == method && !t.Cancelled) return true;
        return false;
    }

    /// <summary>True while any timer of this component is pending.</summary>
    public bool IsInvoking() => Timers.Count > 0;

    // ---- timed sequences ----

    /// <summary>Starts a timed sequence. It runs at once up to its first wait.</summary>
    public Sequence StartSequence(IEnumerator routine, string? name = null) => World.Sequences.Start(this, routine, name);

    /// <summary>Starts the sequence returned by the method <paramref name="method"/> (stoppable by that name).</summary>
    public Sequence? StartSequence(string method, object? arg = null)
    {
        if (!MethodCache.TryCall(this, method, arg, out var result, out var error))
        {
            Services.Log.Error(error ?? $"No sequence '{method}' on {GetType().Name}.");
            return null;
        }
        if (result is not IEnumerator routine)
        {
            Services.Log.Error($"'{method}' on {GetType().Name} is not a sequence.");
            return null;
        }
        return World.Sequences.Start(this, routine, method);
    }

    /// <summary>Stops every running sequence of this component started under <paramref name="name"/>.</summary>
    public void StopSequence(string name)
    {
        for (int i = Sequences.Count - 1; i >= 0; i--)
            if (Sequences[i].Name == name) Sequences[i].Stop();
    }

    /// <summary>Stops one sequence.</summary>
    public void StopSequence(Sequence? sequence) => sequence?.Stop();

    /// <summary>Stops every sequence of this component.</summary>
    public void StopAllSequences()
    {
        for (int i = Sequences.Count - 1; i >= 0; i--) Sequences[i].Stop();
    }

    /// <summary>True while a sequence started under <paramref name="name"/> runs.</summary>
    public bool IsSequenceRunning(string name)
    {
        foreach (var s in Sequences) if (s.Name == name && !s.IsDone) return true;
        return false;
    }

    // ---- shortcuts ----

    /// <summary>A component of a type on the same object.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>The start of the error a missing part logs, so a check of every screen can look for it.</summary>
    public const string MissingPart = "Missing part: ";

    /// <summary>
    /// The part at <paramref name="path"/> under this object, for a component that finds its parts by name. A path
    /// that finds nothing is a template out of step with the code: it is logged as an error naming the path and the
    /// component, and null is returned.
    /// </summary>
    protected GameObject? FindPart(string path) => FindPart(GameObject, path);

    /// <summary>The part at <paramref name="path"/> under <paramref name="root"/>, logged as <see cref="FindPart(string)"/> when missing.</summary>
    protected GameObject? FindPart(GameObject root, string path)
    {
        var go = root.Find(path);
        if (go is null) Services.Log.Error($"{MissingPart}{GetType().Name} on '{GameObject.Name}' finds nothing at '{root.Name}/{path}'.");
        return go;
    }

    /// <summary>The <typeparamref name="T"/> of the part at <paramref name="path"/>; a missing part or a part without one is logged as <see cref="FindPart(string)"/> does.</summary>
    protected T? FindPart<T>(string path) where T : class
    {
        if (FindPart(path) is not { } go) return null;
        var c = go.GetComponent<T>();
        if (c is null) Services.Log.Error($"{MissingPart}{GetType().Name} on '{GameObject.Name}' finds no {typeof(T).Name} at '{path}'.");
        return c;
    }

    /// <summary>Sends a method name to the components of this object.</summary>
    public void SendMessage(string method, object? arg = null) => GameObject.SendMessage(method, arg);

    /// <summary>Destroys this component at the end of the frame.</summary>
    public void DestroySelf() => World.Destroy(this);

    internal void StopWork()
    {
        CancelInvoke();
        StopAllSequences();
    }
}
