using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Ui;

/// <summary>Keeps its label showing a text key in the current language, also after the language changes.</summary>
public sealed class LabelTraducido : Component
{
    private Label? _label;

    private string _key = "";

    /// <summary>The localization key shown; a new key shows at once.</summary>
    public string LocKey
    {
        get => _key;
        set
        {
            if (_key == value) return;
            _key = value;
            Refresca();
        }
    }

    protected override void Awake()
    {
        _label = GetComponent<Label>();
        Refresca();
    }

    protected override void OnEnable()
    {
        Loc.LanguageChanged += Refresca;
        Refresca();
    }

    protected override void OnDisable() => Loc.LanguageChanged -= Refresca;

    private void Refresca()
    {
        if (_label is not null && LocKey.Length > 0) _label.Text = Loc.Traduce(LocKey);
    }
}
