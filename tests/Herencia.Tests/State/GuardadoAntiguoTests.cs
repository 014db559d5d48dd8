using Herencia.Core;
using Herencia.Engine.Storage;
using Herencia.Tests.Storage;

namespace Herencia.Tests.State;

/// <summary>
/// A saved game written by an earlier build (a played game: five lines, upgrades, a loan, staff, two managers, a year
/// ended) loads to the same game, and saving it again writes the same keys in the same kinds.
/// </summary>
[Collection("Game")]
public class GuardadoAntiguoTests
{
    private static string Fixture(string nombre) => Path.Combine(AppContext.BaseDirectory, "State", "Fixtures", nombre);

    [Fact]
    public void UnGuardadoDeAntesCargaIgualYSeVuelveAGuardarIgual()
    {
        using var dir = new TempDir();
        File.Copy(Fixture("prefs-before-table.json"), Path.Combine(dir.Path, PrefsStore.FileName));
        Prefs.Use(PrefsStore.Open(dir.Path));
        try
        {
            using var p = new JuegoPrueba(conservarPrefs: true, seed: 5, sinFrames: true);
            Assert.Equal(File.ReadAllText(Fixture("prefs-before-table.expected.txt")), FotoDelEstado.Toma());
            Q.reset!.GuardaEstado();
            Assert.Equal(File.ReadAllText(Fixture("prefs-before-table.resaved.txt")), FotoDeLasClaves.Toma());
        }
        finally
        {
            Prefs.Reset();
        }
    }
}
