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
}
