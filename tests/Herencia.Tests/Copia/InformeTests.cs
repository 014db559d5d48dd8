using System.Globalization;
using Herencia.core;
using Herencia.Tests.Storage;

namespace Herencia.Tests.Copia;

/// <summary>The balance report: its CSV keeps its invariants and the same seed gives the same CSV.</summary>
[Collection("Game")]
public class InformeTests
{
    private static string[] Corre(int anos, int semilla, TempDir dir)
    {
        GameStatics.ResetAll();
        Assert.Equal(0, Herencia.informe.Informe.Run(anos, semilla, dir.Path));
        return File.ReadAllLines(dir.File("months.csv"));
    }

    [Fact]
    public void Cinco_anos_dan_un_csv_sin_nan_sin_unidades_negativas_y_con_las_fechas_en_orden()
    {
        using var dir = new TempDir();
        var lineas = Corre(5, 3, dir);
        Assert.StartsWith("year,month,cash,fortune", lineas[0]);
        Assert.Equal(5 * 12, lineas.Length - 1);
        int anterior = 0;
        foreach (var l in lineas.Skip(1))
        {
            var c = l.Split(',');
            Assert.Equal(21, c.Length);
            Assert.DoesNotContain(c, v => v.Contains("NaN", StringComparison.Ordinal) || v.Contains("∞", StringComparison.Ordinal));
            int fecha = int.Parse(c[0], CultureInfo.InvariantCulture) * 12 + int.Parse(c[1], CultureInfo.InvariantCulture);
            Assert.True(fecha > anterior, l);
            anterior = fecha;
            for (int i = 4; i < 14; i++) Assert.True(int.Parse(c[i], CultureInfo.InvariantCulture) >= 0, l);
        }
        Assert.Contains("seed 3", File.ReadAllText(dir.File("summary.txt")));
    }

    [Fact]
    public void Una_fila_del_csv_se_escribe_igual_con_el_juego_en_espanol()
    {
        var fila = new Herencia.informe.Fila(3, 2, 1_234_567, 9_876_543, [1_500, 2, 0, 0, 0, 0, 0, 0, 0, 0], 45_000, 0,
            0.625f, 0.5f, 1, 0, 7);
        const string Esperada = "2,3,1234567,9876543,1500,2,0,0,0,0,0,0,0,0,45000,0,0.625,0.5,1,0,7";
        Assert.Equal(Esperada, fila.Csv());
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
}
