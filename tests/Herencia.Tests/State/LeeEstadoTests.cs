/*
 * Restarts the game on preferences edited by hand and checks what the load makes of them. In most
 * tests Carga does the round trip: a first game saves and is disposed, the test's action rewrites
 * some keys, and a second game loads the result. Assertions then read the static Q for the loaded
 * values and Prefs for what was written back, such as converted texts and defaults. Q and Prefs
 * belong to the whole process, so the class sits in the Game collection, whose tests do not run
 * alongside each other.
 */
using Herencia.Core;
using Herencia.Engine.Services;
using Herencia.Engine.Storage;

namespace Herencia.Tests.State;

/// <summary>Loading saves that are old, partial or damaged.</summary>
[Collection("Game")]
public class LeeEstadoTests
{
    /// <summary>A saved game (one start behind it) changed by <paramref name="cambia"/>, then loaded by a new start.</summary>
    private static JuegoPrueba Carga(Action cambia)
    {
        // The first game must be disposed before the edit: Dispose resets the static state but
        // keeps the preferences, so the next constructor behaves as a restart.
        using (new JuegoPrueba()) Q.reset!.GuardaEstado();
        cambia();
        // With sinFrames no frame is run, so the assertions see the values as the load left them,
        // before game time can move them.
        return new JuegoPrueba(conservarPrefs: true, sinFrames: true);
    }

    /// <summary>
    /// The old form is an int under the key with no _Upgraded marker. After the load the same key
    /// holds the text "250" and the marker is 1, which tells a later load that the conversion is
    /// done.
    /// </summary>
    [Theory]
    [InlineData("Q.disponibleVipTotal")]
    [InlineData("Q.prestamoPagarMes")]
    public void UnIntAntiguoPasaATextoUnaVez(string clave)
    {
        using var p = Carga(() =>
        {
            Prefs.SetInt(clave, 250);
            Prefs.DeleteKey(clave + "_Upgraded");
        });
        long leido = clave == "Q.disponibleVipTotal" ? Q.disponibleVipTotal : Q.prestamoPagarMes;
        Assert.Equal(250, leido);
        Assert.Equal(PrefKind.String, Prefs.Current.KindOf(clave));
        Assert.Equal("250", Prefs.GetString(clave));
        Assert.Equal(1, Prefs.GetInt(clave + "_Upgraded"));
        // The VIP total also fills the current amount on load, so both must read 250.
        if (clave == "Q.disponibleVipTotal") Assert.Equal(250, Q.disponibleVipActual);
    }

    /// <summary>
    /// Here the marker is missing but the value is already text. The load has to look at the stored
    /// kind and not just at the marker, or 777 would be lost to a failed int read.
    /// </summary>
    [Fact]
    public void UnTextoSinMarcaNoSeLeeComoInt()
    {
        // A save whose new game wrote the text before any load looked for the int.
        using var p = Carga(() =>
        {
            Prefs.SetString("Q.disponibleVipTotal", "777");
            Prefs.DeleteKey("Q.disponibleVipTotal_Upgraded");
        });
        Assert.Equal(777, Q.disponibleVipTotal);
        Assert.Equal("777", Prefs.GetString("Q.disponibleVipTotal"));
    }

    [Fact]
    public void ElJuegoNuevoEscribeLaMarcaConElTexto()
    {
        using var p = new JuegoPrueba();
        foreach (var clave in new[] { "Q.disponibleVipTotal", "Q.prestamoPagarMes" })
        {
            Assert.Equal(PrefKind.String, Prefs.Current.KindOf(clave));
            Assert.Equal(1, Prefs.GetInt(clave + "_Upgraded"));
        }
    }

    /// <summary>
    /// Extra workers and a shortened cycle are results of upgrades. When the upgrade keys are
    /// absent the load drops the stored 9 workers and 0.5 s, goes back to duracionInicial, and
    /// keeps the 4 units, which do not depend on upgrades.
    /// </summary>
    [Fact]
    public void UnaLineaSinClavesDeMejorasCargaSinMejoras()
    {
        using var p = Carga(() =>
        {
            Prefs.SetInt("bus3cantidad", 4);
            Prefs.SetInt("bus3trabajadoresExtra", 9);
            Prefs.SetFloat("bus3duracionNormal", 0.5f);
            Prefs.DeleteKey("Q.bus[3].speedUpgrade");
            Prefs.DeleteKey("Q.bus[3].workersUpgrade");
        });
        var b = Q.bus[3];
        Assert.Equal(4, b.cantidad);
        Assert.Equal((0, 0, 0), (b.speedUpgrade, b.workersUpgrade, b.trabajadoresExtra));
        Assert.Equal(b.duracionInicial, b.duracionNormal);
        Assert.Equal(PrefKind.Int, Prefs.Current.KindOf("Q.bus[3].speedUpgrade"));
        // The default of -1 tells a stored zero from a missing key, so this proves that the load
        // wrote the zeros back.
        Assert.Equal(0, Prefs.GetInt("Q.bus[3].speedUpgrade", -1));
        Assert.Equal(0, Prefs.GetInt("Q.bus[3].workersUpgrade", -1));
    }

    /// <summary>
    /// These fields start at one, so a stored 0, or -3 for the broker's level, is raised to 1 on
    /// load.
    /// </summary>
    [Fact]
    public void MesCeroSexoCeroYNivelCeroTomanSuValorDeUno()
    {
        using var p = Carga(() =>
        {
            Prefs.SetInt("Q.mes", 0);
            Prefs.SetInt("Q.genero", 0);
            Prefs.SetInt("Q.staffDict[Profesion.trainer].nivel", 0);
            Prefs.SetInt("Q.staffDict[Profesion.broker].nivel", -3);
        });
        Assert.Equal(1, Q.mes);
        Assert.Equal(Genero.masculino, Q.genero);
        Assert.Equal(1, Q.staffDict[(int)Profesion.trainer].nivel);
        Assert.Equal(1, Q.staffDict[(int)Profesion.broker].nivel);
    }

    /// <summary>
    /// The last case is above int.MaxValue (2,147,483,647), so it survives only if the instalment
    /// stays a long through both save and load.
    /// </summary>
    [Theory]
    [InlineData(1234L)]
    [InlineData(int.MaxValue)]
    [InlineData(5_000_000_000L)]
    public void LaCuotaDelPrestamoSobreviveIntacta(long cuota)
    {
        using (new JuegoPrueba())
        {
            Q.prestamoPagarMes = cuota;
            Q.prestamoMesesQuedan = 7;
            Q.reset!.GuardaEstado();
        }
        using var p = new JuegoPrueba(conservarPrefs: true, sinFrames: true);
        Assert.Equal(cuota, Q.prestamoPagarMes);
        Assert.Equal(7, Q.prestamoMesesQuedan);
    }

    [Fact]
    public void LosValoresIlegiblesSeAnotanYTomanSuDefecto()
    {
        // Capture has to start before Carga, since the load and its error messages happen inside
        // that call.
        using var log = Log.Capture();
        using var p = Carga(() =>
        {
            Prefs.SetString("Q.dinero", "12x4");
            Prefs.SetString("Q.disponibleVipTotal", "99999999999999999999999");
            Prefs.SetInt("Q.fortunaLevel", 99);
            Prefs.SetInt("Q.mostrar", -4);
            Prefs.SetInt("Q.mes", 15);
            Prefs.SetFloat("Q.vip", float.NaN);
            Prefs.SetString("bus2problema", "fuego");
            Prefs.SetInt("bus2cantidad", -8);
            Prefs.SetString("managerSalario[4]", "mucho");
        });
        Assert.Equal(0, Q.dinero);
        Assert.Equal(0, Q.disponibleVipTotal);
        Assert.Equal(FortunaLevel.none, Q.fortunaLevel);
        Assert.Equal(Mostrar.beneficioXMes, Q.mostrar);
        Assert.Equal(1, Q.mes);
        Assert.Equal(0f, Q.vip);
        Assert.Equal(Herencia.Business.Problema.no, Q.bus[2].problema);
        Assert.Equal(0, Q.bus[2].cantidad);
        Assert.Equal(0, Q.marketing!.managerSalario[4]);
        // The problem is looked up by its bad value, "fuego", while the others are looked up by
        // key. The month and the unit count are checked above by value alone. Passing clave as the
        // message names the missing entry when the assertion fails.
        foreach (var clave in new[] { "Q.dinero", "Q.disponibleVipTotal", "Q.fortunaLevel", "Q.mostrar", "Q.vip", "fuego", "managerSalario[4]" })
            Assert.True(log.Entries.Any(e => e.Message.StartsWith("ERROR:", StringComparison.Ordinal) && e.Message.Contains(clave, StringComparison.Ordinal)), clave);
    }

    /// <summary>
    /// A missing count is not merely defaulted in memory: the load also stores the 5.
    /// </summary>
    [Fact]
    public void SinDineroPorOroGuardadoSeGuardanCinco()
    {
        using var p = Carga(() => Prefs.DeleteKey("Q.vecesQuedanDineroPorOro"));
        Assert.Equal(5, Q.vecesQuedanDineroPorOro);
        Assert.Equal(5, Prefs.GetInt("Q.vecesQuedanDineroPorOro"));
    }
}
