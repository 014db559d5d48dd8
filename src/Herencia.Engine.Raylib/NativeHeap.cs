using System.Runtime.InteropServices;

namespace Herencia.Engine.Raylib;

/// <summary>
/// The C heap the window's native libraries (raylib, the GL driver, X) allocate from. On Linux with glibc the start
/// leaves much of it free but still held: each thread that loads something gets a heap of its own, a freed buffer
/// the size of a font file raises the bar above which buffers are mapped and unmapped, and freed pages in the
/// middle of the heap stay resident. <see cref="Tune"/> sets the heap up for a windowed game (one heap for all
/// threads, large buffers mapped and given back when freed) and <see cref="Trim"/> hands the free pages back after
/// the steps that load much and keep little. Elsewhere both do nothing.
/// </summary>
public static partial class NativeHeap
{
    // mallopt's parameters, from glibc's malloc.h.
    private const int MTrimThreshold = -1, MMmapThreshold = -3, MArenaMax = -8;

    // Buffers of this size and up are mapped on their own and unmapped when freed; the heap's top is given back
    // once this much of it is free. Both are glibc's own defaults, kept fixed instead of rising with the start.
    private const int Umbral = 128 * 1024;

    private static readonly bool s_glibc = OperatingSystem.IsLinux() && Disponible();
    private static bool s_tuned;

    /// <summary>True when the process runs on glibc's heap, the one these settings are for.</summary>
    public static bool Supported => s_glibc;

    /// <summary>Sets the heap up for the window; call it first thing, before the threads that load the game start.</summary>
    public static void Tune()
    {
        if (!s_glibc || s_tuned) return;
        s_tuned = true;
        // The loaders run on a few threads once each; one heap for all keeps their freed memory where the next
        // load reuses it, and nothing in the frame mallocs from several threads at once.
        Mallopt(MArenaMax, 1);
        Mallopt(MMmapThreshold, Umbral);
        Mallopt(MTrimThreshold, Umbral);
    }

    /// <summary>Gives the heap's free pages back to the system (a few hundred microseconds; not for the frame).</summary>
    public static void Trim()
    {
        if (s_glibc) MallocTrim(0);
    }

    private static bool Disponible()
    {
        // musl and other C libraries have no mallopt or malloc_trim.
        try
        {
            return NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, "malloc_trim", out _)
                && NativeLibrary.TryGetExport(libc, "mallopt", out _);
        }
        catch (Exception e) when (e is DllNotFoundException or BadImageFormatException)
        {
            return false;
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int Mallopt(int param, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
