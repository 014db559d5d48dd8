using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Life;

/// <summary>The popup that chooses what a request does when its time runs out.</summary>
public class MostrarModo : Component
{
    public const string Clave = "modoAutoLabelText";

    /// <summary>The developers' choice that drops a request when its time runs out; listed in debug mode only.</summary>
    public const string TextoDescartarDebug = "Auto DescartarDebug";

    public Label? tipoDeModoAutoLabel;
    public PopupList? tipoDeModoAutoPopupList;

    protected override void Awake()
    {
        if (!Prefs.HasKey(Clave))
        {
            Prefs.SetString(Clave, "Auto Refuse");
            Q.modoAuto = ModoAuto.autoRechazar;
        }
        string texto = Loc.Traduce(Prefs.GetString(Clave, "Auto Refuse"));
        if (tipoDeModoAutoLabel is not null) tipoDeModoAutoLabel.Text = texto;
        if (tipoDeModoAutoPopupList is not null)
        {
            tipoDeModoAutoPopupList.Value = texto;
            tipoDeModoAutoPopupList.Changed += _ => CambiaModoAuto();
        }
    }

    protected override void OnEnable()
    {
        Loc.LanguageChanged += CambiaIdioma;
        // The language may have changed while the list was hidden.
        CambiaIdioma();
    }

    protected override void OnDisable() => Loc.LanguageChanged -= CambiaIdioma;

    // The pill and its list follow a change of language at once; the mode chosen stays.
    private void CambiaIdioma()
    {
        if (tipoDeModoAutoPopupList is { } lista)
        {
            lista.Items.Clear();
            lista.Items.Add(Loc.Traduce("Auto Refuse"));
            lista.Items.Add(Loc.Traduce("Auto Accept"));
            lista.Items.Add(TextoDescartarDebug);
            GetComponent<Business.Debug.Dev_DesactivaItemsPopUpList>()?.Aplica();
        }
        // The mode is the one the pill shows, in whichever language it was written.
        string actual = tipoDeModoAutoLabel?.Text ?? "";
        if (actual.Length == 0) return;
        string texto = ModoDeTexto(actual) switch
        {
            ModoAuto.autoAceptar => Loc.Traduce("Auto Accept"),
            ModoAuto.autoDescartarDebug => TextoDescartarDebug,
            _ => Loc.Traduce("Auto Refuse"),
        };
        Prefs.SetString(Clave, texto);
        if (tipoDeModoAutoLabel is not null) tipoDeModoAutoLabel.Text = texto;
        // Setting the value raises the change, which stores it and rewrites the cards in the new language.
        if (tipoDeModoAutoPopupList is not null) tipoDeModoAutoPopupList.Value = texto;
    }

    /// <summary>Reads the chosen answer and rewrites the text of every live card.</summary>
    public void CambiaModoAuto()
    {
        string valor = tipoDeModoAutoPopupList?.Value ?? tipoDeModoAutoLabel?.Text ?? "";
        Prefs.SetString(Clave, valor);
        if (tipoDeModoAutoLabel is not null) tipoDeModoAutoLabel.Text = valor;
        Q.modoAuto = ModoDeTexto(valor);
        StartSequence(RefrescaCartas(), nameof(RefrescaCartas));
    }

    public static ModoAuto ModoDeTexto(string texto)
    {
        switch (texto)
        {
            case "Auto Refuse":
            case "Auto Rechazar":
                return ModoAuto.autoRechazar;
            case "Auto Accept":
            case "Auto Aceptar":
                return ModoAuto.autoAceptar;
            case TextoDescartarDebug:
                return ModoAuto.autoDescartarDebug;
            default:
                Log.Error("ERROR:ModoAuto sin definir.He puesto AutoRechazar por defecto");
                return ModoAuto.autoRechazar;
        }
    }

    private System.Collections.IEnumerator RefrescaCartas()
    {
        yield return null;
        foreach (var go in World.Pools.Get(Peti.Pool).SpawnedObjects)
            if (go.ActiveSelf && go.GetComponent<Peti>() is { } p) p.PonModoAuto(debugEnEspanol: true);
    }
}
