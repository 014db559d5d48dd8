using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using Herencia.Engine.Storage;
using Herencia.Tests.Storage;

namespace Herencia.Tests.State;

/// <summary>One game per data folder: a second start, an import or an export beside a running game is refused and
/// changes nothing; a lock left by a killed game does not block the next start.</summary>
public class CandadoDeDatosTests
{
    private const string Comprar = "click UI Root/Negocios/Lista/Negocio 01/Comprar\n";

    /// <summary>
    /// A game on the kept fixture that prints line 1's units and then stops, mid-game and holding its folder, until
    /// the test reads on: the thousands of lines after the first fill the pipe, which blocks it. Then it buys one
    /// unit, prints the units again and quits.
    /// </summary>
    private static Process Primero(TempDir dir)
    {
        File.Copy(Path.Combine(AppContext.BaseDirectory, "State", "Fixtures", "prefs-before-table.json"), dir.File(PrefsStore.FileName));
        var script = new StringBuilder("set Q.dinero 900000000000000\nframes 1\nclick UI Root/PrivacyPolicy/Ventana/Aceptar\nget Q.bus[1].cantidad\n");
        for (int k = 0; k < 20_000; k++) script.Append("get Q.dinero\n");
        script.Append(Comprar).Append("get Q.bus[1].cantidad\nquit\n");
        File.WriteAllText(dir.File("primero.txt"), script.ToString());
        var p = JuegoEnProceso.Lanza(["--data-dir", dir.Path, "--headless", "--seed", "3", "--script", dir.File("primero.txt")]);
        p.StandardInput.Close();
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        Assert.Equal("Q.bus[1].cantidad = 12", p.StandardOutput.ReadLine());
        return p;
    }

    // Every file and its contents (the lock file, which the running game holds shut, by its name alone).
    private static Dictionary<string, string> Carpeta(TempDir dir) =>
        Directory.GetFiles(dir.Path).ToDictionary(f => Path.GetFileName(f), f => Path.GetFileName(f) == CandadoDeDatos.FileName
            ? "" : Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f))));

    [Fact]
    public void Un_segundo_juego_en_la_carpeta_se_rechaza_y_el_primero_sigue_jugando()
    {
        using var dir = new TempDir();
        using var primero = Primero(dir);
        File.WriteAllText(dir.File("nada.txt"), "x");
        var antes = Carpeta(dir);

        foreach (var args in new[]
        {
            new[] { "--headless", "--seconds", "1" },
            ["--import", dir.File("nada.txt")],
            ["--export", dir.File("fuera.txt")],
            [],
        })
        {
            var (codigo, salida, error) = JuegoEnProceso.Corre(["--data-dir", dir.Path, .. args]);
            Assert.True(codigo == 4, $"{string.Join(' ', args)}: exit {codigo}\n{salida}\n{error}");
            // One line, no stack trace.
            Assert.Equal($"Herencia is already running on the data folder {dir.Path}; close it first (nothing was changed).", error.Trim());
            Assert.Equal(antes, Carpeta(dir));
        }

        // The first game was only waiting: it buys a unit and leaves, and its save holds it.
        string resto = primero.StandardOutput.ReadToEnd();
        Assert.True(primero.WaitForExit(120_000));
        Assert.Equal(0, primero.ExitCode);
        Assert.EndsWith("Q.bus[1].cantidad = 13", resto.Trim());
        File.WriteAllText(dir.File("mira.txt"), "get Q.bus[1].cantidad\nquit\n");
        var (c, s, e) = JuegoEnProceso.Corre(["--data-dir", dir.Path, "--headless", "--script", dir.File("mira.txt")]);
        Assert.True(c == 0, e);
        Assert.Contains("Q.bus[1].cantidad = 13", s);
    }

    [Fact]
    public void El_candado_de_un_juego_matado_no_impide_el_siguiente()
    {
        using var dir = new TempDir();
        using (var primero = Primero(dir))
        {
            primero.Kill(entireProcessTree: true);
            primero.WaitForExit();
        }
        Assert.True(File.Exists(dir.File(CandadoDeDatos.FileName)), "the killed game left its lock file");
        File.WriteAllText(dir.File("mira.txt"), "get Q.bus[1].cantidad\nquit\n");
        var (c, s, e) = JuegoEnProceso.Corre(["--data-dir", dir.Path, "--headless", "--script", dir.File("mira.txt")]);
        Assert.True(c == 0, e);
        Assert.Contains("Q.bus[1].cantidad = 12", s);
    }
}
