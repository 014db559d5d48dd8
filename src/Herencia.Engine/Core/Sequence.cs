/*
 * Runs iterator-based sequences across frames. SequenceRunner.Start registers a sequence with its
 * owner and runs it at once through Advance, which steps the innermost iterator until it yields a
 * wait, then records that wait in fields. Each later Resume pass asks the sequence whether its
 * wait is over and, if so, calls Advance again. Finished sequences leave their owner at once but
 * stay in the runner's list until a pass ends.
 */
using System.Collections;
using Herencia.Engine.Services;

namespace Herencia.Engine.Core;

/// <summary>
/// A running timed sequence: an iterator that yields waits. Yielding another iterator runs it nested (the outer one
/// resumes when it ends); yielding a <see cref="Sequence"/> waits for that sequence.
/// </summary>
public sealed class Sequence
{
    private readonly Stack<IEnumerator> _stack = new(4);
    private readonly World _world;

    private enum WaitKind { None, Frame, GameTime, RealTime, EndOfFrame, Until, Other }
    private WaitKind _wait;
    private double _until;
    /// <summary>
    /// For frame waits this is the first frame allowed to resume; for timed and condition waits it
    /// is the frame of the yield, which must have passed.
    /// </summary>
    private long _frame;
    private Func<bool>? _condition;
    private Sequence? _other;

    internal Sequence(World world, Component owner, IEnumerator routine, string? name)
    {
        _world = world;
        Owner = owner;
        Name = name;
        _stack.Push(routine);
    }

    /// <summary>The component that runs it.</summary>
    public Component Owner { get; }

    /// <summary>The name it was started under, if any.</summary>
    public string? Name { get; }

    /// <summary>True once finished or stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Stops the sequence where it is.</summary>
    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        _stack.Clear();
        Owner.Sequences.Remove(this);
    }

    internal bool WaitsForEndOfFrame => _wait == WaitKind.EndOfFrame;

    /// <summary>
    /// The 1e-7 tolerance absorbs rounding in summed frame times. The strict frame test makes even
    /// a zero-second wait last until a later frame. End-of-frame waits fall to the default, since
    /// Resume checks them separately.
    /// </summary>
    internal bool Ready(GameClock clock) => _wait switch
    {
        WaitKind.Frame => clock.FrameCount >= _frame,
        WaitKind.GameTime => clock.TimeAsDouble + 1e-7 >= _until && clock.FrameCount > _frame,
        WaitKind.RealTime => clock.RealTimeAsDouble + 1e-7 >= _until && clock.FrameCount > _frame,
        WaitKind.Until => clock.FrameCount > _frame && _condition!(),
        WaitKind.Other => _other!.IsDone,
        _ => false,
    };

    /// <summary>Runs until the next wait. Returns false once finished.</summary>
    internal void Advance()
    {
        var clock = _world.Clock;
        while (!IsDone && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            // An exception in a nested iterator ends the whole sequence; the outer ones do not
            // resume.
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"Sequence {Name ?? top.GetType().Name} on {Owner.GetType().Name} failed: {e}");
                Stop();
                return;
            }
            // The routine may have stopped its own sequence during MoveNext, leaving the stack
            // empty, so Pop would throw.
            if (IsDone) return;
            if (!moved) { _stack.Pop(); continue; }
            switch (top.Current)
            {
                case null:
                    _wait = WaitKind.Frame; _frame = clock.FrameCount + 1; return;
                case WaitSeconds s:
                    _wait = WaitKind.GameTime; _until = clock.TimeAsDouble + s.Seconds; _frame = clock.FrameCount; return;
                // Seconds is read only here, so changing the object afterwards does not alter a
                // wait in progress.
                case WaitSecondsReused v:
                    _wait = WaitKind.GameTime; _until = clock.TimeAsDouble + v.Seconds; _frame = clock.FrameCount; return;
                case WaitRealSeconds r:
                    _wait = WaitKind.RealTime; _until = clock.RealTimeAsDouble + r.Seconds; _frame = clock.FrameCount; return;
                case WaitEndOfFrame:
                    _wait = WaitKind.EndOfFrame; return;
                case WaitUntil u:
                    if (u.Condition()) continue;
                    _wait = WaitKind.Until; _condition = u.Condition; _frame = clock.FrameCount; return;
                case WaitFrames f:
                    // Three frames yielded at frame 10 resume at frame 13; zero or negative counts
                    // still wait one.
                    _wait = WaitKind.Frame; _frame = clock.FrameCount + Math.Max(1, f.Frames); return;
                case Sequence other:
                    if (other.IsDone) continue;
                    _wait = WaitKind.Other; _other = other; return;
                case IEnumerator nested:
                    _stack.Push(nested); continue;
                default:
                    _wait = WaitKind.Frame; _frame = clock.FrameCount + 1; return;
            }
        }
        if (!IsDone) { IsDone = true; Owner.Sequences.Remove(this); }
    }
}

/// <summary>Every running sequence of a world, resumed once per frame in start order.</summary>
public sealed class SequenceRunner
{
    private readonly World _world;
    private readonly List<Sequence> _running = new();
    private readonly List<Sequence> _snapshot = new();

    internal SequenceRunner(World world) => _world = world;

    /// <summary>Number of running sequences.</summary>
    public int Count => _running.Count;

    internal Sequence Start(Component owner, IEnumerator routine, string? name)
    {
        var s = new Sequence(_world, owner, routine, name);
        owner.Sequences.Add(s);
        _running.Add(s);
        // The routine runs to its first wait before the caller gets the sequence, which may
        // already be done.
        s.Advance();
        return s;
    }

    internal void Resume(bool endOfFrame)
    {
        _snapshot.Clear();
        // Resumed routines can start sequences, which would change the list during enumeration;
        // those new ones are first checked in the next pass.
        _snapshot.AddRange(_running);
        var clock = _world.Clock;
        foreach (var s in _snapshot)
        {
            if (s.IsDone) continue;
            if (endOfFrame ? s.WaitsForEndOfFrame : (!s.WaitsForEndOfFrame && s.Ready(clock))) s.Advance();
        }
        _running.RemoveAll(static s => s.IsDone);
    }
}
