/*
 * Checks that debugging objects stay hidden from players and that the prepared games leave the
 * lines they promise. The tests load a game through JuegoPrueba, start work either from the menu
 * or directly on Q.miDebug, and run frames until it is done. Filling a line is a sequence spread
 * over frames, so results are read only after enough game time.
 */
using Herencia.Business;
using Herencia.Business.Debug;
using Herencia.Core;
using Herencia.Engine.UI;
using Herencia.Services;
using Herencia.Tests.Juego;

namespace Herencia.Tests.Debug;

/// <summary>The developer's tools: only a developer sees them, and the prepared games are what they say.</summary>
[Collection("Game")]
public class MiDebugTests
{
    /// <summary>
    /// Stands in for the achievements and records each call in order, so a milestone that is
    /// skipped, repeated or out of order shows up in the list.
    /// </summary>
    private sealed class CuentaLogros : Logros
    {
        public readonly List<(int linea, int cantidad)> Vistos = new();
        public override void CompruebaUnlocks(int num, int cantidad) => Vistos.Add((num, cantidad));
    }

    [Fact]
    public void Sin_modo_desarrollador_no_se_ve_ningun_objeto_de_depuracion()
    {
        var p = new JuegoPrueba();
        p.RunFor(0.5);
        Assert.False(p.World.FindPath("UI Root/Dev")!.ActiveInHierarchy);
        Assert.False(p.World.FindPath("UI Root/Debug Objetos/Debug Labels")!.ActiveInHierarchy);
        Assert.Null(p.World.FindPath("UI Root/MiDebug_PF"));
        Assert.False(Q.dev);
    }

    [Fact]
    public void Con_dev_el_boton_abre_el_menu_y_su_interruptor_muestra_las_etiquetas()
    {
        var p = new JuegoPrueba(antesDeCargar: () => Dev_Inicio.DesdeLineaDeComandos = true);
        p.RunFor(0.5);
        Assert.True(Q.dev);
        var dev = p.World.FindPath("UI Root/Dev")!;
        Assert.True(dev.ActiveInHierarchy);

        dev.Find("Boton Dev")!.GetComponent<Button>()!.PerformClick();
        p.RunFor(0.1);
        var menu = p.World.FindPath("UI Root/MiDebug_PF")!;
        menu.Find("Debug OnOff")!.GetComponent<Button>()!.PerformClick();
        Assert.True(Q.debug);
        // The switch is stored as well as set, so it is still on at the next load. The labels need
        // the longer run below before they follow it.
        Assert.Equal(1, Herencia.Engine.Storage.Prefs.GetInt("Q.debug"));
        p.RunFor(1.5);
        Assert.True(p.World.FindPath("UI Root/Debug Objetos/Debug Labels")!.ActiveInHierarchy);
        Assert.EndsWith("dias", p.World.FindPath("UI Root/Debug Objetos/Debug Labels/Tiempo Debug")!.GetComponent<Label>()!.Text);
    }

    [Theory]
    [InlineData(2, 1, 499)]
    [InlineData(3, 4, 499)]
    [InlineData(6, 3, 100)]
    [InlineData(7, 1, 50)]
    public void Un_juego_preparado_deja_sus_lineas_con_sus_unidades(int cual, int lineas, int unidades)
    {
        var p = new JuegoPrueba();
        p.RunFor(0.2);
        Q.debug = true;
        Q.miDebug!.NuevoJuego_Debug(cual);
        // Allows one frame per unit plus five per line at 60 frames a second, and one second over.
        // Game 3 has 4 lines of 499: 4 * 504 / 60 + 1 = 34.6 s.
        p.Host.RunFor(lineas * (unidades + 5) / 60.0 + 1, JuegoPrueba.Frame);

        for (int i = 1; i <= 10; i++) Assert.Equal(i <= lineas ? unidades : 0, Q.bus[i].cantidad);
        Assert.False(Q.debug); // off for the run, not stored
        // Games 2 and 3 also set the date and empty the cash; for 6 and 7 just the units are
        // checked.
        if (cual <= 4)
        {
            Assert.Equal((1, 2015), (Q.mes, Q.ano));
            Assert.InRange(Q.dinero, 0, 1_000_000); // 0 when prepared; the lines have paid a little since
        }
    }

    [Fact]
    public void Llenar_una_linea_cuenta_cada_hito_una_sola_vez()
    {
        var p = new JuegoPrueba();
        var logros = new CuentaLogros();
        Q.logros = logros;
        Q.miDebug!.StartSequence(Q.miDebug.ATopeElBus(2, 6));
        p.RunFor(0.5);
        Assert.Equal(Enumerable.Range(1, 6).Select(c => (2, c)), logros.Vistos);
    }
}
