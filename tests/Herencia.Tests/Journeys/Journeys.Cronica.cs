using System.Globalization;
using Herencia.Core;
using Herencia.Engine.Storage;
using Herencia.Engine.Text;
using Herencia.Life;
using Herencia.Life.Cronica;

namespace Herencia.Tests.Journeys;

/// <summary>The chronicle: reached from the family panel after an heir took over, and from the game-over panel.</summary>
public static partial class Journeys
{
    private const string Cronica = "UI Root/" + PanelCronica.Plantilla;

    /// <summary>What the chronicle holds of the dynasty being played.</summary>
    private static List<Generacion> Generaciones() =>
        Cronista.Actual?.Cronica.Busca(Q.dinastia)?.Generaciones ?? [];

    public static void ChronicleOfTwoGenerations(Journey j)
    {
        // A profile that has played one dynasty before (its chronicle is written below): this game is its second.
        j.Restart(() => Prefs.SetInt(Reset.ClaveDinastia, 1));
        j.PassFirstStart();
        Assert.Equal(2, Q.dinastia);
        j.Tap(Linea1 + "/Comprar");
        j.Wait(0.5);
        int fundacion = Q.ano;
        // A very old player with grown-up children, two days before the new year.
        j.Restart(() =>
        {
            foreach (var k in new[] { "maridoEdad", "mujerEdad" }) Prefs.SetInt(k, 599);
            foreach (var k in new[] { "hijaEdad", "hijoEdad" }) Prefs.SetInt(k, 30);
            Prefs.SetInt("Q.mes", 12);
            Prefs.SetInt("Q.dia", 28);
        });
        Assert.True(j.WaitUntil(() => j.Shown("UI Root/" + EligeHeredero.Panel), 5), "no death at the year's end\n" + j.Screen());
        int muerte = Q.ano;
        Assert.Equal(fundacion + 1, muerte);
        long impuesto = j.Find("UI Root/" + EligeHeredero.Panel).GetComponent<EligeHeredero>()!.impuestoSucesion;
        j.Wait(1);
        j.Tap(EligeHeredero.Panel + "/Ventana/Hija/Boton");
        Assert.True(j.WaitUntil(() => !j.Shown("UI Root/" + EligeHeredero.Panel), 5), j.Screen());
        int edadHeredera = Q.quien!.mujerEdad;

        j.Tap("UI Root/Abajo/Familia");
        j.Wait(0.5);
        j.Tap("Familia_PF/Ventana/Cronica");
        j.Wait(0.5);
        Assert.True(j.Shown(Cronica), j.Screen());
        Assert.Contains("Dynasty " + Q.dinastia.ToString(CultureInfo.InvariantCulture), j.Text(Cronica + "/Ventana/Dinastia"));
        string fundador = j.Text(Cronica + "/Ventana/Lista/Contenido/Generaciones/Generacion 1");
        Assert.Contains("Generation 1 · the founder", fundador);
        Assert.Contains($"{fundacion} – {muerte}", fundador);
        Assert.Contains("Died of old age at 600", fundador);
        Assert.Contains("Tax paid " + Money.Format(0), fundador);
        string heredera = j.Text(Cronica + "/Ventana/Lista/Contenido/Generaciones/Generacion 2");
        Assert.Contains("Generation 2 · the daughter", heredera);
        Assert.Contains($"{muerte} – {muerte}", heredera);
        Assert.Contains("Ruling, aged " + edadHeredera.ToString(CultureInfo.InvariantCulture), heredera);
        Assert.Contains("Tax paid " + Money.Format(impuesto), heredera);
        Assert.False(j.Shown(Cronica + "/Ventana/Lista/Contenido/Generaciones/Generacion 3"));
        // One mark on the fortune line, where the daughter took over.
        Assert.True(j.Shown(Cronica + "/Ventana/Lista/Contenido/Fortuna/Grafica/Marcas/Marca 2"));
        Assert.False(j.Shown(Cronica + "/Ventana/Lista/Contenido/Fortuna/Grafica/Marcas/Marca 1"));
        j.Back();
        Assert.True(j.WaitUntil(() => !j.Shown(Cronica), 2), j.Screen());
        Assert.True(j.Shown("UI Root/" + FamiliaPlantillas.Familia));

        // The chronicle is the profile's: it is on disk, and a restart reads it back, beside an earlier dynasty of
        // six generations that this profile played before.
        int dinastia = Q.dinastia;
        j.Restart(() =>
        {
            var anterior = Herencia.Life.Cronica.Cronica.Abre(j.DataDir);
            var m = new Momento(1950, 1, 25, false, "hombres-3", 5_000, 3, 1);
            anterior.Empieza(dinastia - 1, m);
            for (int n = 2; n <= 6; n++) anterior.Hereda(dinastia - 1, m with { Ano = 1940 + n * 10 }, m with { Ano = 1940 + n * 10 }, 100 * n);
            anterior.Termina(dinastia - 1, FinDeReinado.bancarrota, m with { Ano = 2010 });
            anterior.Guarda();
        });
        j.Tap("UI Root/Abajo/Familia");
        j.Wait(0.5);
        j.Tap("Familia_PF/Ventana/Cronica");
        j.Wait(0.5);
        Assert.Contains("Died of old age at 600", j.Text(Cronica + "/Ventana/Lista/Contenido/Generaciones/Generacion 1"));
        Assert.Contains("Tax paid " + Money.Format(impuesto), j.Text(Cronica + "/Ventana/Lista/Contenido/Generaciones/Generacion 2"));

        j.Tap(Cronica + "/Ventana/Dinastia/Anterior");
        Assert.Contains($"Dynasty {dinastia - 1}: ended", j.Text(Cronica + "/Ventana/Dinastia"));
        Assert.True(j.Shown(Cronica + "/Ventana/Lista/Contenido/Generaciones/Generacion 6"));
        // Six rows and the chart are more than the view holds: the list scrolls up to the chart.
        var contenido = j.Find(Cronica + "/Ventana/Lista/Contenido");
        float antes = contenido.Transform.LocalPosition.Y;
        j.Drag(j.Find(Cronica + "/Ventana/Lista"), 0, 600);
        j.Wait(1);
        Assert.True(contenido.Transform.LocalPosition.Y > antes + 300, $"the list did not scroll: {antes} to {contenido.Transform.LocalPosition.Y}");
        Assert.Equal(5, j.Find(Cronica + "/Ventana/Lista/Contenido/Fortuna/Grafica/Marcas").Children.Count);
    }

    public static void ChronicleAfterGameOver(Journey j)
    {
        InTheRed(j, deuda: 1_000_000_000_000, meses: 23);
        int dinastia = Q.dinastia;
        Assert.True(j.WaitUntil(() => j.Shown("UI Root/Bancarrota/GameOverPanel"), 20), "no game over\n" + j.Screen());
        j.Wait(0.5);
        // The new game has already begun under the panel: the chronicle shows the dynasty that ended.
        Assert.Equal(dinastia + 1, Q.dinastia);
        j.Tap("UI Root/Bancarrota/GameOverPanel/Ventana/Cronica");
        j.Wait(0.5);
        Assert.True(j.Shown(Cronica), j.Screen());
        Assert.Contains($"Dynasty {dinastia}: ended", j.Text(Cronica + "/Ventana/Dinastia"));
        string fundador = j.Text(Cronica + "/Ventana/Lista/Contenido/Generaciones/Generacion 1");
        Assert.Contains("Game over: bankrupt at", fundador);
        Assert.Contains("11 units in 2 lines", fundador);
        Assert.False(j.Shown(Cronica + "/Ventana/Lista/Vacio"));

        // A tap away, the new dynasty: nothing to tell yet.
        j.Tap(Cronica + "/Ventana/Dinastia/Siguiente");
        Assert.Contains($"Dynasty {dinastia + 1}: yours now", j.Text(Cronica + "/Ventana/Dinastia"));
        Assert.True(j.Shown(Cronica + "/Ventana/Lista/Vacio"), j.Screen());
        j.Tap(Cronica + "/Ventana/Dinastia/Anterior");
        Assert.Contains("Game over: bankrupt at", j.Text(Cronica + "/Ventana/Lista/Contenido/Generaciones/Generacion 1"));

        j.Back();
        Assert.True(j.WaitUntil(() => !j.Shown(Cronica), 2), j.Screen());
        j.Tap("UI Root/Bancarrota/GameOverPanel/Ventana/OK");
        Assert.True(j.WaitUntil(() => !j.Shown("UI Root/Bancarrota/GameOverPanel"), 10), j.Screen());
    }
}
