namespace Herencia.Services;

/// <summary>
/// The fortune-level popup: the level's name and the fortune, popping in; its timer destroys it. A new level comes
/// with stars, gold and a fanfare; a fall says so quietly, in grey and without them.
/// </summary>
public class FortunaLevelUp : Component
{
    public const string Plantilla = "FortunaLevelUp";

    public Label? nivelL;
    public Label? fortunaL;
    public GameObject? ventanaGO;
    /// <summary>The title's key follows the way the level went.</summary>
    public LabelTraducido? tituloLT;
    public Sprite? bandaSP;
    public GameObject[] estrellas = [];

    /// <summary>True when it tells a fall.</summary>
    public bool Baja { get; private set; }

    /// <summary>Fills the popup for the current level, risen or fallen, and pops it in.</summary>
    public void Muestra(bool baja)
    {
        Baja = baja;
        PonTextos();
        if (tituloLT is not null) tituloLT.LocKey = baja ? "fortuna.bajaNivel" : "fortuna.nuevoNivel";
        if (bandaSP is not null) bandaSP.SpriteName = baja ? "button-secondary" : "button-gold";
        foreach (var e in estrellas) e.SetActive(!baja);
        if (!baja) ZSM.Play("premio");
        if (ventanaGO is null) return;
        var t = TweenScale.Begin(ventanaGO, 0.45f, Vector3.One);
        t.From = new Vector3(0.3f, 0.3f, 1f);
        t.Curve = baja ? Ease.EaseOut : Ease.BounceOut;
        t.ResetToBeginning();
        t.PlayForward();
    }

    protected override void OnEnable() => Engine.Localization.Localization.LanguageChanged += PonTextos;

    protected override void OnDisable() => Engine.Localization.Localization.LanguageChanged -= PonTextos;

    // Shown again in a language chosen while the popup is up.
    private void PonTextos()
    {
        if (nivelL is not null) nivelL.Text = Q.ff is { } ff ? ff.Traduce(FortunaTotal.ClaveNivel(Q.fortunaLevel)) : "";
        if (fortunaL is not null) fortunaL.Text = "$ " + NumberFormat.Format(Q.fortunaTotal, "#,0");
    }
}
