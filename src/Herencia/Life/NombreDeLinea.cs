namespace Herencia.Life;

/// <summary>Shows a line's name, in the player's language, on an offer row each time the row appears.</summary>
public class NombreDeLinea : Component
{
    public int num;
    public Label? label;

    protected override void OnEnable()
    {
        Engine.Localization.Localization.LanguageChanged += Muestra;
        Muestra();
    }

    protected override void OnDisable() => Engine.Localization.Localization.LanguageChanged -= Muestra;

    // The data's name ("Ice Cream") is the key of the line's name in the texts, as on the line's details.
    private void Muestra()
    {
        if (label is not null && num >= 1 && num <= 10 && Q.bus[num] is { } b)
            label.Text = Engine.Localization.Localization.Traduce(b.nombreBus.ToUpperInvariant());
    }
}
