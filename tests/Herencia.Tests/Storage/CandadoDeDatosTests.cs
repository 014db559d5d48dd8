using Herencia.Engine.Storage;

namespace Herencia.Tests.Storage;

public class CandadoDeDatosTests
{
    [Fact]
    public void Solo_uno_lo_tiene_a_la_vez_y_al_soltarlo_lo_toma_otro()
    {
        using var dir = new TempDir();
        // A lock file left behind (by a game that ended or was killed) is no lock.
        File.WriteAllText(dir.File(CandadoDeDatos.FileName), "12345\n");
        var uno = CandadoDeDatos.Toma(dir.Path);
        Assert.NotNull(uno);
        Assert.Null(CandadoDeDatos.Toma(dir.Path));
        uno!.Dispose();
        using var dos = CandadoDeDatos.Toma(dir.Path);
        Assert.NotNull(dos);
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void Un_candado_que_no_se_puede_escribir_se_toma_igual_y_sigue_siendo_de_uno_solo()
    {
        // A lock file left in a folder that cannot be written (a read-only copy of the data): here one that is a
        // running program, which Linux lets no one open for writing, as a read-only disk would.
        using var dir = new TempDir();
        var candado = dir.File(CandadoDeDatos.FileName);
        File.Copy("/bin/sleep", candado);
        File.SetUnixFileMode(candado, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        using var programa = System.Diagnostics.Process.Start(candado, "30");
        try
        {
            Assert.Throws<IOException>(() => new FileStream(candado, FileMode.Open, FileAccess.ReadWrite).Dispose());
            var uno = CandadoDeDatos.Toma(dir.Path);
            Assert.NotNull(uno);
            Assert.Null(CandadoDeDatos.Toma(dir.Path));
            uno!.Dispose();
        }
        finally
        {
            programa.Kill();
            programa.WaitForExit();
        }
    }
}
