using Herencia.Life.Fx;

namespace Herencia.Life;

/// <summary>
/// The notice that offers a loan when money is missing ("ClickParaPedirPrestamo_PF"): it drops in near the top,
/// stays four seconds and slides away. Touched while no loan runs, it opens the loan panel for
/// <see cref="dineroAPrestar"/>; with a loan running it only says that a second one is not possible.
/// </summary>
public class ClickParaPedirPrestamo : InfoRapida
{
    public const string Plantilla = "ClickParaPedirPrestamo_PF";
    public const string PanelPrestamo = "Prestamo_PF";

    /// <summary>The money missing, offered as the loan.</summary>
    public long dineroAPrestar;
    /// <summary>The notice's message.</summary>
    public Label? mensaje;
    /// <summary>The arrow that invites a touch; hidden while a loan runs, as touching then does nothing.</summary>
    public GameObject? flechaGO;

    private bool _terminado;

    // Only one offer is on screen at a time; when it goes, the next shortage may offer again.
    protected override void OnDestroy() => Q.mostrandoDineroInsuficiente = false;

    // The opener's amount is in place by now; the text says whether a loan can be asked for.
    protected override void AlEntrar()
    {
        var texto = mensaje ?? mensajeL;
        if (texto is not null) texto.Text = Q.prestamoMesesQuedan <= 0 ? Traduce("prestamo.pedir") : Traduce("prestamo.otroNo");
        flechaGO?.SetActive(Q.prestamoMesesQuedan <= 0);
    }

    /// <summary>The notice has left: the next shortage may offer a loan again.</summary>
    public override void OnTween2Completado()
    {
        if (miTP is not null) miTP.Enabled = false;
        StopSequence("Espera");
        Q.mostrandoDineroInsuficiente = false;
        if (_terminado) return;
        _terminado = true;
        World.Destroy(GameObject);
    }

    /// <summary>Touching the notice: the loan panel, unless a loan is already running.</summary>
    public void BotonOnClick()
    {
        if (_terminado || Q.prestamoMesesQuedan > 0) return;
        ZSM.Play("boton3");
        var panel = Q.ff is { } ff ? ff.InstPanel(PanelPrestamo) : ServicioUi.InstPanel(World, PanelPrestamo);
        if (panel?.GetComponentInChildren<Prestamo>(includeInactive: true) is { } p) p.dineroAPrestar = dineroAPrestar;
        OnTween2Completado();
    }

    private static string Traduce(string key) => Prestamo.Traduce(key);
}
