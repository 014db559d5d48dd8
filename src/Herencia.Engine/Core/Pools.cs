using System.Numerics;
using Herencia.Engine.Services;

namespace Herencia.Engine.Core;

/// <summary>Told when its object is taken from or returned to a pool.</summary>
public interface IPoolable
{
    /// <summary>The object was just spawned (it is active).</summary>
    void OnSpawned();
    /// <summary>The object is being returned (still active, about to be switched off).</summary>
    void OnDespawned();
}

/// <summary>A named pool of objects built from templates, reused instead of destroyed.</summary>
public sealed class Pool
{
    private readonly World _world;
    private readonly Dictionary<string, Stack<GameObject>> _idle = new();
    private readonly List<GameObject> _spawned = new();
    private readonly Dictionary<GameObject, string> _templateOf = new();
    private GameObject? _holder;

    internal Pool(World world, string name)
    {
        _world = world;
        Name = name;
    }

    /// <summary>The pool's name ("Pool2").</summary>
    public string Name { get; }

    /// <summary>Raised after an object is spawned.</summary>
    public event Action<GameObject>? Spawned;

    /// <summary>Raised when an object is despawned, before it is switched off.</summary>
    public event Action<GameObject>? Despawned;

    /// <summary>The live (spawned) objects, in spawn order.</summary>
    public IReadOnlyList<GameObject> SpawnedObjects => _spawned;

    /// <summary>Objects waiting to be reused.</summary>
    public int IdleCount
    {
        get
        {
            int n = 0;
            foreach (var s in _idle.Values) n += s.Count;
            return n;
        }
    }

    private GameObject Holder
    {
        get
        {
            if (_holder is null || _holder.IsDestroyed)
            {
                _holder = new GameObject($"[Pool {Name}]", _world) { KeepOnLoad = true };
                _holder.SetActive(false);
            }
            return _holder;
        }
    }

    /// <summary>
    /// Takes an object of the template from the pool (building one if none is idle), puts it under the parent at a
    /// local position, switches it on and notifies it. Null when the template is unknown.
    /// </summary>
    public GameObject? Spawn(string template, GameObject? parent = null, Vector3? localPosition = null)
    {
        GameObject? go = null;
        if (_idle.TryGetValue(template, out var stack))
            while (stack.Count > 0 && go is null)
            {
                var candidate = stack.Pop();
                if (!candidate.IsDestroyed) go = candidate;
            }
        if (go is null)
        {
            go = _world.Templates.Instantiate(template, Holder);
            if (go is null) return null;
            go.SetActive(false);
            _templateOf[go] = template;
        }
        go.SetParent(parent);
        if (localPosition is { } p) go.Transform.LocalPosition = p;
        go.SetActive(true);
        _spawned.Add(go);
        foreach (var c in go.GetComponentsInChildren<IPoolable>(includeInactive: true)) SafeCall(c, spawned: true);
        Spawned?.Invoke(go);
        return go;
    }

    /// <summary>Returns an object to the pool: notifies it, switches it off and keeps it for reuse.</summary>
    public bool Despawn(GameObject go)
    {
        if (!_spawned.Remove(go))
        {
            Log.Warning($"Pool '{Name}': '{go.Name}' is not spawned here.");
            return false;
        }
        foreach (var c in go.GetComponentsInChildren<IPoolable>(includeInactive: true)) SafeCall(c, spawned: false);
        Despawned?.Invoke(go);
        go.SetActive(false);
        if (go.IsDestroyed) { _templateOf.Remove(go); return true; }
        go.SetParent(Holder);
        var template = _templateOf.GetValueOrDefault(go, go.Name);
        if (!_idle.TryGetValue(template, out var stack)) _idle[template] = stack = new Stack<GameObject>();
        stack.Push(go);
        return true;
    }

    /// <summary>True when the object is live in this pool.</summary>
    public bool IsSpawned(GameObject go) => _spawned.Contains(go);

    /// <summary>Despawns every live object (walking a copy, so notifications may touch the pool).</summary>
    public void DespawnAll()
    {
        var copy = _spawned.ToArray();
        foreach (var go in copy) if (_spawned.Contains(go)) Despawn(go);
    }

    private static void SafeCall(IPoolable p, bool spawned)
    {
        try { if (spawned) p.OnSpawned(); else p.OnDespawned(); }
        catch (Exception e) { Log.Error($"Pool notification of {p.GetType().Name} failed: {e}"); }
    }
}

/// <summary>The world's named pools.</summary>
public sealed class Pools
{
    private readonly World _world;
    private readonly Dictionary<string, Pool> _pools = new();

    internal Pools(World world) => _world = world;

    /// <summary>The pool of that name, created on first use.</summary>
    public Pool Get(string name)
    {
        if (!_pools.TryGetValue(name, out var pool)) _pools[name] = pool = new Pool(_world, name);
        return pool;
    }

    /// <summary>True when a pool of that name was used.</summary>
    public bool Exists(string name) => _pools.ContainsKey(name);
}
