using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Life;

/// <summary>
/// The family panel ("Familia_PF"): the four portraits, who is who, their ages, and the heirs and divorces so far.
/// The ages are refreshed while the panel is open, and the portraits when a child grows out of the baby picture.
/// </summary>
public class Familia : Component
{
    public Label? campo1L;
    public Sprite? marido;
    public Sprite? mujer;
    public Sprite? hijo;
    public Sprite? hija;
    public Label? maridoLabel;
    public Label? mujerLabel;
    public Label? maridoEdadLabel;
    public Label? mujerEdadLabel;
    public Label? hijoEdadLabel;
    public Label? hijaEdadLabel;

    /// <summary>Seconds between refreshes.</summary>
    public float updateTimeLento = 1.0f;

    // The portraits last shown, to notice a change. The wife's is watched too: after a man's divorce she is the
    // only one whose portrait may change, and an open panel would keep showing the old one.
    public string? maridoOLD;
    public string? mujerOLD;
    public string? hijoOLD;
    public string? hijaOLD;

    private const string Refresco = nameof(Refresca);

    protected override void OnEnable() => StartSequence(Refresca(), Refresco);

    protected override void OnDisable() => StopSequence(Refresco);

    private IEnumerator Refresca()
    {
        yield return null;
        DatosFijos();
        while (true)
        {
            if (Q.quien is { } q && (q.marido != maridoOLD || q.mujer != mujerOLD || q.hijo != hijoOLD || q.hija != hijaOLD)) DatosFijos();
            PonEdades();
            yield return Wait.Seconds(updateTimeLento);
        }
    }

    /// <summary>Fills the portraits, the names and the heirs and divorces line.</summary>
    public void DatosFijos()
    {
        var q = Q.quien;
        if (q is not null)
        {
            PonRetrato(marido, q.marido);
            PonRetrato(mujer, q.mujer);
            PonRetrato(hijo, q.hijo);
            PonRetrato(hija, q.hija);
            maridoOLD = q.marido;
            mujerOLD = q.mujer;
            hijoOLD = q.hijo;
            hijaOLD = q.hija;
        }

        if (Q.genero == Genero.femenino)
        {
            if (mujerLabel is not null) mujerLabel.Text = Tr("You");
            if (maridoLabel is not null) maridoLabel.Text = Tr("Your Husband");
        }
        else
        {
            if (maridoLabel is not null) maridoLabel.Text = Tr("You");
            if (mujerLabel is not null) mujerLabel.Text = Tr("Your Wife");
        }

        if (campo1L is not null)
            campo1L.Text = Tr("Heirs") + ": " + Q.herederos.ToString(CultureInfo.InvariantCulture) + "    " +
                           Tr("Divorces") + ": " + Q.divorcios.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Writes each age as "N years old".</summary>
    public void PonEdades()
    {
        var q = Q.quien;
        if (q is null) return;
        PonEdad(maridoEdadLabel, q.maridoEdad);
        PonEdad(mujerEdadLabel, q.mujerEdad);
        PonEdad(hijoEdadLabel, q.hijoEdad);
        PonEdad(hijaEdadLabel, q.hijaEdad);
    }

    /// <summary>Closes the panel.</summary>
    public void Cierra() => World.Destroy(GameObject);

    private static void PonEdad(Label? label, int edad)
    {
        if (label is null) return;
        // "1 year old", "2 years old"; "1 año", "2 años".
        string texto = Textos.Cuenta(edad, "edad.uno", "years old", "0");
        // Unchanged text is not set again, so the label is not rebuilt every second.
        if (label.Text != texto) label.Text = texto;
    }

    private static void PonRetrato(Sprite? sprite, string retrato)
    {
        if (sprite is null) return;
        sprite.SpriteName = retrato;
        sprite.SetNativeSize();
    }

    private static string Tr(string key) => Q.ff is { } ff ? ff.Traduce(key) : Loc.Traduce(key);
}
