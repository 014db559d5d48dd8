using Herencia.Engine.Services;

namespace Herencia.Engine.UI;

/// <summary>Named sprites the widgets draw, filled once the art is uploaded.</summary>
public static class SpriteRegistry
{
    static SpriteRegistry() => StaticState.Register(typeof(SpriteRegistry), Clear);

    private static readonly Dictionary<string, SpriteFrame> Frames = new();
    private static readonly HashSet<string> Reported = new();

    /// <summary>Raised when a name is asked for that does not exist (once per name).</summary>
    public static event Action<string>? Missing;

    /// <summary>Adds or replaces a sprite.</summary>
    public static void Register(string name, SpriteFrame frame)
    {
        lock (Frames) Frames[name] = frame;
    }

    /// <summary>True when the sprite exists.</summary>
    public static bool Has(string name)
    {
        lock (Frames) return Frames.ContainsKey(name);
    }

    /// <summary>Looks a sprite up; a missing name is reported once and gives false.</summary>
    public static bool TryGet(string? name, out SpriteFrame frame)
    {
        frame = default;
        if (string.IsNullOrEmpty(name)) return false;
        lock (Frames)
        {
            if (Frames.TryGetValue(name, out frame)) return true;
            if (!Reported.Add(name)) return false;
        }
        Services.Log.Error($"Sprite '{name}' does not exist.");
        Missing?.Invoke(name);
        return false;
    }

    /// <summary>Every registered name.</summary>
    public static IReadOnlyCollection<string> Names
    {
        get { lock (Frames) return Frames.Keys.ToArray(); }
    }

    /// <summary>Forgets every sprite, every reported name and every listener, as at start-up.</summary>
    public static void Clear()
    {
        lock (Frames) { Frames.Clear(); Reported.Clear(); }
        Missing = null;
    }
}
