using Herencia.Engine.Services;

namespace Herencia.Engine.Core;

/// <summary>
/// Object templates by name: a builder creates the object under a parent. The whole tree is built before any of
/// its components wakes.
/// </summary>
public sealed class Templates
{
    private readonly World _world;
    private readonly Dictionary<string, Func<GameObject?, GameObject>> _builders = new();

    internal Templates(World world) => _world = world;

    /// <summary>Raised with every object a template built, after it is built and before any of its components wakes.</summary>
    public event Action<GameObject>? Instantiated;

    /// <summary>Registers (or replaces) the builder of a template.</summary>
    public void Register(string name, Func<GameObject?, GameObject> builder) => _builders[name] = builder;

    /// <summary>
    /// Adds a finishing step to an existing template: <paramref name="finish"/> runs on every object it builds, before
    /// any component wakes. Unknown names are logged and left alone.
    /// </summary>
    public void Decorate(string name, Action<GameObject> finish)
    {
        if (!_builders.TryGetValue(name, out var build))
        {
            Log.Error($"Template '{name}' does not exist.");
            return;
        }
        _builders[name] = parent =>
        {
            var go = build(parent);
            finish(go);
            return go;
        };
    }

    /// <summary>Forgets a template; true when there was one.</summary>
    public bool Unregister(string name) => _builders.Remove(name);

    /// <summary>True when a template of that name exists.</summary>
    public bool Has(string name) => _builders.ContainsKey(name);

    /// <summary>Every registered name.</summary>
    public IEnumerable<string> Names => _builders.Keys;

    /// <summary>Builds a template under <paramref name="parent"/> (null: a root). Unknown names give null and a logged error.</summary>
    public GameObject? Instantiate(string name, GameObject? parent = null)
    {
        if (!_builders.TryGetValue(name, out var build))
        {
            Log.Error($"Template '{name}' does not exist.");
            return null;
        }
        _world.MakeCurrent();
        _world.BeginBatch();
        try
        {
            var go = build(parent);
            if (go.Parent != parent) go.SetParent(parent);
            Instantiated?.Invoke(go);
            return go;
        }
        catch (Exception e)
        {
            Log.Error($"Template '{name}' failed to build: {e}");
            return null;
        }
        finally
        {
            _world.EndBatch();
        }
    }
}
