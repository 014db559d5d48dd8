namespace Herencia.Engine.Core;

/// <summary>Something a sequence yields to pause until a condition holds.</summary>
public abstract class WaitInstruction
{
}

/// <summary>Waits for game seconds.</summary>
public sealed class WaitSeconds(float seconds) : WaitInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>
/// Waits for game seconds, its length set again before each yield: one object for a loop whose pauses vary (a
/// random wait), where a new wait each time would be garbage.
/// </summary>
public sealed class WaitSecondsReused : WaitInstruction
{
    public float Seconds { get; set; }
}

/// <summary>Waits for real seconds (ignores pauses and the frame cap).</summary>
public sealed class WaitRealSeconds(float seconds) : WaitInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits until the end of the current frame, after drawing.</summary>
public sealed class WaitEndOfFrame : WaitInstruction
{
    internal static readonly WaitEndOfFrame Instance = new();
}

/// <summary>Waits until a condition becomes true (checked once per frame).</summary>
public sealed class WaitUntil(Func<bool> condition) : WaitInstruction
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Waits for a number of frames.</summary>
public sealed class WaitFrames(int frames) : WaitInstruction
{
    public int Frames { get; } = frames;
}

/// <summary>The waits a sequence can yield. <c>yield return null</c> waits one frame.</summary>
public static class Wait
{
    // Waits are read-only, so a loop that waits the same time again gets the same object: the steady frame path
    // makes no garbage. Few distinct times are in use; past the bound a wait is simply new.
    [ThreadStatic] private static Dictionary<float, WaitSeconds>? s_seconds;
    private const int CachedTimes = 64;

    /// <summary>Game seconds.</summary>
    public static WaitSeconds Seconds(float s)
    {
        var cache = s_seconds ??= new Dictionary<float, WaitSeconds>();
        if (cache.TryGetValue(s, out var w)) return w;
        w = new WaitSeconds(s);
        if (cache.Count < CachedTimes) cache[s] = w;
        return w;
    }
    /// <summary>Real seconds.</summary>
    public static WaitRealSeconds RealSeconds(float s) => new(s);
    /// <summary>The end of this frame.</summary>
    public static WaitEndOfFrame EndOfFrame => WaitEndOfFrame.Instance;
    /// <summary>Until the condition holds.</summary>
    public static WaitUntil Until(Func<bool> condition) => new(condition);
    /// <summary>A number of frames.</summary>
    public static WaitFrames Frames(int n) => new(n);
}
