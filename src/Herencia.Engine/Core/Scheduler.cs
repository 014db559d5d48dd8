using Herencia.Engine.Services;

namespace Herencia.Engine.Core;

internal sealed class TimerEntry
{
    public required Component Owner;
    public required string Method;
    public required Action Call;
    public double Origin;
    public double Period;
    public long Count;
    public double Due;
    public long Order;
    public bool Cancelled;
}

/// <summary>
/// Timers by method name. A repeating timer fires once for every period of game time that has passed, catching up
/// in order after a long frame, so a 0.1 s timer fires ten times per second whatever the frame rate.
/// </summary>
public sealed class Scheduler
{
    // Times are compared with a little slack so 210 frames of 1/7 s still reach 30.0 s.
    private const double Epsilon = 1e-7;
    private readonly PriorityQueue<TimerEntry, (double, long)> _queue = new();
    private readonly World _world;
    private long _order;

    internal Scheduler(World world) => _world = world;

    /// <summary>Number of pending timers (cancelled ones may linger until their time).</summary>
    public int PendingCount => _queue.Count;

    internal void Add(Component owner, string method, float delay, float period)
    {
        var call = MethodCache.CreateAction(owner, method);
        if (call is null)
        {
            Log.Error($"Invoke: {owner.GetType().Name} has no method '{method}' without arguments.");
            return;
        }
        var now = _world.Clock.TimeAsDouble;
        // Floats like 0.1f carry binary noise; read them as the decimal the code wrote so 300 periods make 30 s.
        double d = (double)(decimal)delay, p = period > 0 ? (double)(decimal)period : period;
        var e = new TimerEntry
        {
            Owner = owner,
            Method = method,
            Call = call,
            Origin = now + Math.Max(0, d),
            Period = p,
            Order = _order++,
        };
        e.Due = e.Origin;
        owner.Timers.Add(e);
        _queue.Enqueue(e, (e.Due, e.Order));
    }

    internal void RunDue()
    {
        double now = _world.Clock.TimeAsDouble + Epsilon;
        int guard = 0;
        while (_queue.TryPeek(out var e, out var key) && key.Item1 <= now)
        {
            _queue.Dequeue();
            if (e.Cancelled || e.Owner.IsDestroyed) continue;
            bool repeat = e.Period > 0;
            if (repeat)
            {
                e.Count++;
                e.Due = e.Origin + e.Count * e.Period;
                // A period too short to catch up on fires at most once per frame instead of looping forever.
                if (e.Period < 1e-3) e.Due = Math.Max(e.Due, now + Epsilon);
                e.Order = _order++;
                _queue.Enqueue(e, (e.Due, e.Order));
            }
            else
            {
                e.Owner.Timers.Remove(e);
            }
            try { e.Call(); }
            catch (Exception ex) { Log.Error($"Timer '{e.Method}' on {e.Owner.GetType().Name} failed: {ex}"); }
            if (++guard > 100_000) { Log.Error("Timers: too many due in one frame; the rest wait."); break; }
        }
    }
}
