/*
 * Runs the built game as a child process with --import and judges it by its exit code, its output
 * and the save left on disk. Each test puts the same fixture save in a fresh temp folder, starts
 * the game through JuegoEnProceso and looks at that save again afterwards. A refused import must
 * leave it byte for byte as it was.
 */
using Herencia.Core.Copia;
using Herencia.Engine.Storage;
using Herencia.Tests.Storage;

namespace Herencia.Tests.State;

/// <summary>The command line's import: devices and pipes read no further than a saved game can be; an empty game asks first.</summary>
public class ImportarPorLineaDeComandosTests
{
    /// <summary>
    /// The caller owns the returned folder and must dispose it.
    /// </summary>
    private static TempDir ConPartida()
    {
        var dir = new TempDir();
        File.Copy(Path.Combine(AppContext.BaseDirectory, "State", "Fixtures", "prefs-before-table.json"), dir.File(PrefsStore.FileName));
        return dir;
    }

    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("/dev/urandom")]
    public void Un_dispositivo_sin_fin_se_rechaza_sin_leerlo_entero(string dispositivo)
    {
        // Where the device does not exist the case passes without checking anything.
        if (!File.Exists(dispositivo)) return;
        using var dir = ConPartida();
        var antes = File.ReadAllBytes(dir.File(PrefsStore.FileName));
        // The device never ends, so an import that read to the end would hit the 60 seconds, where
        // Corre kills the game and fails the test.
        var (codigo, _, error) = JuegoEnProceso.Corre(["--data-dir", dir.Path, "--import", dispositivo], segundos: 60);
        Assert.Equal(1, codigo);
        Assert.StartsWith("Refused: ", error.Trim());
        Assert.DoesNotContain("   at ", error);
        Assert.Equal(antes, File.ReadAllBytes(dir.File(PrefsStore.FileName)));
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("n\n", 1)]
    [InlineData("y\n", 0)]
    public async Task Una_partida_vacia_solo_reemplaza_la_actual_si_se_dice_que_si(string respuesta, int esperado)
    {
        using var dir = ConPartida();
        var antes = File.ReadAllBytes(dir.File(PrefsStore.FileName));
        File.WriteAllText(dir.File("vacia.txt"), CopiaPartida.Exporta(new PrefsStore()));
        using var p = JuegoEnProceso.Lanza(["--data-dir", dir.Path, "--import", dir.File("vacia.txt")]);
        // Closing the input after the answer gives the empty case an end of input, which must
        // count as a no.
        p.StandardInput.Write(respuesta);
        p.StandardInput.Close();
        var error = p.StandardError.ReadToEndAsync();
        string salida = await p.StandardOutput.ReadToEndAsync();
        Assert.True(p.WaitForExit(60_000));
        Assert.True(esperado == p.ExitCode, salida + await error);
        Assert.Contains("empty", salida);
        var despues = PrefsStore.Open(dir.Path);
        // On a yes the fixture's key is gone, because the imported game was exported from a store
        // with no keys.
        if (esperado == 0) Assert.False(despues.HasKey("bus1cantidad"));
        else Assert.Equal(antes, File.ReadAllBytes(dir.File(PrefsStore.FileName)));
    }
}
