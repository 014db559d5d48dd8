using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Business;

/// <summary>
/// The view selector: which figure every business bar shows. The chosen name is kept under
/// <see cref="ClaveGuardada"/> in the language it was chosen in.
/// </summary>
public class MostrarVista : Component
{
    public const string ClaveGuardada = "tipoDeVistaLabelText";
    public const string VistaPorDefecto = "Net Monthly Income";
    public const string ErrorVista = "ERROR:Vista sin definir";

    /// <summary>Every view: its name in English (also its text key), in Spanish, and what it shows.</summary>
    public static readonly (string Ingles, string Espanol, Mostrar Vista)[] Vistas =
    [
        ("Net Monthly Income", "Beneficio Mensual", Mostrar.beneficioXMes),
        ("Net Income (Bar)", "Beneficio Barra", Mostrar.beneficioBarra),
        ("Workers", "Trabajadores", Mostrar.trabajadores),
        ("Revenue (sales)", "Ganancias (ventas)", Mostrar.gananciaXMes),
        ("Expenses", "Gastos", Mostrar.gastos),
        ("Salaries", "Salarios", Mostrar.salarios),
        ("New Business", "Nuevo Negocio", Mostrar.precioNuevoBusActual),
        ("Bar Duration", "Duración Barra", Mostrar.duracion),
        ("Sales (%)", "Ventas (%)", Mostrar.ventasPorcentaje),
    ];

    public Label? tipoDeVistaLabel;
    public PopupList? tipoDeVistaPopupList;
    /// <summary>The selector's arrow: it turns up while the list is open and back down when it closes.</summary>
    public Life.Fx.CreaTween_Rotacion? flecha;

    private bool _abierta;

    private bool _cambiando;

    protected override void Awake()
    {
        tipoDeVistaPopupList ??= GetComponent<PopupList>();
        if (tipoDeVistaPopupList is { } lista)
        {
            if (lista.ValueLabel is null) lista.ValueLabel = tipoDeVistaLabel;
            RellenaLista();
            lista.Changed += _ => CambiaVista();
        }

        if (!Prefs.HasKey(ClaveGuardada))
        {
            Prefs.SetString(ClaveGuardada, VistaPorDefecto);
            Q.mostrar = Mostrar.beneficioXMes;
        }
        string guardado = Prefs.GetString(ClaveGuardada);
        if (tipoDeVistaLabel is not null) tipoDeVistaLabel.Text = NombreActual(guardado);
        if (tipoDeVistaPopupList is not null) tipoDeVistaPopupList.Value = tipoDeVistaLabel?.Text ?? NombreActual(guardado);
    }

    protected override void OnEnable()
    {
        _abierta = false;
        Loc.LanguageChanged += CambiaIdioma;
    }

    protected override void Update()
    {
        bool abierta = tipoDeVistaPopupList?.IsOpen ?? false;
        if (abierta == _abierta) return;
        _abierta = abierta;
        flecha?.OnClick();
    }

    protected override void OnDisable() => Loc.LanguageChanged -= CambiaIdioma;

    /// <summary>Called when the pop-up list's choice changes.</summary>
    public void CambiaVista()
    {
        // Setting the list's value below raises its change again; one pass is enough.
        if (_cambiando) return;
        _cambiando = true;
        try
        {
            var lista = tipoDeVistaPopupList;
            if (tipoDeVistaLabel is { } label && string.IsNullOrEmpty(label.Text))
            {
                label.Text = Traduce(VistaPorDefecto);
                if (lista is not null) lista.Value = label.Text;
            }
            string elegido = lista?.Value ?? tipoDeVistaLabel?.Text ?? "";
            Prefs.SetString(ClaveGuardada, elegido);

            string texto = tipoDeVistaLabel?.Text ?? elegido;
            if (Busca(texto) is { } vista) Q.mostrar = vista;
            else Log.Error(ErrorVista);

            for (int n = 1; n <= 10; n++) Q.bus[n]?.ActualizaBarraLabel();
        }
        finally
        {
            _cambiando = false;
        }
    }

    /// <summary>The view a name stands for, in either language; null for a name that is no view.</summary>
    public static Mostrar? Busca(string? nombre)
    {
        if (string.IsNullOrEmpty(nombre)) return null;
        // Saved before the accent was put right.
        if (nombre == "Duracion Barra") return Mostrar.duracion;
        foreach (var (ingles, espanol, vista) in Vistas)
            if (nombre == ingles || nombre == espanol) return vista;
        return null;
    }

    // A name kept in one language is shown in the language the player reads now.
    private static string NombreActual(string guardado)
    {
        foreach (var (ingles, espanol, _) in Vistas)
            if (guardado == ingles || guardado == espanol) return Traduce(ingles);
        return guardado;
    }

    private static string Traduce(string clave) => Q.ff is { } ff ? ff.Traduce(clave) : Loc.Traduce(clave);

    private void RellenaLista()
    {
        if (tipoDeVistaPopupList is not { } lista) return;
        lista.Items.Clear();
        foreach (var (ingles, _, _) in Vistas) lista.Items.Add(Traduce(ingles));
    }

    private void CambiaIdioma()
    {
        RellenaLista();
        if (tipoDeVistaPopupList is { } lista && tipoDeVistaLabel is { } label)
            lista.Value = NombreActual(label.Text);
    }
}
