using System.Diagnostics;
using System.Globalization;
using System.Text;
using Herencia.Core;
using Herencia.Engine.Services;
using Herencia.Engine.Storage;
using Herencia.Tests.Storage;

namespace Herencia.Tests.State;

/// <summary>
/// The real game, headless, buying units as fast as a script can tap, killed (SIGKILL) at a random moment; the next
/// start must load a sound game holding every purchase older than the save's debounce, and none that never happened.
/// HERENCIA_KILLS sets how many kills (.ci/kill-loop runs hundreds). Every game, the killed one and the next start, is a
/// process of its own, so the test shares nothing with the others and runs beside them.
/// </summary>
public class MatarAlAzarTests
{
    private const int Lineas = 3;

    // The kept fixture's units on lines 1 to 3, where every run starts.
    private static readonly int[] Iniciales = [0, 12, 7, 4];

    private static int Muertes() =>
        int.TryParse(Environment.GetEnvironmentVariable("HERENCIA_KILLS"), CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 32;

    [Fact]
    public void CadaMuerteDejaUnJuegoSanoSinPerderCompras()
    {
        string app = JuegoEnProceso.Ejecutable();
        int muertes = Muertes();
        var semillas = new Random(2026);
        var corridas = Enumerable.Range(0, muertes).Select(n => new Corrida(n, semillas.Next(150, 6000))).ToList();
        // A few games at a time: each is one process.
        Parallel.ForEach(corridas, new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount - 2, 2, 12) }, c =>
        {
            c.Juega(app);
            c.Arranca(app);
        });

        var fallos = new List<string>();
        foreach (var c in corridas)
        {
            try { c.Comprueba(); }
            catch (Exception e) { fallos.Add($"kill {c.N} after {c.MatarTras} ms: {e.Message}"); }
            finally { c.Dispose(); }
        }
        Assert.Empty(fallos);
        // Most kills land mid-play, after purchases: a run that never bought anything tests nothing.
        Assert.True(corridas.Count(c => c.Compro) >= muertes * 3 / 4, "too few kills came after a purchase");
        Assert.True(corridas.Count(c => c.Comprobada) >= muertes / 4, "too few kills came late enough to find a purchase on disk");
    }

    private sealed class Corrida(int n, int matarTras) : IDisposable
    {
        private readonly TempDir _dir = new();

        public int N { get; } = n;
        public int MatarTras { get; } = matarTras;

        /// <summary>(line, its units after a tap, game seconds when they were printed), every line after every tap.</summary>
        public List<(int Linea, int Cantidad, double Tiempo)> Muestras { get; } = [];

        /// <summary>Whether any line ever showed more units than the kept save started with.</summary>
        public bool Compro => Muestras.Any(m => m.Cantidad > Iniciales[m.Linea]);

        // Seconds on this test's clock: when each sample was read, and when the game was killed. The game writes its
        // save by the wall clock (a headless game plays far faster than real time), so its bounds are in wall time.
        private readonly Stopwatch _reloj = Stopwatch.StartNew();

        public double Matado { get; private set; } = double.PositiveInfinity;

        /// <summary>Whether the kill came late enough that some purchase had to be on disk.</summary>
        public bool Comprobada { get; private set; }

        public void Juega(string app)
        {
            File.Copy(Path.Combine(AppContext.BaseDirectory, "State", "Fixtures", "prefs-before-table.json"), _dir.File(PrefsStore.FileName));
            // The kept save is older than the privacy notice, which covers the screen until it is accepted.
            var script = new StringBuilder("set Q.dinero 900000000000000\nframes 1\nclick UI Root/PrivacyPolicy/Ventana/Aceptar\n");
            // Long enough to play on past the latest kill.
            for (int k = 0; k < 6000; k++)
            {
                int l = 1 + k % Lineas;
                script.Append(CultureInfo.InvariantCulture, $"click UI Root/Negocios/Lista/Negocio 0{l}/Comprar\n");
                // Every line after every tap: the game itself may also change a line's units (a buyer, a sale) in a long run.
                for (int m = 1; m <= Lineas; m++) script.Append(CultureInfo.InvariantCulture, $"get Q.bus[{m}].cantidad\n");
                script.Append("get Clock.RealTimeSinceStartup\nwait 0.1\n");
            }
            using var p = Lanza(app, "juego.txt", script.ToString());
            p.ErrorDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            int pendientes = 0;
            var lector = Task.Run(() =>
            {
                string? s;
                while ((s = p.StandardOutput.ReadLine()) is not null) Lee(s, ref pendientes);
            });
            // The wait starts at the first line printed: the start-up is not the moment under test.
            var espera = Stopwatch.StartNew();
            while (Volatile.Read(ref _lineas) == 0 && espera.ElapsedMilliseconds < 30_000 && !p.HasExited) Thread.Sleep(5);
            Thread.Sleep(MatarTras);
            Matado = _reloj.Elapsed.TotalSeconds;
            if (!p.HasExited) p.Kill(entireProcessTree: true);
            p.WaitForExit();
            lector.Wait(10_000);
        }

        private int _lineas;

        private void Lee(string s, ref int pendientes)
        {
            Interlocked.Increment(ref _lineas);
            var partes = s.Split(" = ");
            if (partes.Length != 2) return;
            if (partes[0] == "Clock.RealTimeSinceStartup")
            {
                double t = _reloj.Elapsed.TotalSeconds;
                for (int k = Muestras.Count - pendientes; k < Muestras.Count; k++) Muestras[k] = (Muestras[k].Linea, Muestras[k].Cantidad, t);
                pendientes = 0;
            }
            else if (partes[0].StartsWith("Q.bus[", StringComparison.Ordinal))
            {
                Muestras.Add((partes[0][6] - '0', int.Parse(partes[1], CultureInfo.InvariantCulture), double.PositiveInfinity));
                pendientes++;
            }
        }

        /// <summary>The game, headless on this run's folder, playing <paramref name="script"/> (kept there as <paramref name="archivo"/>).</summary>
        private Process Lanza(string app, string archivo, string script)
        {
            File.WriteAllText(_dir.File(archivo), script);
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { app, "--data-dir", _dir.Path, "--headless", "--seed", N.ToString(CultureInfo.InvariantCulture), "--script", _dir.File(archivo) })
                psi.ArgumentList.Add(a);
            return Process.Start(psi)!;
        }

        private readonly Dictionary<string, string> _leidos = new(StringComparer.Ordinal);
        private readonly List<string> _errores = [];

        /// <summary>The next start, as the player's would be: the game on the same folder, asked for what it loaded.</summary>
        public void Arranca(string app)
        {
            var script = new StringBuilder();
            for (int l = 1; l <= Lineas; l++) script.Append(CultureInfo.InvariantCulture, $"get Q.bus[{l}].cantidad\n");
            script.Append("get Q.dinero\nquit\n");
            using var p = Lanza(app, "mira.txt", script.ToString());
            var error = p.StandardError.ReadToEndAsync();
            string salida = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            foreach (var linea in (salida + "\n" + error.Result).Split('\n'))
            {
                var partes = linea.Trim().Split(" = ");
                if (partes.Length == 2) _leidos[partes[0]] = partes[1];
                if (linea.Contains("[ERROR]", StringComparison.Ordinal) || linea.StartsWith("error:", StringComparison.Ordinal)) _errores.Add(linea.Trim());
            }
            if (p.ExitCode != 0) _errores.Add("the next start ended with code " + p.ExitCode);
        }

        private long Leido(string expr) =>
            _leidos.TryGetValue(expr, out var v) ? long.Parse(v, CultureInfo.InvariantCulture) : throw new InvalidOperationException($"the next start did not say {expr}");

        /// <summary>What the next start found: sound file, no damage logged, purchases within their bounds.</summary>
        public void Comprueba()
        {
            Assert.True(_errores.Count == 0, string.Join(" | ", _errores));
            Assert.Empty(_dir.Names("*.corrupt-*"));
            // A purchase read at t is on disk once the game ran a debounce past it (a little more for the pipe and a
            // busy machine).
            double seguro = Matado - GuardadoDiferido.Intervalo - GuardadoDiferido.Espera - 0.3;
            bool algunaGuardada = false;
            for (int l = 1; l <= Lineas; l++)
            {
                // The file holds one moment at or after the last sample older than the debounce: its units are
                // among those sampled since (one more for a tap whose print the kill cut off).
                var delaLinea = Muestras.Where(c => c.Linea == l).ToList();
                int desde = delaLinea.FindLastIndex(c => c.Tiempo <= seguro);
                var posibles = delaLinea.Skip(Math.Max(0, desde)).Select(c => c.Cantidad).ToList();
                if (desde < 0) posibles.Add(Iniciales[l]);
                int minimo = posibles.Min();
                if (minimo > Iniciales[l]) Comprobada = true;
                int maximo = posibles.Max() + 1;
                long cargadas = Leido($"Q.bus[{l}].cantidad");
                Assert.True(cargadas >= minimo && cargadas <= maximo, $"line {l}: {cargadas} units loaded, {minimo} to {maximo} expected");
                if (cargadas > Iniciales[l]) algunaGuardada = true;
            }
            // A unit on disk came with the cash it was bought from: the save is one moment of the game.
            long dinero = Leido("Q.dinero");
            if (algunaGuardada) Assert.True(dinero > 100_000_000_000_000L, $"units saved without their cash ({dinero})");
        }

        public void Dispose() => _dir.Dispose();
    }
}
