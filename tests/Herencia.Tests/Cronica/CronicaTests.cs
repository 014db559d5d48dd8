/*
 * Tests the chronicle through its whole life: Empieza opens a dynasty with its first ruler,
 * Observa feeds that ruler new moments, Termina closes the rule with a cause, and Hereda passes
 * the dynasty to an heir. Guarda writes it to a folder and Abre reads it back, falling back on a
 * backup if the file is damaged. EnMemoria serves the tests that need no file.
 */
using Herencia.Engine.Services;
using Herencia.Life.Cronica;
using Herencia.Services;
using Herencia.Tests.Storage;

namespace Herencia.Tests.Cronica;

/// <summary>The chronicle file: what a dynasty's generations keep, how a rule ends, and how the file survives damage.</summary>
[Collection("Static")]
public sealed class CronicaTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test, so the folder and the log capture belong to one
    /// test alone; the counts of log entries rely on that.
    /// </summary>
    private readonly TempDir _dir = new();
    private readonly LogCapture _log = Log.Capture();

    public void Dispose()
    {
        _log.Dispose();
        _dir.Dispose();
    }

    private string Archivo => _dir.File(Herencia.Life.Cronica.Cronica.FileName);

    /// <summary>
    /// Builds a moment with defaults for whatever a test does not care about. For an heir, mujer
    /// decides between hija and hijo.
    /// </summary>
    private static Momento En(int ano, int mes, long fortuna, int edad = 40, bool mujer = false, string retrato = "hombres-2",
        int unidades = 1, int lineas = 1) => new(ano, mes, edad, mujer, retrato, fortuna, unidades, lineas);

    /// <summary>
    /// Months on the fortune line count from the dynasty's start: January 2027 to January 2061 is
    /// 34 years, so the handover stands at 34 * 12 = 408. The moments given to Observa add no
    /// points to that line.
    /// </summary>
    [Fact]
    public void A_founder_and_an_heir_survive_a_reopening_with_every_figure_and_money_beyond_a_double()
    {
        var c = Herencia.Life.Cronica.Cronica.Abre(_dir.Path);
        var fundador = c.Empieza(3, En(2027, 1, 1_000, edad: 30));
        // Past 2^53 a double would round it: the file keeps whole dollars exactly.
        const long enorme = 9_007_199_254_740_993;
        // Sets the peaks of fortune, units and lines. The next moment is lower in all three and
        // must leave them, and the date of the best fortune, alone.
        Assert.True(Herencia.Life.Cronica.Cronica.Observa(fundador, En(2040, 6, enorme, edad: 43, unidades: 250, lineas: 7)));
        Herencia.Life.Cronica.Cronica.Observa(fundador, En(2050, 2, 5_000, edad: 53, unidades: 10, lineas: 2));
        fundador.Divorcios = 2;
        fundador.Carcel = 1;
        fundador.MayorGananciaCasino = 70_000;
        fundador.MayorPerdidaCasino = 12_500;
        // The first moment closes the founder's rule at 64 and the second opens the heir's at 35.
        // With no Termina before it, the end is recorded as muerteNatural. The tax, 4,000,000 -
        // 3,600,000 = 400,000, goes on the heir's generation, not on the dead ruler's.
        c.Hereda(3, En(2061, 1, 4_000_000, edad: 64), En(2061, 1, 3_600_000, edad: 35, mujer: true, retrato: "mujeres-4"), 400_000);
        Assert.True(c.Guarda());

        var d = Assert.Single(Herencia.Life.Cronica.Cronica.Abre(_dir.Path).Dinastias);
        Assert.Equal(3, d.Numero);
        Assert.Collection(d.Generaciones,
            g =>
            {
                Assert.Equal((1, Heredero.fundador, false), (g.Numero, g.Quien, g.Mujer));
                Assert.Equal((2027, 1, 2061, 1), (g.AnoDesde, g.MesDesde, g.AnoHasta, g.MesHasta));
                Assert.Equal((30, 64, FinDeReinado.muerteNatural), (g.EdadDesde, g.EdadFinal, g.Fin));
                Assert.Equal((enorme, 2040, 6), (g.MejorFortuna, g.MejorFortunaAno, g.MejorFortunaMes));
                Assert.Equal((250, 7, 2, 1), (g.MaxUnidades, g.MaxLineas, g.Divorcios, g.Carcel));
                Assert.Equal((70_000L, 12_500L, 0L), (g.MayorGananciaCasino, g.MayorPerdidaCasino, g.ImpuestoSucesion));
            },
            g =>
            {
                Assert.Equal((2, Heredero.hija, true, "mujeres-4"), (g.Numero, g.Quien, g.Mujer, g.Retrato));
                Assert.Equal((2061, 1, 35, FinDeReinado.gobierna), (g.AnoDesde, g.MesDesde, g.EdadDesde, g.Fin));
                Assert.Equal(400_000, g.ImpuestoSucesion);
            });
        // The line: the start, and the handover (the dead ruler's point replaced by the heir's in the same month).
        Assert.Equal([(0, 1_000L), (408, 3_600_000L)], d.Fortuna.Select(p => (p.Mes, p.Fortuna)));
        Assert.Empty(_log.Entries);
    }

    /// <summary>
    /// Termina gives a result for the first end and null for a second one. Observa then returns
    /// false and changes nothing, so the 1,000,000 and the 99 units of 2035 leave no trace, while
    /// the 9,000 held at the murder still count as the best fortune.
    /// </summary>
    [Fact]
    public void An_end_once_told_stands_and_an_ended_rule_follows_nothing_more()
    {
        var c = Herencia.Life.Cronica.Cronica.EnMemoria();
        var g = c.Empieza(1, En(2030, 3, 500));
        Assert.NotNull(c.Termina(1, FinDeReinado.asesinado, En(2034, 7, 9_000, edad: 51)));
        // The heir panel that follows a murder would call it a death of age: the murder stays.
        Assert.Null(c.Termina(1, FinDeReinado.muerteNatural, En(2034, 7, 9_000, edad: 51)));
        Assert.False(Herencia.Life.Cronica.Cronica.Observa(g, En(2035, 1, 1_000_000, edad: 52, unidades: 99)));
        Assert.Equal((FinDeReinado.asesinado, 51, 9_000L, 1), (g.Fin, g.EdadFinal, g.MejorFortuna, g.MaxUnidades));

        // Hereda has to accept a ruler who has already ended, without writing its own cause of
        // death over the first.
        var heredero = c.Hereda(1, En(2034, 7, 9_000), En(2034, 8, 8_100, edad: 20), 900);
        Assert.Equal((2, Heredero.hijo, 900L), (heredero.Numero, heredero.Quien, heredero.ImpuestoSucesion));
        Assert.Equal(FinDeReinado.asesinado, c.Dinastias[0].Generaciones[0].Fin);
    }

    /// <summary>
    /// The best and its date move on a rise, but the end date follows the last moment observed.
    /// </summary>
    [Fact]
    public void A_fortune_that_falls_leaves_the_best_and_its_date_as_they_were()
    {
        var g = Herencia.Life.Cronica.Cronica.EnMemoria().Empieza(1, En(2027, 1, 1_000));
        Herencia.Life.Cronica.Cronica.Observa(g, En(2029, 5, 80_000));
        Herencia.Life.Cronica.Cronica.Observa(g, En(2031, 9, 20_000));
        Assert.Equal((80_000L, 2029, 5), (g.MejorFortuna, g.MejorFortunaAno, g.MejorFortunaMes));
        Assert.Equal((2031, 9), (g.AnoHasta, g.MesHasta));
    }

    /// <summary>
    /// The ruler's number is the count of earlier heirs plus one, 2 + 1 = 3, and the ruler counts
    /// as an heir, not as the fundador.
    /// </summary>
    [Fact]
    public void A_game_older_than_the_chronicle_begins_it_with_the_heir_ruling_now()
    {
        var g = Herencia.Life.Cronica.Cronica.EnMemoria().Empieza(4, En(2090, 2, 50_000, mujer: true), herederos: 2);
        Assert.Equal((3, Heredero.hija), (g.Numero, g.Quien));
    }

    [Fact]
    public void Dynasties_are_kept_in_order_of_their_number()
    {
        var c = Herencia.Life.Cronica.Cronica.EnMemoria();
        c.Empieza(5, En(2027, 1, 1));
        c.Empieza(2, En(2027, 1, 1));
        c.Empieza(9, En(2027, 1, 1));
        Assert.Equal([2, 5, 9], c.Dinastias.Select(d => d.Numero));
    }

    /// <summary>
    /// The rows in order: cut-off JSON, a list at the root, version 0, null dynasties, null
    /// generations, a repeated dynasty number, month 13, an unknown end, text for an amount and a
    /// null point. All but the first are valid JSON, so Abre has to check the content and not just
    /// the syntax.
    /// </summary>
    public static TheoryData<string> Danados => new()
    {
        "{ \"version\": 1, \"dinastias\": [ { \"numero\": 1, ",
        "[1, 2, 3]",
        "{ \"version\": 0, \"dinastias\": [] }",
        "{ \"version\": 1, \"dinastias\": null }",
        "{ \"version\": 1, \"dinastias\": [ { \"numero\": 1, \"generaciones\": null, \"fortuna\": [] } ] }",
        "{ \"version\": 1, \"dinastias\": [ { \"numero\": 1, \"generaciones\": [], \"fortuna\": [] }, { \"numero\": 1, \"generaciones\": [], \"fortuna\": [] } ] }",
        "{ \"version\": 1, \"dinastias\": [ { \"numero\": 1, \"generaciones\": [ { \"numero\": 1, \"mesDesde\": 13, \"mesHasta\": 1 } ], \"fortuna\": [] } ] }",
        "{ \"version\": 1, \"dinastias\": [ { \"numero\": 1, \"generaciones\": [ { \"numero\": 1, \"mesDesde\": 1, \"mesHasta\": 1, \"fin\": \"abducted\" } ], \"fortuna\": [] } ] }",
        "{ \"version\": 1, \"dinastias\": [ { \"numero\": 1, \"generaciones\": [ { \"numero\": 1, \"mesDesde\": 1, \"mesHasta\": 1, \"mejorFortuna\": \"lots\" } ], \"fortuna\": [] } ] }",
        "{ \"version\": 1, \"dinastias\": [ { \"numero\": 1, \"generaciones\": [], \"fortuna\": [ null ] } ] }",
    };

    [Theory]
    [MemberData(nameof(Danados))]
    public void A_damaged_file_without_a_backup_is_set_aside_and_the_chronicle_starts_afresh(string contenido)
    {
        File.WriteAllText(Archivo, contenido);
        var c = Herencia.Life.Cronica.Cronica.Abre(_dir.Path);
        Assert.Empty(c.Dinastias);
        var linea = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Error, linea.Level);
        Assert.Contains(Herencia.Life.Cronica.Cronica.FileName, linea.Message);
        // The damaged file is kept under a new name, out of reach of the next save.
        Assert.Single(_dir.Names(Herencia.Life.Cronica.Cronica.FileName + ".corrupt-*"));

        // The next save writes a sound file again.
        c.Empieza(1, En(2027, 1, 1_000));
        Assert.True(c.Guarda());
        Assert.Single(Herencia.Life.Cronica.Cronica.Abre(_dir.Path).Dinastias);
        // Still the one entry from the first opening: reading the new file back logged nothing.
        Assert.Single(_log.Entries);
    }

    [Fact]
    public void A_damaged_file_comes_back_from_its_backup_and_the_achievements_beside_it_are_untouched()
    {
        var registro = RegistroLocal.Abre(_dir.Path);
        registro.Desbloquea(CatalogoGPG.idNegocios10, new DateTime(2026, 12, 24));
        registro.Guarda();
        var c = Herencia.Life.Cronica.Cronica.Abre(_dir.Path);
        c.Empieza(1, En(2027, 1, 1_000));
        c.Guarda();
        c.Empieza(2, En(2027, 1, 1_000));
        c.Guarda(); // the first save is now the backup
        File.WriteAllText(Archivo, "{ \"version\": 1, \"dinastias\": [");

        // Just dynasty 1 returns, because the backup is one save behind and dynasty 2 was written
        // by the second save.
        Assert.Equal([1], Herencia.Life.Cronica.Cronica.Abre(_dir.Path).Dinastias.Select(d => d.Numero));
        Assert.True(RegistroLocal.Abre(_dir.Path).Desbloqueado(CatalogoGPG.idNegocios10));
        Assert.Single(_log.Entries);
    }

    [Fact]
    public void A_missing_file_is_an_empty_chronicle_and_no_error()
    {
        Assert.Empty(Herencia.Life.Cronica.Cronica.Abre(_dir.Path).Dinastias);
        Assert.Empty(_log.Entries);
    }
}
