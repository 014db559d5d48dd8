using System.Text.RegularExpressions;
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.UI;
using Herencia.Tests.Journeys;
using Herencia.Ui;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Tests.Localization;

/// <summary>
/// Every panel the game builds, opened in a Spanish game over a game screen with every line owned, shows no English
/// word and no number written the English way, whether its text comes from the table or from the code.
/// </summary>
[Collection("Game")]
public class PlantillasEnEspanolTests
{
    // A comma before three digits groups thousands the English way; a percent sign straight after a number is spaced
    // the English way.
    private static readonly Regex NumeroIngles = new(@"\d,\d{3}(?!\d)|\d%");

    // The developer's tools speak English on purpose: the debug menus, and the promo box's switch for testers (with
    // the question it asks).
    private static bool DeDesarrollo(string plantilla) => plantilla.Contains("Debug", StringComparison.OrdinalIgnoreCase);

    private static bool DeDesarrollo(Label l) =>
        l.GameObject.Path.StartsWith("UI Root/PromoCode_PF/Ventana/Olvidar", StringComparison.Ordinal)
        || l.GameObject.Path.StartsWith("UI Root/PromoCode_PF/Confirmacion", StringComparison.Ordinal);

    [Fact]
    public void Ningun_panel_en_espanol_muestra_ingles_ni_numeros_a_la_inglesa()
    {
        var ingles = TextosPorIdiomaTests.PalabrasInglesas(TextosPorIdiomaTests.TablaDelJuego());
        using var j = new Journey("es");
        GameData.LoadTexts();
        Loc.CurrentLanguage = Loc.Spanish;
        Q.idioma = 1;
        for (int n = 1; n <= 10; n++)
        {
            Q.bus[n].cantidad = 1_200;
            Q.bus[n].PreparaNegocio();
        }
        Q.dinero = 123_456_789;
        j.Frames(2);
        var root = j.World.FindRoot(UiRoot.Nombre)!;
        var mal = new List<string>();
        void Mira(string donde, GameObject go)
        {
            // What shows: a hidden label's translation comes when it shows.
            foreach (var l in go.GetComponentsInChildren<Label>(false))
            {
                if (DeDesarrollo(l)) continue;
                string texto = l.Text;
                var palabras = TextosPorIdiomaTests.EnIngles(texto, ingles).ToList();
                if (palabras.Count > 0) mal.Add($"{donde} {l.GameObject.Path}: {string.Join(", ", palabras)} in \"{texto}\"");
                if (NumeroIngles.IsMatch(texto)) mal.Add($"{donde} {l.GameObject.Path}: a number written the English way in \"{texto}\"");
            }
        }
        foreach (var nombre in j.World.Templates.Names.Where(n => !DeDesarrollo(n)).OrderBy(n => n, StringComparer.Ordinal).ToList())
        {
            var go = j.World.Templates.Instantiate(nombre, root);
            if (go is null) continue;
            j.Frames(2);
            if (!go.IsDestroyed) Mira(nombre, go);
            if (!go.IsDestroyed) j.World.Destroy(go);
            j.Frames(1);
        }
        foreach (var r in j.World.Roots)
            if (r.ActiveInHierarchy) Mira("game screen", r);
        Assert.True(mal.Count == 0, "English on Spanish panels:\n" + string.Join("\n", mal.Distinct()));
    }
}
