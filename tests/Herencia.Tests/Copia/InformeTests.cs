/*
 * Runs the balance simulation and checks the files and rows it produces. Corre clears the game's
 * static state, runs the report for each strategy into a temporary folder and returns the lines of
 * months.csv. Other tests call Informe.Juega directly, or write a single game with UnaPartida and
 * read it back with LeePartida. The simulation plays on shared statics, so they must be reset
 * before each run, or one game would start from the end of another.
 */
using System.Globalization;
using Herencia.Core;
using Herencia.Informes;
using Herencia.Tests.Storage;

namespace Herencia.Tests.Copia;

/// <summary>The balance report: its CSV keeps its invariants, the same seed gives the same CSV, and the strategies play apart.</summary>
[Collection("Game")]
public class InformeTests
{
    private static string[] Corre(int anos, int semilla, TempDir dir, int semillas = 1)
    {
        // Without this the second of two runs would inherit the first one's state, and the
        // comparison of equal seeds would mean nothing.
        GameStatics.ResetAll();
        Assert.Equal(0, Informe.Run(anos, semilla, dir.Path, semillas: semillas));
        return File.ReadAllLines(dir.File("months.csv"));
    }

    [Fact]
    public void Cinco_anos_dan_un_csv_sin_nan_sin_unidades_negativas_y_con_las_fechas_en_orden()
    {
        using var dir = new TempDir();
        var lineas = Corre(5, 3, dir);
        Assert.StartsWith("strategy,seed,year,month,cash,fortune", lineas[0]);
        // Every strategy on the one seed, five years each.
        Assert.Equal(Enum.GetValues<Estrategia>().Length * 5 * 12, lineas.Length - 1);
        // Groups the rows by strategy and seed. GroupBy keeps the order of first appearance, so
        // the next check also fixes the order in which the strategies are written.
        var porPartida = lineas.Skip(1).GroupBy(l => string.Join(',', l.Split(',').Take(2))).ToList();
        Assert.Equal(Enum.GetValues<Estrategia>().Select(e => e + ",3"), porPartida.Select(g => g.Key));
        foreach (var partida in porPartida)
        {
            int anterior = 0;
            foreach (var l in partida)
            {
                var c = l.Split(',');
                Assert.Equal(2 + Fila.Columnas, c.Length);
                Assert.DoesNotContain(c, v => v.Contains("NaN", StringComparison.Ordinal) || v.Contains("∞", StringComparison.Ordinal));
                // Turns year and month into one growing number: December 2027 is 24,336 and
                // January 2028 is 24,337. The comparison is strict, so a repeated month fails too.
                int fecha = int.Parse(c[2], CultureInfo.InvariantCulture) * 12 + int.Parse(c[3], CultureInfo.InvariantCulture);
                Assert.True(fecha > anterior, l);
                anterior = fecha;
                // Columns 6 to 15 hold the units of the ten lines, after strategy, seed, year,
                // month, cash and fortune. Cash and fortune are left out because they may be
                // negative.
                for (int i = 6; i < 16; i++) Assert.True(int.Parse(c[i], CultureInfo.InvariantCulture) >= 0, l);
            }
        }
        string resumen = File.ReadAllText(dir.File("summary.txt"));
        Assert.Contains("seeds 3 to 3", resumen);
        foreach (var e in Enum.GetValues<Estrategia>()) Assert.Contains("== " + Resumen.Nombre(e) + ":", resumen);
        // A sentence on the pace for each strategy.
        Assert.Equal(Enum.GetValues<Estrategia>().Length, resumen.Split('\n').Count(l => l.StartsWith("Pace: In the median game the ", StringComparison.Ordinal) && l.TrimEnd().EndsWith('.')));
    }

    [Fact]
    public void Una_fila_del_csv_se_escribe_igual_con_el_juego_en_espanol()
    {
        // The constructor takes the month before the year, while the CSV writes the year first: 3,
        // 2 becomes 2,3. The two zeros that end the expected row are the last values, not passed
        // here.
        var fila = new Herencia.Informes.Fila(3, 2, 1_234_567, 9_876_543, [1_500, 2, 0, 0, 0, 0, 0, 0, 0, 0], 45_000, 0,
            0.625f, 0.5f, 1, 0, 7);
        const string Esperada = "2,3,1234567,9876543,1500,2,0,0,0,0,0,0,0,0,45000,0,0.625,0.5,1,0,7,0,0";
        Assert.Equal(Esperada, fila.Csv());
        // A decimal comma would turn 0.625 into 0,625 and add a column to the row. The language is
        // static, so the finally block puts English back for the tests that follow, even when the
        // check fails.
        Herencia.Engine.Localization.Localization.CurrentLanguage = Herencia.Engine.Localization.Localization.Spanish;
        try
        {
            Assert.Equal(Esperada, fila.Csv());
        }
        finally
        {
            Herencia.Engine.Localization.Localization.CurrentLanguage = Herencia.Engine.Localization.Localization.English;
        }
    }

    [Fact]
    public void La_misma_semilla_da_el_mismo_csv()
    {
        using var a = new TempDir();
        using var b = new TempDir();
        Assert.Equal(Corre(2, 11, a), Corre(2, 11, b));
    }

    [Fact]
    public void Quien_arregla_y_hace_campanas_acaba_mas_rico_que_quien_solo_compra()
    {
        GameStatics.ResetAll();
        var ociosa = Informe.Juega(8, 5, Estrategia.ociosa);
        GameStatics.ResetAll();
        var atenta = Informe.Juega(8, 5, Estrategia.atenta);
        Assert.Equal(8 * 12, atenta.Filas.Count);
        // Both games use seed 5 and last 96 months, so the strategy makes the difference. The
        // fortunes compared are those of the last month.
        Assert.True(atenta.Filas[^1].Fortuna > 10 * ociosa.Filas[^1].Fortuna,
            $"attentive {atenta.Filas[^1].Fortuna}, idle {ociosa.Filas[^1].Fortuna}");
    }

    [Fact]
    public void Una_partida_escrita_por_un_proceso_hijo_se_lee_igual()
    {
        using var dir = new TempDir();
        GameStatics.ResetAll();
        // Writes the game to a file, then plays the same years, seed and strategy here. The rows
        // and the loan and manager figures must all come back from the file, as a report fed from
        // it depends on them.
        Assert.Equal(0, Informe.UnaPartida(2, 7, Estrategia.atentaConAyuda, dir.File("p.csv")));
        GameStatics.ResetAll();
        var aqui = Informe.Juega(2, 7, Estrategia.atentaConAyuda);
        var leida = Informe.LeePartida(Estrategia.atentaConAyuda, 7, dir.File("p.csv"));
        Assert.Equal(aqui.Filas.Select(f => f.Csv()), leida.Filas.Select(f => f.Csv()));
        Assert.Equal((aqui.Prestamos, aqui.Managers), (leida.Prestamos, leida.Managers));
    }
}
