namespace Herencia.Engine.Services;

/// <summary>
/// A seedable random generator (xoshiro128**) with a queue a test can fill to force the next draws.
/// Its sequence is ours, so a seed gives the same game on every machine and runtime.
/// </summary>
public sealed class RandomSource
{
    private uint _s0, _s1, _s2, _s3;
    private readonly Queue<double> _queued = new();

    public RandomSource(int seed) => Seed(seed);

    /// <summary>Restarts the sequence from a seed and forgets queued draws.</summary>
    public void Seed(int seed)
    {
        // splitmix32 spreads the seed over the state so small seeds still start well.
        uint x = (uint)seed;
        _s0 = Mix(ref x); _s1 = Mix(ref x); _s2 = Mix(ref x); _s3 = Mix(ref x);
        if ((_s0 | _s1 | _s2 | _s3) == 0) _s0 = 1;
        _queued.Clear();
    }

    private static uint Mix(ref uint x)
    {
        uint z = x += 0x9E3779B9u;
        z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
        z = (z ^ (z >> 13)) * 0xC2B2AE35u;
        return z ^ (z >> 16);
    }

    private uint NextUInt()
    {
        uint result = RotL(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0; _s3 ^= _s1; _s1 ^= _s2; _s0 ^= _s3;
        _s2 ^= t;
        _s3 = RotL(_s3, 11);
        return result;
    }

    private static uint RotL(uint x, int k) => (x << k) | (x >> (32 - k));

    /// <summary>Queues values returned by the next draws, in order (ints for int draws, any number for float draws).</summary>
    public void Queue(params double[] values)
    {
        foreach (var v in values) _queued.Enqueue(v);
    }

    /// <summary>How many queued draws remain.</summary>
    public int QueuedCount => _queued.Count;

    /// <summary>An int in [min, max): the upper bound is excluded. max &lt;= min gives min.</summary>
    public int Range(int min, int max)
    {
        if (_queued.Count > 0) return (int)_queued.Dequeue();
        if (max <= min) return min;
        ulong span = (ulong)((long)max - min);
        return (int)(min + (long)((NextUInt() * span) >> 32));
    }

    /// <summary>A float in [min, max]: both bounds included.</summary>
    public float Range(float min, float max)
    {
        if (_queued.Count > 0) return (float)_queued.Dequeue();
        // 24 bits over 2^24 - 1 reaches both ends exactly.
        float t = (NextUInt() >> 8) / 16777215f;
        return min + (max - min) * t;
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value => Range(0f, 1f);
}
