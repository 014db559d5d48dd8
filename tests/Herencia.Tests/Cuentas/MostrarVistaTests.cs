/*
 * Checks the selector that decides which figure the business bars show. Selector builds the game
 * screen and then the selector, and the tests drive it through its PopupList. A choice has to
 * reach three places that must agree: Q.mostrar, the name kept in Prefs and the selector's label.
 * The remaining tests cover where the first view comes from, names in either language, and unknown
 * or empty names. Q, Prefs and the current language are static, so the tests share a collection
 * and do not run in parallel.
 */
using Herencia.Business;
using Herencia.Core;
using Herencia.Engine.Services;
using Herencia.Engine.Storage;
using Herencia.Engine.UI;
using Herencia.Ui;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Tests.Cuentas;

/// <summary>The bar-view selector.</summary>
[Collection("Game")]
public class MostrarVistaTests
{
    /// <summary>
    /// The optional action runs after the game screen exists but before the selector is built, so
    /// whatever it puts in Q or Prefs is what the selector finds when it starts. The short run
    /// gives it frames to start in.
    /// </summary>
    private static (CuentasPrueba p, MostrarVista v, PopupList lista) Selector(Action? antes = null)
    {
        var p = new CuentasPrueba(espia: true);
        antes?.Invoke();
        var go = CuentasPlantillas.ConstruyeSelectorVista(UiRoot.Get(p.World), 0, 480);
        p.RunFor(0.05);
        return (p, go.GetComponent<MostrarVista>()!, go.GetComponent<PopupList>()!);
    }

    /// <summary>
    /// With no name kept, the view already in Q does not count: duracion is replaced by the monthly
    /// income, and that name is stored at once.
    /// </summary>
    [Fact]
    public void A_first_start_keeps_and_shows_the_monthly_income_view()
    {
        var (_, v, lista) = Selector(() => Q.mostrar = Mostrar.duracion);
        Assert.Equal("Net Monthly Income", Prefs.GetString(MostrarVista.ClaveGuardada));
        Assert.Equal(Mostrar.beneficioXMes, Q.mostrar);
        Assert.Equal("Net Monthly Income", v.tipoDeVistaLabel!.Text);
        Assert.Equal("Net Monthly Income", lista.Value);
        Assert.Equal(9, lista.Items.Count);
    }

    [Theory]
    [InlineData(0, Mostrar.beneficioXMes)]
    [InlineData(1, Mostrar.beneficioBarra)]
    [InlineData(2, Mostrar.trabajadores)]
    [InlineData(3, Mostrar.gananciaXMes)]
    [InlineData(4, Mostrar.gastos)]
    [InlineData(5, Mostrar.salarios)]
    [InlineData(6, Mostrar.precioNuevoBusActual)]
    [InlineData(7, Mostrar.duracion)]
    [InlineData(8, Mostrar.ventasPorcentaje)]
    public void Choosing_a_view_sets_it_keeps_its_name_and_relabels_every_bar(int indice, Mostrar vista)
    {
        var (p, v, lista) = Selector();
        p.Juego.Da(3, 2);
        // Entry 0 is already selected at the start, so another one is chosen first to make
        // selecting it a real change.
        if (indice == 0) lista.Select(1);
        lista.Select(indice);
        Assert.Equal(vista, Q.mostrar);
        Assert.Equal(MostrarVista.Vistas[indice].Ingles, Prefs.GetString(MostrarVista.ClaveGuardada));
        Assert.Equal(MostrarVista.Vistas[indice].Ingles, v.tipoDeVistaLabel!.Text);
        var bus = p.Juego.Linea(3);
        Assert.Equal(bus.TextoBarra(vista), bus.barraLabel!.Text);
    }

    [Fact]
    public void Spanish_names_select_their_views_too()
    {
        var (_, v, lista) = Selector();
        foreach (var (_, espanol, vista) in MostrarVista.Vistas)
        {
            // Moves to a different view before each choice, so the check cannot pass on a value
            // left from the previous round. Gastos itself starts from duracion.
            Q.mostrar = vista == Mostrar.gastos ? Mostrar.duracion : Mostrar.gastos;
            lista.Value = espanol;
            Assert.Equal(vista, Q.mostrar);
            Assert.Equal(espanol, Prefs.GetString(MostrarVista.ClaveGuardada));
        }
        Assert.Equal("Ventas (%)", v.tipoDeVistaLabel!.Text);
    }

    [Fact]
    public void An_unknown_name_is_logged_and_the_view_is_kept()
    {
        var (_, _, lista) = Selector();
        // A known view is set first, and the log is captured after it, so the single error and the
        // unchanged gastos both belong to the unknown name.
        lista.Value = "Gastos";
        using var log = Log.Capture();
        lista.Value = "Beneficios de mentira";
        Assert.Equal(1, log.Count(LogLevel.Error, "ERROR:Vista sin definir"));
        Assert.Equal(Mostrar.gastos, Q.mostrar);
    }

    [Fact]
    public void An_empty_choice_goes_back_to_the_monthly_income()
    {
        var (_, v, lista) = Selector();
        lista.Value = "Expenses";
        // CambiaVista takes its choice from the label's text. The list still says Expenses here,
        // yet the empty label brings back the default.
        v.tipoDeVistaLabel!.Text = "";
        v.CambiaVista();
        Assert.Equal("Net Monthly Income", v.tipoDeVistaLabel.Text);
        Assert.Equal("Net Monthly Income", Prefs.GetString(MostrarVista.ClaveGuardada));
        Assert.Equal(Mostrar.beneficioXMes, Q.mostrar);
    }

    /// <summary>
    /// CuentasPrueba sets the language to English, so the stored Spanish name must first be matched
    /// to its view and then shown under the English name.
    /// </summary>
    [Fact]
    public void A_name_kept_in_spanish_is_shown_in_the_language_the_player_reads()
    {
        var (_, v, lista) = Selector(() => Prefs.SetString(MostrarVista.ClaveGuardada, "Gastos"));
        Assert.Equal("Expenses", v.tipoDeVistaLabel!.Text);
        Assert.Equal("Expenses", lista.Value);
        Assert.Equal(Mostrar.gastos, Q.mostrar);
    }

    [Fact]
    public void The_list_speaks_spanish_after_the_language_changes()
    {
        var (_, v, lista) = Selector();
        lista.Value = "Expenses";
        try
        {
            Loc.CurrentLanguage = Loc.Spanish;
            Assert.Equal("Gastos", v.tipoDeVistaLabel!.Text);
            Assert.Contains("Beneficio Mensual", lista.Items);
            Assert.Equal(Mostrar.gastos, Q.mostrar);
        }
        finally
        {
            // The language is static and would otherwise stay Spanish for the tests that follow.
            Loc.CurrentLanguage = Loc.English;
        }
    }
}
