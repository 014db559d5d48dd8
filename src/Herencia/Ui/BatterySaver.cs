namespace Herencia.Ui;

/// <summary>One choice of the battery saver: a click picks it and keeps it; it shows as chosen when it is the current one.</summary>
public class BatterySaver : Component
{
    public const string Clave = "Q.batterySaver";

    public BatterySaverOpcion batterySaverOpcion;
    public ConmutadorColorSP_Onclick? conmutadorColorSP_Onclick;

    protected override void Awake() => conmutadorColorSP_Onclick ??= GetComponent<ConmutadorColorSP_Onclick>();

    protected override void OnEnable() => StartSequence(Muestra(), nameof(Muestra));

    private IEnumerator Muestra()
    {
        yield return null;
        if (batterySaverOpcion == Q.batterySaver) conmutadorColorSP_Onclick?.OnClick();
    }

    public void OnClick() => Elige(batterySaverOpcion);

    public static void Elige(BatterySaverOpcion opcion)
    {
        Q.batterySaver = opcion;
        Prefs.SetInt(Clave, (int)opcion);
        Prefs.Save();
    }
}
