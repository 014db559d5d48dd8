using System.Runtime.InteropServices;

namespace Herencia.Engine.Raylib;

/// <summary>
/// The C heap the window's native libraries (raylib, the GL driver, X) allocate from. On Linux with glibc the start
/// leaves much of it free but still held: each thread that loads something gets a heap of its own, and freed pages
/// in the middle of a heap stay resident. <see cref="Tune"/> gives all threads one heap and <see cref="Trim"/> hands
/// the free pages back after the steps that load much and keep little. Elsewhere both do nothing.
/// </summary>
/// <remarks>
/// glibc's thresholds for mapping large buffers and for trimming the heap's top are left to adapt as they do by
/// default: fixing them low saved another megabyte at the start but made the driver map, fault in and unmap its
/// large buffers at every frame (the window frame went from 1.6 to 2.3 times the reference).
/// </remarks>
public static partial class NativeHeap
{
    // mallopt's parameter for the number of heaps, from glibc's malloc.h.
    private const int MArenaMax = -8;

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
        // load reuses it (the window frame measures no slower for it).
        Mallopt(MArenaMax, 1);
    }

    /// <summary>Gives the heap's free pages back to the system (0.3 to 0.7 ms after the start's loads; not for every frame).</summary>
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
