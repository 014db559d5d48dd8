using Herencia.Life.Fx;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Life;

/// <summary>
/// The loan panel ("Prestamo_PF"): lends <see cref="dineroAPrestar"/> (plus the debt when the cash is negative)
/// over 12, 24 or 48 months at a flat 7 %, 10 % or 12 %. One loan at a time.
/// </summary>
public class Prestamo : Component
{
    /// <summary>The three offers: months and flat interest in percent.</summary>
    public static readonly (int meses, int interes)[] Ofertas = [(12, 7), (24, 10), (48, 12)];

    public Label? dineroAPrestarLabel;
    public Label? prestamo1Label;
    public Label? prestamo2Label;
    public Label? prestamo3Label;

    /// <summary>The principal. Set by the opener; the debt is added when the panel is shown.</summary>
    public long dineroAPrestar;
    public long dineroMesual12Meses;
    public long dineroMesual24Meses;
    public long dineroMesual48Meses;

    /// <summary>Closes the panel with the shared shrink; without one the panel is simply destroyed.</summary>
    public ApareceDesapareceFX? fx;

    private bool _calculado;
    private bool _cerrado;

    /// <summary>True once the offers are worked out, one frame after the panel is shown.</summary>
    public bool Calculado => _calculado;

    protected override void OnEnable()
    {
        StopSequence(nameof(Iniciar));
        StartSequence(Iniciar(), nameof(Iniciar));
    }

    private IEnumerator Iniciar()
    {
        // One frame, so the opener's amount is in place.
        yield return null;
        Calcula();
    }

    /// <summary>
    /// Works out the principal and the three instalments and shows them. Done once: a panel shown again must not
    /// add the debt a second time.
    /// </summary>
    public void Calcula()
    {
        if (_calculado) return;
        _calculado = true;
        if (dineroAPrestar < 0) dineroAPrestar = 0;
        if (Q.dinero <= 0) dineroAPrestar = Suma(dineroAPrestar, Q.dinero == long.MinValue ? long.MaxValue : -Q.dinero);

        dineroMesual12Meses = Cuota(dineroAPrestar, Ofertas[0].interes, Ofertas[0].meses);
        dineroMesual24Meses = Cuota(dineroAPrestar, Ofertas[1].interes, Ofertas[1].meses);
        dineroMesual48Meses = Cuota(dineroAPrestar, Ofertas[2].interes, Ofertas[2].meses);

        if (dineroAPrestarLabel is not null) dineroAPrestarLabel.Text = Money.Format(dineroAPrestar);
        PonOferta(prestamo1Label, 0, dineroMesual12Meses);
        PonOferta(prestamo2Label, 1, dineroMesual24Meses);
        PonOferta(prestamo3Label, 2, dineroMesual48Meses);
    }

    /// <summary>
    /// The monthly instalment: the principal plus its flat interest on whole hundreds, shared over the months,
    /// both divisions truncating. Worked in 128 bits so the largest sums do not wrap.
    /// </summary>
    public static long Cuota(long principal, int interes, int meses)
    {
        if (principal <= 0 || meses <= 0) return 0;
        Int128 total = (Int128)principal + (Int128)(principal / 100) * interes;
        return (long)(total / meses);
    }

    /// <summary>The text of one offer, as the panel shows it.</summary>
    public static string TextoOferta(int meses, int interes, long cuota) =>
        Traduce("prestamo.oferta")
            .Replace("{0}", meses.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Replace("{1}", interes.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Replace("{2}", Money.Format(cuota, space: false));

    private static void PonOferta(Label? label, int i, long cuota)
    {
        if (label is not null) label.Text = TextoOferta(Ofertas[i].meses, Ofertas[i].interes, cuota);
    }

    private static long Suma(long a, long b) => a > long.MaxValue - b ? long.MaxValue : a + b;

    /// <summary>12 months at 7 %.</summary>
    public void Prestamo1() => Presta(Ofertas[0].meses, dineroMesual12Meses);

    /// <summary>24 months at 10 %.</summary>
    public void Prestamo2() => Presta(Ofertas[1].meses, dineroMesual24Meses);

    /// <summary>48 months at 12 %.</summary>
    public void Prestamo3() => Presta(Ofertas[2].meses, dineroMesual48Meses);

    private void Presta(int meses, long cuota)
    {
        // Before the offers are worked out the instalments are still 0: a loan then would be free.
        if (_cerrado || !_calculado) return;
        if (Q.prestamoMesesQuedan > 0)
        {
            // A second panel (opened before the first loan was taken) must not replace the running loan: its
            // instalments would be lost while its money stayed.
            ZSM.Play("nopuede");
            Q.ff?.Info(Traduce("prestamo.otroNo"));
            Cierra();
            return;
        }
        if (dineroAPrestar <= 0)
        {
            ZSM.Play("nopuede");
            return;
        }
        Q.prestamoMesesQuedan = meses;
        Q.prestamoPagarMes = cuota;
        Q.prestamoDesdeDia = Q.diasTotal;
        PrestarYCerrarVentana();
    }

    /// <summary>Pays the principal into the cash and closes the panel.</summary>
    public void PrestarYCerrarVentana()
    {
        Q.dinero = Dinero.Suma(Q.dinero, dineroAPrestar);
        ZSM.Play("suma dinero");
        Cierra();
    }

    /// <summary>Closes the panel without a loan.</summary>
    public void Cierra()
    {
        if (_cerrado) return;
        _cerrado = true;
        if (fx is not null && fx.IsActiveAndEnabled) fx.CerrarOnClick();
        else World.Destroy(GameObject);
    }

    /// <summary>A text in the current language, through the UI service when there is one.</summary>
    public static string Traduce(string key) => Q.ff is { } ff ? ff.Traduce(key) : Loc.Traduce(key);
}
