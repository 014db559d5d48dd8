namespace Herencia.Tests;

/// <summary>Measures what a piece of steady-state work allocates on the calling thread.</summary>
internal static class Asignaciones
{
    /// <summary>
    /// Bytes allocated by <paramref name="veces"/> runs of <paramref name="paso"/>, the least of three rounds. The
    /// runtime may allocate on this thread now and then (a method recompiled, a lock inflating under a parallel
    /// test); work that allocates on every run shows in all three rounds, so one clean round is the proof.
    /// </summary>
    public static long Minimo(Action paso, int veces = 100)
    {
        long menor = long.MaxValue;
        for (int round = 0; round < 3 && menor != 0; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < veces; i++) paso();
            menor = Math.Min(menor, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return menor;
    }
}
