using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Ui;

/// <summary>A label showing a translated text with one number in it ("+{0} gold"), kept in the current language.</summary>
public sealed class LabelTraducidoFormato : Component
{
    public Label? miLabel;
    public string clave = "";
    public long valor;

    protected override void OnEnable()
    {
        Loc.LanguageChanged += Refresca;
        Refresca();
    }

    protected override void OnDisable() => Loc.LanguageChanged -= Refresca;

    private void Refresca()
    {
        if (miLabel is not null && clave.Length > 0)
            miLabel.Text = string.Format(Loc.Numbers, Loc.Traduce(clave), valor);
    }
}
