namespace Herencia.Life.Fx;

/// <summary>
/// A curve of keys (time, value) read with straight lines between them; before the first key and after the last
/// it holds their values. A new curve is the straight line from (0, 0) to (1, 1).
/// </summary>
public sealed class Curva
{
    private readonly List<Vector2> _keys = new();

    /// <summary>The straight line from (0, 0) to (1, 1).</summary>
    public Curva() : this(new Vector2(0, 0), new Vector2(1, 1)) { }

    /// <summary>A curve through the given keys (x is the time, y the value), in any order.</summary>
    public Curva(params Vector2[] keys)
    {
        foreach (var k in keys) AddKey(k.X, k.Y);
    }

    /// <summary>The keys, ordered by time.</summary>
    public IReadOnlyList<Vector2> Keys => _keys;

    /// <summary>Adds a key; one at a time already taken replaces it.</summary>
    public void AddKey(float time, float value)
    {
        if (!float.IsFinite(time) || !float.IsFinite(value)) return;
        int i = 0;
        while (i < _keys.Count && _keys[i].X < time) i++;
        if (i < _keys.Count && _keys[i].X == time) _keys[i] = new Vector2(time, value);
        else _keys.Insert(i, new Vector2(time, value));
    }

    /// <summary>The value at <paramref name="time"/>.</summary>
    public float Evaluate(float time)
    {
        if (_keys.Count == 0) return 0f;
        if (float.IsNaN(time) || time <= _keys[0].X) return _keys[0].Y;
        var last = _keys[^1];
        if (time >= last.X) return last.Y;
        for (int i = 1; i < _keys.Count; i++)
        {
            var b = _keys[i];
            if (time > b.X) continue;
            var a = _keys[i - 1];
            return a.Y + (b.Y - a.Y) * ((time - a.X) / (b.X - a.X));
        }
        return last.Y;
    }
}
