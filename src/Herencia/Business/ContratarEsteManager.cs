using Herencia.Life;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Business;

/// <summary>
/// One candidate on the hire panel. Each time it is shown it draws a stranger with a quality, a contract and a
/// salary that follows the line's marketing price; a click hires him for the line of the details panel.
/// </summary>
public class ContratarEsteManager : Component
{
    public Mas? mas;
    /// <summary>The line, from <see cref="mas"/>.</summary>
    public int i;
    /// <summary>Receives "OnClick" to close the hire panel.</summary>
    public GameObject? cerrarGO;
    public Sprite? miManagerAvatarSP;
    public Label? miManagerSalarioNL, miManagerAnosContratoNL, miManagerCalidadNL;
    /// <summary>Five stars whose fills show the quality (25 is five stars).</summary>
    public Sprite[] estrellas = [];

    // The candidate.
    public string miManagerAvatarSprite = Quien.Silueta;
    public int miManagerCalidad;
    public long miManagerSalario;
    public int miManagerAnosContrato;

    protected override void OnEnable() => StartSequence(Genera(), nameof(Genera));

    private IEnumerator Genera()
    {
        // One frame, so the hire button has handed over the panel.
        yield return null;
        GeneraCandidato();
    }

    private static string Traduce(string key) => Q.ff?.Traduce(key) ?? Loc.Traduce(key);

    /// <summary>Draws a new candidate for the panel's line and shows him.</summary>
    public void GeneraCandidato()
    {
        if (mas is not null) i = mas.i;
        var m = Q.marketing;
        if (m is null || i < 1 || i > 10) return;
        var rand = World.Random;
        miManagerAvatarSprite = Q.quien?.SpriteSegunQuien(Elementos.Quien.otro) ?? m.managerSiluetaDefault;
        miManagerCalidad = m.CalidadCandidato(rand);
        miManagerAnosContrato = Marketing.AnosCandidato(rand);
        long precio = Q.botonAccion[i]?.PrecioMarketing() ?? 0;
        miManagerSalario = Marketing.SalarioCandidato(precio, miManagerCalidad, rand);
        Muestra();
    }

    private void Muestra()
    {
        if (miManagerAvatarSP is not null) miManagerAvatarSP.SpriteName = miManagerAvatarSprite;
        if (miManagerSalarioNL is not null) miManagerSalarioNL.Text = "$ " + NumberFormat.Format(miManagerSalario, "#,0");
        if (miManagerAnosContratoNL is not null)
            miManagerAnosContratoNL.Text = Textos.Cuenta(miManagerAnosContrato, "tiempo.ano", "years", "0");
        if (miManagerCalidadNL is not null) miManagerCalidadNL.Text = NumberFormat.Percent(miManagerCalidad, "0");
        float estrellasLlenas = miManagerCalidad / 5f;
        for (int k = 0; k < estrellas.Length; k++)
            if (estrellas[k] is { } e) e.FillAmount = Math.Clamp(estrellasLlenas - k, 0f, 1f);
    }

    /// <summary>Hires this candidate for the line, replacing any manager it had, and closes the hire panel.</summary>
    public void OnClick()
    {
        var m = Q.marketing;
        if (m is null || i < 1 || i > 10 || miManagerCalidad == 0) return;
        m.ContrataManager(i, miManagerAvatarSprite, miManagerCalidad, miManagerSalario, miManagerAnosContrato);
        mas?.ActualizaCampos();
        cerrarGO?.SendMessage("OnClick");
    }
}
