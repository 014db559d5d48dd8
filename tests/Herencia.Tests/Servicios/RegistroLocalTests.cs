/*
 * Checks the local profile of achievements and leaderboards by writing it, opening it again from
 * the same folder and comparing what comes back. Some tests put an old or broken file in place by
 * hand first, to see how opening converts it or falls back to the backup. Each test gets its own
 * temporary folder and log capture, and the captured lines tell a normal opening, which logs
 * nothing, from a damaged one, which logs a single error.
 */
using Herencia.Engine.Services;
using Herencia.Services;
using Herencia.Tests.Storage;

namespace Herencia.Tests.Servicios;

/// <summary>The local profile's file: what it keeps, in what order, and how it survives damage.</summary>
[Collection("Static")]
public sealed class RegistroLocalTests : IDisposable
{
    private readonly TempDir _dir = new();
    /// <summary>
    /// Captures from before the test body runs, so log lines from the very first opening are
    /// counted too.
    /// </summary>
    private readonly LogCapture _log = Log.Capture();
    /// <summary>
    /// A fixed day, so the stored unlock date can be compared exactly.
    /// </summary>
    private static readonly DateTime Dia = new(2026, 12, 24);

    public void Dispose()
    {
        _log.Dispose();
        _dir.Dispose();
    }

    private string Archivo => _dir.File(RegistroLocal.FileName);

    [Fact]
    public void Achievements_and_boards_survive_a_reopening_each_board_best_first_one_line_per_dynasty()
    {
        var r = RegistroLocal.Abre(_dir.Path);
        Assert.True(r.Desbloquea(CatalogoGPG.idNegocios10, Dia));
        // Unlocking again returns false and keeps the first date: the reopened file still says the
        // 24th, not the 27th.
        Assert.False(r.Desbloquea(CatalogoGPG.idNegocios10, Dia.AddDays(3)));
        // An increment returns true only when it completes the achievement. Two steps are too few
        // here, while 50 on the next one complete it and are stored as 10, its full number of
        // steps.
        Assert.False(r.Incrementa(CatalogoGPG.idHerenciasA, 2, Dia));
        Assert.True(r.Incrementa(CatalogoGPG.idHerenciasB, 50, Dia));
        r.Publica(CatalogoGPG.idTopFortunes, 1, 40, Dia);
        r.Publica(CatalogoGPG.idTopFortunes, 2, 90, Dia);
        r.Publica(CatalogoGPG.idTopFortunes, 1, 30, Dia); // lower than dynasty 1's best: kept as it was
        r.Publica(CatalogoGPG.idTopFortunes, 3, 3_000_000_000_000, Dia);
        // On this board fewer is better: dynasty 2 keeps 25 when 40 arrives, and 25 is listed
        // before 31. The fortunes board above goes the other way.
        r.Publica(CatalogoGPG.idFastestMillionaires, 1, 31, Dia);
        r.Publica(CatalogoGPG.idFastestMillionaires, 2, 25, Dia);
        r.Publica(CatalogoGPG.idFastestMillionaires, 2, 40, Dia); // slower: not better
        Assert.True(r.Guarda());

        var otra = RegistroLocal.Abre(_dir.Path);
        Assert.True(otra.Desbloqueado(CatalogoGPG.idNegocios10));
        Assert.Equal(new DateOnly(2026, 12, 24), otra.FechaDesbloqueo(CatalogoGPG.idNegocios10));
        Assert.Equal(2, otra.Pasos(CatalogoGPG.idHerenciasA));
        Assert.False(otra.Desbloqueado(CatalogoGPG.idHerenciasA));
        Assert.Equal(10, otra.Pasos(CatalogoGPG.idHerenciasB));
        Assert.Equal([(3, 3_000_000_000_000L), (2, 90L), (1, 40L)], otra.Entradas(CatalogoGPG.idTopFortunes).Select(e => (e.Dinastia, e.Puntos)));
        Assert.Equal([(2, 25L), (1, 31L)], otra.Entradas(CatalogoGPG.idFastestMillionaires).Select(e => (e.Dinastia, e.Puntos)));
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void An_earlier_file_kept_the_top_fortunes_in_hundred_thousands_and_reads_them_as_dollars()
    {
        // In version 1 only the fortunes board is scaled: 105 becomes 105 × 100,000 = 10,500,000,
        // while the same 105 on the final score board stays 105.
        File.WriteAllText(Archivo, """
            { "version": 1, "logros": {}, "marcadores": {
              "idTopFortunes": [ { "dinastia": 2, "puntos": "105", "fecha": "2026-12-01" } ],
              "idFinalScore": [ { "dinastia": 2, "puntos": "105", "fecha": "2026-12-01" } ] } }
            """);
        var r = RegistroLocal.Abre(_dir.Path);
        Assert.Equal(10_500_000, Assert.Single(r.Entradas(CatalogoGPG.idTopFortunes)).Puntos);
        Assert.Equal(105, Assert.Single(r.Entradas(CatalogoGPG.idFinalScore)).Puntos);
        // Written again, the file is of the new version and keeps the dollars as they are.
        Assert.True(r.Guarda());
        // A second conversion would give 1,050,000,000,000, so this shows that the saved version
        // number stops it.
        Assert.Equal(10_500_000, Assert.Single(RegistroLocal.Abre(_dir.Path).Entradas(CatalogoGPG.idTopFortunes)).Puntos);
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void A_board_keeps_its_best_twenty_dynasties()
    {
        var r = RegistroLocal.EnMemoria();
        // Dynasties 1 to 25 score 10 to 250. The best twenty run from 250 down to 60, and the five
        // from 50 down drop out.
        for (int d = 1; d <= 25; d++) r.Publica(CatalogoGPG.idFinalScore, d, d * 10, Dia);
        var lineas = r.Entradas(CatalogoGPG.idFinalScore);
        Assert.Equal(RegistroLocal.EntradasPorMarcador, lineas.Count);
        Assert.Equal(250, lineas[0].Puntos);
        Assert.Equal(60, lineas[^1].Puntos);
        // 5 is below the last kept score of 60 on a full board, so it is refused and the call
        // returns false.
        Assert.False(r.Publica(CatalogoGPG.idFinalScore, 26, 5, Dia));
    }

    [Fact]
    public void A_damaged_file_is_set_aside_with_one_log_line_and_the_backup_is_used()
    {
        var r = RegistroLocal.Abre(_dir.Path);
        r.Desbloquea(CatalogoGPG.idDivorcios2, Dia);
        r.Guarda();
        r.Desbloquea(CatalogoGPG.idDivorcios5, Dia);
        r.Guarda(); // the first save is now the backup
        // Cut off in the middle of an object, as an interrupted write would leave it.
        File.WriteAllText(Archivo, "{ \"version\": 1, \"logros\": { \"idDivorcios2\": ");

        var otra = RegistroLocal.Abre(_dir.Path);
        Assert.True(otra.Desbloqueado(CatalogoGPG.idDivorcios2));
        // The backup is one save behind, so the second unlock is lost and only the first comes
        // back.
        Assert.False(otra.Desbloqueado(CatalogoGPG.idDivorcios5));
        var linea = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Error, linea.Level);
        Assert.Contains(RegistroLocal.FileName, linea.Message);
        Assert.Single(_dir.Names(RegistroLocal.FileName + ".corrupt-*"));
        // Opening moves the damaged file away and writes no replacement; the main file returns
        // only with the next save.
        Assert.False(File.Exists(Archivo));
    }

    [Fact]
    public void A_damaged_file_without_a_backup_starts_afresh_and_the_next_save_writes_a_good_one()
    {
        // Valid JSON, but a list where an object is expected, which counts as damage just as
        // broken syntax does.
        File.WriteAllText(Archivo, "[1, 2, 3]");
        var r = RegistroLocal.Abre(_dir.Path);
        Assert.Equal(0, r.Pasos(CatalogoGPG.idNegocios10));
        Assert.Single(_log.Entries);

        r.Desbloquea(CatalogoGPG.idNegocios10, Dia);
        Assert.True(r.Guarda());
        Assert.True(RegistroLocal.Abre(_dir.Path).Desbloqueado(CatalogoGPG.idNegocios10));
        // Still the one line from the first opening: the save and the reopening added none.
        Assert.Single(_log.Entries);
    }
}
