using System.Reflection;
using System.Runtime.Loader;

namespace Herencia.Tests.Minijuegos.Ruleta;

/// <summary>
/// Plays many seeded spins at once. The physics library keeps static state shared by all its worlds (a pool of
/// contact records), so two worlds may not step on two threads in one load context; each worker therefore loads
/// its own copy of the library and the game into a load context of its own, where nothing is shared.
/// </summary>
internal static class MesasAisladas
{
    private static readonly string[] Propias = ["Herencia", "Herencia.Engine", typeof(MesasAisladas).Assembly.GetName().Name!, "Jitter2"];

    private sealed class Contexto(string carpeta) : AssemblyLoadContext(isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name)
        {
            if (Array.IndexOf(Propias, name.Name) < 0) return null;
            var ruta = Path.Combine(carpeta, name.Name + ".dll");
            return File.Exists(ruta) ? LoadFromAssemblyPath(ruta) : null;
        }
    }

    /// <summary>Spin i (0 to n − 1) with seed <paramref name="semillaBase"/> + i, on <paramref name="mesas"/> tables.</summary>
    public static TiradaSinVentana.Tirada[] Juega(int n, int mesas, int semillaBase)
    {
        var propia = typeof(MesasAisladas).Assembly.Location;
        var carpeta = Path.GetDirectoryName(propia)!;
        var tiradas = new TiradaSinVentana.Tirada[n];
        Parallel.For(0, mesas, new ParallelOptions { MaxDegreeOfParallelism = mesas }, m =>
        {
            var contexto = new Contexto(carpeta);
            try
            {
                var tipo = contexto.LoadFromAssemblyPath(propia).GetType(typeof(TiradaSinVentana).FullName!)!;
                var lote = tipo.GetMethod(nameof(TiradaSinVentana.Lote), BindingFlags.Public | BindingFlags.Static)!;
                var datos = (double[])lote.Invoke(null, [m, n, mesas, semillaBase])!;
                for (int i = m, k = 0; i < n; i += mesas, k += 5)
                    tiradas[i] = new TiradaSinVentana.Tirada((int)datos[k], datos[k + 1], [], (int)datos[k + 2], (int)datos[k + 3], datos[k + 4] != 0);
            }
            finally
            {
                contexto.Unload();
            }
        });
        return tiradas;
    }
}
