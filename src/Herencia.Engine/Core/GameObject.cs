using System.Text;
using Herencia.Engine.Services;

namespace Herencia.Engine.Core;

/// <summary>
/// A node of the scene: a name, a parent, children, components and an active flag.
/// Created under a parent, or as a root of the current world.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> _children = new();
    private readonly List<Component> _components = new();
    private GameObject? _parent;
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    /// <summary>Creates an object under <paramref name="parent"/>, or a root of <see cref="World.Current"/>.</summary>
    public GameObject(string name, GameObject? parent = null)
        : this(name, parent, parent?.World ?? World.Current)
    {
    }

    /// <summary>Creates a root object of a given world.</summary>
    public GameObject(string name, World world)
        : this(name, null, world)
    {
    }

    private GameObject(string name, GameObject? parent, World world)
    {
        Name = name;
        World = world;
        Transform = new Transform(this);
        if (parent is null)
        {
            world.AddRoot(this);
            _activeInHierarchy = true;
        }
        else
        {
            _parent = parent;
            parent._children.Add(this);
            _activeInHierarchy = parent._activeInHierarchy;
        }
    }

    /// <summary>The object's name, as child paths use it.</summary>
    public string Name { get; set; }

    /// <summary>A free label the game uses to classify objects ("Player", "Untagged").</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>A layer number (0..31).</summary>
    public int Layer { get; set; }

    /// <summary>The world this object lives in.</summary>
    public World World { get; }

    /// <summary>Position, rotation and scale.</summary>
    public Transform Transform { get; }

    /// <summary>The parent, or null for a root.</summary>
    public GameObject? Parent => _parent;

    /// <summary>The children in order.</summary>
    public IReadOnlyList<GameObject> Children => _children;

    internal List<GameObject> ChildList => _children;

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and every ancestor are active.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>True once destroyed (or marked for destruction at the end of this frame).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Kept when another scene loads.</summary>
    public bool KeepOnLoad { get; set; }

    /// <summary>Index among the parent's children.</summary>
    public int SiblingIndex => _parent?._children.IndexOf(this) ?? World.RootList.IndexOf(this);

    /// <summary>Moves the object to a position among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        var list = _parent?._children ?? World.RootList;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Switches the object on or off, running OnEnable/OnDisable below it.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        RefreshActive();
    }

    private void RefreshActive()
    {
        bool now = _activeSelf && (_parent?._activeInHierarchy ?? true);
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (now) World.ComponentActivated(c); else World.ComponentDeactivated(c);
        }
        for (int i = 0; i < _children.Count; i++) _children[i].RefreshActive();
    }

    /// <summary>Moves the object under another parent (null: a root), keeping its local transform.</summary>
    public void SetParent(GameObject? parent)
    {
        if (parent == _parent) return;
        for (var p = parent; p is not null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");
        if (_parent is null) World.RemoveRoot(this); else _parent._children.Remove(this);
        _parent = parent;
        if (parent is null) World.AddRoot(this); else parent._children.Add(this);
        Transform.ParentChanged();
        RefreshActive();
    }

    /// <summary>Adds a component created with <c>new</c>.</summary>
    public T AddComponent<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component instance (handy with object initialisers) and returns it.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.GameObjectOrNull is not null) throw new InvalidOperationException("The component already belongs to an object.");
        component.Attach(this);
        _components.Add(component);
        World.ComponentAdded(component);
        return component;
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    /// <summary>The first component of a type on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) return t;
        return null;
    }

    /// <summary>Every component of a type on this object.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>The first component of a type on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var ch in _children)
        {
            var found = ch.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of a type on this object and below it, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var ch in _children) ch.CollectInChildren(list, includeInactive);
    }

    /// <summary>The first component of a type on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o._parent)
        {
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>A direct child by name, active or not.</summary>
    public GameObject? Child(string name)
    {
        for (int i = 0; i < _children.Count; i++)
            if (_children[i].Name == name && !_children[i].IsDestroyed) return _children[i];
        return null;
    }

    /// <summary>A descendant by a child path such as "Activo/Barra bus" (inactive objects included).</summary>
    public GameObject? Find(string path)
    {
        var current = this;
        int start = 0;
        while (start <= path.Length && current is not null)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            var part = path.AsSpan(start, end - start);
            if (part.Length > 0)
            {
                GameObject? next = null;
                var kids = current._children;
                for (int i = 0; i < kids.Count; i++)
                    if (!kids[i].IsDestroyed && part.SequenceEqual(kids[i].Name)) { next = kids[i]; break; }
                current = next;
            }
            if (slash < 0) break;
            start = slash + 1;
        }
        return current;
    }

    /// <summary>The path from the scene root, names joined by '/'.</summary>
    public string Path
    {
        get
        {
            var sb = new StringBuilder();
            AppendPath(sb);
            return sb.ToString();
        }
    }

    private void AppendPath(StringBuilder sb)
    {
        if (_parent is not null) { _parent.AppendPath(sb); sb.Append('/'); }
        sb.Append(Name);
    }

    /// <summary>True when <paramref name="other"/> is this object or below it.</summary>
    public bool IsAncestorOf(GameObject other)
    {
        for (var o = other; o is not null; o = o._parent) if (o == this) return true;
        return false;
    }

    /// <summary>
    /// Calls the method <paramref name="method"/> on every component of this object that has it,
    /// with no argument or with <paramref name="arg"/>. A method nobody has is logged and ignored.
    /// </summary>
    public void SendMessage(string method, object? arg = null)
    {
        bool any = false;
        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (c.IsDestroyed) continue;
            if (MethodCache.TryInvoke(c, method, arg, out var error)) any = true;
            else if (error is not null) Log.Error(error);
        }
        if (!any) Log.Warning($"SendMessage '{method}' has no receiver on '{Path}'.");
    }

    /// <summary>Destroys the object and everything below it at the end of this frame.</summary>
    public void Destroy() => World.Destroy(this);

    /// <summary>Destroys an object at the end of the frame (null is ignored).</summary>
    public static void Destroy(GameObject? obj) => obj?.Destroy();

    internal void DetachForDestroy()
    {
        if (_parent is null) World.RemoveRoot(this); else _parent._children.Remove(this);
        _parent = null;
    }

    public override string ToString() => Name;
}
