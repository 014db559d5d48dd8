using System.Diagnostics;

namespace Herencia.Engine.Services;

/// <summary>
/// Optional marks along the start-up (time since the process started, managed heap, working set), written to
/// standard error when HERENCIA_START_MARKS=1; otherwise every call is a flag check.
/// </summary>
public static class StartMarks
{
    static StartMarks() => StaticState.Register(typeof(StartMarks), () => s_last = 0);

    private static readonly bool s_on = Environment.GetEnvironmentVariable("HERENCIA_START_MARKS") == "1";
    private static readonly DateTime s_start = s_on ? Process.GetCurrentProcess().StartTime : default;
    private static double s_last;

    /// <summary>True when the marks are written.</summary>
    public static bool On => s_on;

    /// <summary>Writes one mark named <paramref name="what"/>.</summary>
    public static void Mark(string what)
    {
        if (!s_on) return;
        double ms = (DateTime.Now - s_start).TotalMilliseconds;
        using var p = Process.GetCurrentProcess();
        Console.Error.WriteLine(FormattableString.Invariant(
            $"[start] {ms,7:0} ms (+{ms - s_last,5:0})  heap {GC.GetTotalMemory(false) / 1048576.0,6:0.0} MiB  ws {p.WorkingSet64 / 1048576.0,6:0.0} MiB  peak {p.PeakWorkingSet64 / 1048576.0,6:0.0} MiB  {what}"));
        s_last = ms;
    }
}
