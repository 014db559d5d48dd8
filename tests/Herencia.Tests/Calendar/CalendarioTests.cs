/*
 * Checks what a day step does to the date, labels, money, chart and save. EnMarcha builds a game
 * whose days are already running, and the tests then write the static fields of Q directly to
 * stand just before the moment of interest. Time moves in two ways: SumaDia adds one day per call,
 * while RunFor lets the host's clock bring the days. Because Q is static and shared, the "Game"
 * collection keeps these tests from running beside others of that collection.
 */
using Herencia.Core;
using Herencia.Engine.Storage;
using Herencia.Tests.State;

namespace Herencia.Tests.Calendar;

/// <summary>Days, month ends and year ends.</summary>
[Collection("Game")]
public class CalendarioTests
{
    /// <summary>A running game with one unit and no death roll; the first unit started the days.</summary>
    private static JuegoPrueba EnMarcha(DateTime? hoy = null)
    {
        var p = new JuegoPrueba(hoy);
        Q.debug = true;
        Q.dinero = 1_000_000;
        Q.compraBus[1].PulsacionCorta();
        p.Frames(1);
        // The purchase and the frame may have moved the money, so it is set again to give the
        // tests a known sum.
        Q.dinero = 1_000_000;
        return p;
    }

    [Fact]
    public void EnPausaNadaCambia()
    {
        using var p = EnMarcha();
        Q.pantalla = Pantalla.pausa;
        var antes = (Q.diasTotal, Q.diasPareja, Q.dia, Q.mes, Q.ano, Q.dinero, Q.disponibleVipTotal, Q.dineroMesChart[12]);
        var etiquetas = (Q.fecha!.diaLabel!.Text, Q.fecha.mesLabel!.Text, Q.fecha.anoLabel!.Text);
        // A marker the calendar would never write: if a paused step redrew the label, even with
        // the same day, the "x" would be lost.
        Q.fecha.diaLabel.Text = "x";
        // 400 steps are more than a year of 12 × 30 days, so day, month and year ends would all
        // show if the pause let them through.
        for (int i = 0; i < 400; i++) Q.fecha.SumaDia();
        Assert.Equal(antes, (Q.diasTotal, Q.diasPareja, Q.dia, Q.mes, Q.ano, Q.dinero, Q.disponibleVipTotal, Q.dineroMesChart[12]));
        Assert.Equal("x", Q.fecha.diaLabel.Text);
        Assert.Equal((etiquetas.Item2, etiquetas.Item3), (Q.fecha.mesLabel.Text, Q.fecha.anoLabel.Text));
    }

    /// <summary>
    /// Months have 30 days whatever their name: 30/5 leads to 1/6, and 30/12 to 1/1 of the next
    /// year.
    /// </summary>
    [Theory]
    [InlineData(29, 5, 30, 5, 2026)]
    [InlineData(30, 5, 1, 6, 2026)]
    [InlineData(30, 12, 1, 1, 2027)]
    public void UnDiaMas(int dia, int mes, int diaLuego, int mesLuego, int anoLuego)
    {
        using var p = EnMarcha();
        (Q.dia, Q.mes, Q.ano) = (dia, mes, 2026);
        Q.fecha!.ActualizaFecha();
        int edad = Q.quien!.maridoEdad;
        Q.fecha.SumaDia();
        Assert.Equal((diaLuego, mesLuego, anoLuego), (Q.dia, Q.mes, Q.ano));
        // The husband ages at the year end alone: the 30/12 case adds one year, the other two
        // leave his age as it was.
        Assert.Equal(anoLuego > 2026 ? edad + 1 : edad, Q.quien.maridoEdad);
        Assert.Equal(Q.fecha.NombreMes(mesLuego), Q.fecha.mesLabel!.Text);
        Assert.Equal(diaLuego.ToString(System.Globalization.CultureInfo.InvariantCulture), Q.fecha.diaLabel!.Text);
        Assert.Equal(anoLuego.ToString(System.Globalization.CultureInfo.InvariantCulture), Q.fecha.anoLabel!.Text);
        // The year end saves the new year.
        if (anoLuego > 2026) Assert.Equal(2027, Prefs.GetInt("Q.ano"));
    }

    [Fact]
    public void ElMesSeLlamaEnMayusculasEnElIdiomaDelJugadorYCambiaConEl()
    {
        using var p = EnMarcha();
        Herencia.Engine.Localization.Localization.CurrentLanguage = "Espaol";
        (Q.dia, Q.mes) = (30, 8);
        Q.fecha!.SumaDia();
        Assert.Equal("SEPTIEMBRE", Q.fecha.mesLabel!.Text);
        // No day is added after the switch, so the label has to follow the language without help
        // from SumaDia.
        Herencia.Engine.Localization.Localization.CurrentLanguage = "English";
        Assert.Equal("SEPTEMBER", Q.fecha.mesLabel.Text);
    }

    [Fact]
    public void TresCuotasSeCobranUnaVezCadaUna()
    {
        using var p = EnMarcha();
        (Q.dia, Q.mes) = (1, 1);
        Q.prestamoPagarMes = 3_000_000_000L;
        Q.prestamoMesesQuedan = 3;
        Q.dinero = 0;
        // 360 days cross twelve month ends, but three instalments are left: 3 × 3,000,000,000 is
        // charged and the other nine month ends take nothing. The sums exceed an int, and the
        // money may fall below zero.
        for (int i = 0; i < 360; i++) Q.fecha!.SumaDia();
        Assert.Equal(-9_000_000_000L, Q.dinero);
        Assert.Equal((0, 0L), (Q.prestamoMesesQuedan, Q.prestamoPagarMes));
        Assert.Equal(1, p.AvisosArriba().Count(t => t.Contains("Loan paid off", StringComparison.Ordinal)));
    }

    [Fact]
    public void ElPuntoDelGraficoEsElDineroAntesDeLosSueldos()
    {
        using var p = EnMarcha();
        Q.dinero = 9_999_000;
        Q.staffSalariosTotal = 1_575_000;
        Q.marketingSalariosTotal = 400;
        // The 7 marks the newest point, at index 12; the month end must shift it to index 11
        // before writing the new one.
        Q.dineroMesChart[12] = 7f;
        Q.dia = 30;
        Q.fecha!.SumaDia();
        Assert.Equal(1f, Q.dineroMesChart[12]);
        Assert.Equal(7f, Q.dineroMesChart[11]);
        // Both salary totals leave the money at the month end: 9,999,000 − 1,575,000 − 400 =
        // 8,423,600.
        Assert.Equal(9_999_000 - 1_575_000 - 400, Q.dinero);
    }

    [Fact]
    public void ElFinDeMesSumaElDineroVipDelMes()
    {
        using var p = EnMarcha();
        // The two counters start apart, at 10 and 4, so that one overwriting the other would show;
        // both must grow by the same monthly sum.
        Q.disponibleVipTotal = 10;
        Q.disponibleVipActual = 4;
        Q.dia = 30;
        Q.fecha!.SumaDia();
        Assert.True(Q.dineroParaVipMensual > 0);
        Assert.Equal(10 + Q.dineroParaVipMensual, Q.disponibleVipTotal);
        Assert.Equal(4 + Q.dineroParaVipMensual, Q.disponibleVipActual);
    }

    /// <summary>
    /// A 31st has no place in a 30-day month, so 31 March starts on 1 April and 31 December on 1
    /// January 2027. Other days, such as 14 July, are kept.
    /// </summary>
    [Theory]
    [InlineData(2026, 3, 31, 1, 4, 2026)]
    [InlineData(2026, 12, 31, 1, 1, 2027)]
    [InlineData(2026, 7, 14, 14, 7, 2026)]
    public void ElPrimerInicioEnUn31EmpiezaElDiaUnoSiguiente(int a, int m, int d, int dia, int mes, int ano)
    {
        using var p = EnMarcha(new DateTime(a, m, d, 9, 0, 0));
        Assert.Equal((dia, mes, ano), (Q.dia, Q.mes, Q.ano));
        Assert.True(Q.fecha!.Contando);
    }

    [Fact]
    public void UnDiaCadaDecimaDeSegundo()
    {
        using var p = EnMarcha();
        int antes = Q.diasTotal;
        p.Host.RunFor(3.0);
        // Three seconds at ten days a second make 30 days; one day either way allows for where the
        // frames fall.
        Assert.InRange(Q.diasTotal - antes, 29, 31);
    }

    [Fact]
    public void VolverAComprarTrasQuedarseSinUnidadesNoDoblaLosDias()
    {
        using var p = EnMarcha();
        Q.bus[1].cantidad = 0;
        Q.compraBus[1].PulsacionCorta();
        // Counting is asked for once more on top of the second purchase. A second counter running
        // beside the first would give about 60 days instead of 30.
        Q.fecha!.EmpiezaAContarDias();
        int antes = Q.diasTotal;
        p.Host.RunFor(3.0);
        Assert.InRange(Q.diasTotal - antes, 29, 31);
    }

    [Fact]
    public void UnJuegoNuevoParaLosDias()
    {
        using var p = EnMarcha();
        Q.reset!.NuevoJuego();
        int antes = Q.diasTotal;
        // In one second about ten days would pass if the old count were still running; the total
        // must stay at the 1 of a new game.
        p.Host.RunFor(1.0);
        Assert.False(Q.fecha!.Contando);
        Assert.Equal(antes, Q.diasTotal);
        Assert.Equal(1, antes);
    }

    [Fact]
    public void ElHistorialDeCreditoSeAbreAlPulsarLaFecha()
    {
        using var p = EnMarcha();
        // CuentaPlantilla is called before the click and returns a function, read afterwards for
        // the count.
        var abiertos = p.CuentaPlantilla("CreditHistory_PF");
        p.World.FindRoot(Herencia.Ui.UiRoot.Nombre)!.Find("Arriba/Fecha")!.GetComponent<Herencia.Engine.UI.Button>()!.PerformClick();
        Assert.Equal(1, abiertos());
    }
}
