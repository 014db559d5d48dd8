namespace Herencia.Life;

/// <summary>The gold counter: shows <see cref="Q.oro"/> and saves it whenever it changes.</summary>
public class Oro : Component
{
    public const string Clave = "Q.oro";

    public Label? miL;
    public int oroOLD;

    protected override void Awake() => miL ??= GetComponent<Label>();

    // The count is grouped the new language's way at once ("1,500", "1.500").
    protected override void OnEnable() => Engine.Localization.Localization.LanguageChanged += Muestra;

    protected override void OnDisable() => Engine.Localization.Localization.LanguageChanged -= Muestra;

    protected override void Start()
    {
        Muestra();
        InvokeRepeating(nameof(ActualizaOro), 1f, 1f);
    }

    /// <summary>Shows and saves the gold when it is not what the counter shows.</summary>
    public void ActualizaOro()
    {
        if (Q.oro == oroOLD) return;
        Muestra();
        Prefs.SetInt(Clave, Q.oro);
    }

    private void Muestra()
    {
        oroOLD = Q.oro;
        if (miL is not null) miL.Text = NumberFormat.Format(Q.oro, "#,0");
    }
}
