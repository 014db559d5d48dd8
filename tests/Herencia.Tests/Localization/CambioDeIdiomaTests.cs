/*
 * Switches the language with the game running and checks that texts built earlier follow. The
 * first test goes through the options panel by taps, the second calls Configura's handlers with
 * the request list open, and the third creates sale requests already in Spanish to find the
 * business name in them. The language lives in two statics, Loc.CurrentLanguage and Q.idioma,
 * which the setups assign as a pair: English with 2, Spanish with 1. Spawning may give no card or
 * one of another kind, so each test collects cards in a loop and asserts that it got some.
 */
using Herencia.Business;
using Herencia.Core;
using Herencia.Life;
using Herencia.Tests.Juego;
using Herencia.Tests.Peticiones;
using Herencia.Ui;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Tests.Localization;

/// <summary>The language chosen in the options reaches every text already on screen, at once.</summary>
[Collection("Game")]
public class CambioDeIdiomaTests
{
    [Fact]
    public void Elegir_espanol_en_las_opciones_traduce_al_momento_lo_que_ya_se_ve()
    {
        var p = new JuegoPrueba();
        p.Quieto();
        foreach (var b in p.World.FindAll(Reset.PanelBienvenida)) p.World.Destroy(b);
        Loc.CurrentLanguage = Loc.English;
        Q.idioma = 2;
        p.Da(1, 1);
        Q.bus[1].problema = Problema.huelga;
        // Fills the action label while the game is in English. The test does not call this again,
        // so the HUELGA expected later has to come from the game itself.
        Q.botonAccion[1].CalculaPrecioHuelga();
        Q.disponibleVipActual = 50_000;
        Q.dineroParaVipMensual = 20_000;
        var cartas = new List<Peti>();
        for (int k = 0; k < 6; k++)
            if (Q.petiSpawner!.CreaPeti() is { } c) cartas.Add(c);
        Assert.NotEmpty(cartas);
        Toque.En(p.Host, UiRoot.Get(p.World).Find("Abajo/Peticiones")!);
        p.RunFor(0.2);
        // ToList reads the English texts now; a lazy query would read the labels after the switch
        // and compare them with themselves.
        var antes = cartas.Select(c => c.preguntaLabel!.Text).ToList();
        var modo = UiRoot.Get(p.World).Find("Peticiones/ModoAuto/Label")!.GetComponent<Herencia.Engine.UI.Label>()!;
        Assert.Equal("Auto Refuse", modo.Text);
        // The list is hidden while the options are open: its cards must be right when it shows again.
        Toque.En(p.Host, UiRoot.Get(p.World).Find("Peticiones/Cerrar")!);
        p.RunFor(0.2);

        Toque.En(p.Host, UiRoot.Get(p.World).Find("Arriba/BotonOpciones")!);
        p.RunFor(0.5);
        Toque.En(p.Host, p.World.FindPath("UI Root/" + OpcionesPlantillas.PanelOpciones + "/Ventana/Idioma/Espanol")!);
        p.RunFor(0.1);
        Assert.Equal(Loc.Spanish, Loc.CurrentLanguage);

        Assert.Equal("HUELGA", Q.botonAccion[1].nombreAccionLabel!.Text);
        // Q.mes counts from 1 and mesNombres from 0, so month 1 reads entry 0.
        Assert.Equal(Loc.Traduce(Q.fecha!.mesNombres[Q.mes - 1]), Q.fecha!.mesLabel!.Text);
        Toque.En(p.Host, p.World.FindPath("UI Root/" + OpcionesPlantillas.PanelOpciones + "/Ventana/OK")!);
        p.RunFor(0.5);
        Toque.En(p.Host, UiRoot.Get(p.World).Find("Abajo/Peticiones")!);
        p.RunFor(0.2);
        Assert.Equal("Auto Rechazar", modo.Text);
        // The switch rewords the modes but must leave the chosen one as it was.
        Assert.Equal(ModoAuto.autoRechazar, Q.modoAuto);
        var popup = UiRoot.Get(p.World).Find("Peticiones/ModoAuto")!.GetComponent<Herencia.Engine.UI.PopupList>()!;
        Assert.Equal(["Auto Rechazar", "Auto Aceptar"], popup.Items);
        for (int k = 0; k < cartas.Count; k++)
        {
            // Being different from the English text is not enough: the label must also equal what
            // the card's own pregunta function returns now, in Spanish.
            Assert.NotEqual(antes[k], cartas[k].preguntaLabel!.Text);
            Assert.Equal(cartas[k].pregunta!(), cartas[k].preguntaLabel!.Text);
            Assert.Equal(Loc.Traduce("peti.autoRechazado"), cartas[k].modoAutoLabel!.Text);
        }
    }

    [Fact]
    public void Con_la_lista_abierta_los_deseos_de_la_familia_cambian_de_idioma_enteros()
    {
        var p = new JuegoPrueba();
        p.Quieto();
        foreach (var b in p.World.FindAll(Reset.PanelBienvenida)) p.World.Destroy(b);
        Loc.CurrentLanguage = Loc.English;
        Q.idioma = 2;
        p.Da(1, 1);
        var deseos = new List<Peti>();
        // Up to 60 tries for three normal requests. Cards of other types are discarded and a null
        // is skipped.
        for (int k = 0; k < 60 && deseos.Count < 3; k++)
        {
            var c = Q.petiSpawner!.CreaPeti();
            if (c is { tipoDePeti: TipoDePeti.normal }) deseos.Add(c);
            else c?.DescartarPeti();
        }
        Assert.NotEmpty(deseos);
        Toque.En(p.Host, UiRoot.Get(p.World).Find("Abajo/Peticiones")!);
        p.RunFor(0.2);
        Assert.All(deseos, c => Assert.StartsWith("[000000]Your [990000]", c.preguntaLabel!.Text));

        // The list stays open: the cards change where they are, in one go.
        new Configura().IdiomaEspanolPulsado();
        // No frame runs between the handler and these checks, so the cards have to be reworded
        // within the call.
        Assert.All(deseos, c =>
        {
            Assert.StartsWith("[000000]Tu [990000]", c.preguntaLabel!.Text);
            Assert.Contains("[-] quiere\n", c.preguntaLabel.Text);
            Assert.DoesNotContain("Your", c.preguntaLabel.Text);
        });
        new Configura().IdiomaInglesPulsado();
        Assert.All(deseos, c => Assert.Matches(@"^\[000000\]Your \[990000\](wife|husband|daughter|son|friend)\[-\] wants\nthis ", c.preguntaLabel!.Text));
    }

    [Theory]
    [InlineData(2, "Panadería")]
    [InlineData(5, "Transportes")]
    [InlineData(10, "Petrolera")]
    public void Un_comprador_nombra_el_negocio_en_espanol(int linea, string nombre)
    {
        var t = new PetisPrueba();
        Loc.CurrentLanguage = Loc.Spanish;
        Q.idioma = 1;
        t.Juego.Da(linea, 6);
        Peti? carta = null;
        for (int k = 0; k < 200 && carta is null; k++)
        {
            var c = t.Petis.MiniGame(TipoDePeti.venderEmpresas, t.Spawner.valorMinimo);
            // The pattern does not match null, and a card for another line is discarded before the
            // next of up to 200 tries.
            if (c is { venderEmpresasNumero: var n } && n == linea) carta = c;
            else c?.DescartarPeti();
        }
        Assert.NotNull(carta);
        Assert.Contains(nombre, carta.preguntaLabel!.Text);
    }
}
