using Herencia.Engine.Core;
using Herencia.Engine.Services;

namespace Herencia.Engine.Scenes;

/// <summary>A scene load in progress.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => Name = name;

    /// <summary>The scene being loaded.</summary>
    public string Name { get; }
    /// <summary>0 at the start, 1 when the scene is live.</summary>
    public float Progress { get; internal set; }
    /// <summary>True once the scene is live.</summary>
    public bool IsDone { get; internal set; }
}

/// <summary>
/// Scenes by name: a builder creates the scene's root objects. Loading removes every root not marked
/// <see cref="GameObject.KeepOnLoad"/>, builds the new scene and raises <see cref="Loaded"/>.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly Dictionary<string, Action<World>> _builders = new();
    private SceneLoad? _pending;
    private int _pendingFrames;

    internal SceneManager(World world) => _world = world;

    /// <summary>The scene now live, or null.</summary>
    public string? Current { get; private set; }

    /// <summary>Game time at which the current scene was built.</summary>
    public double LoadedAt { get; private set; }

    /// <summary>Raised after a scene is built, with its name.</summary>
    public event Action<string>? Loaded;

    /// <summary>Registers a scene builder.</summary>
    public void Register(string name, Action<World> builder) => _builders[name] = builder;

    /// <summary>True when a scene of that name exists.</summary>
    public bool Has(string name) => _builders.ContainsKey(name);

    /// <summary>Loads a scene at once. Unknown names are logged and change nothing.</summary>
    public bool Load(string name)
    {
        if (!_builders.TryGetValue(name, out var build))
        {
            Log.Error($"Scene '{name}' does not exist.");
            return false;
        }
        _world.MakeCurrent();
        foreach (var root in _world.Roots.ToArray())
            if (!root.KeepOnLoad) _world.DestroyImmediate(root);
        _world.BeginBatch();
        try { build(_world); }
        catch (Exception e) { Log.Error($"Scene '{name}' failed to build: {e}"); }
        finally { _world.EndBatch(); }
        Current = name;
        LoadedAt = _world.Clock.TimeAsDouble;
        try { Loaded?.Invoke(name); }
        catch (Exception e) { Log.Error($"Scene loaded handler failed: {e}"); }
        return true;
    }

    /// <summary>
    /// Loads a scene over the next frames: progress rises while the old scene winds down, the new scene is built
    /// at the end of a frame, and then the load is done.
    /// </summary>
    public SceneLoad? LoadAsync(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' does not exist.");
            return null;
        }
        _pending = new SceneLoad(name);
        _pendingFrames = 0;
        return _pending;
    }

    internal void AfterFrame()
    {
        if (_pending is null) return;
        const int windDown = 3;
        _pendingFrames++;
        if (_pendingFrames < windDown)
        {
            _pending.Progress = 0.9f * _pendingFrames / windDown;
            return;
        }
        var load = _pending;
        _pending = null;
        Load(load.Name);
        load.Progress = 1f;
        load.IsDone = true;
    }
}
