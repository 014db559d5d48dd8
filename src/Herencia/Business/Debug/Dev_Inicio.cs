namespace Herencia.Business.Debug;

/// <summary>
/// Switches developer mode on at start when the developer's key is in the saved settings (the promo box's
/// developer code writes it) or when the game was started with <c>--dev</c>.
/// </summary>
public class Dev_Inicio : Component
{
    static Dev_Inicio() => StaticState.Register(typeof(Dev_Inicio), () => DesdeLineaDeComandos = false);

    /// <summary>The saved key that marks a developer's machine.</summary>
    public const string ClaveDeveloper = "Dev.Developer";

    /// <summary>Set by the command line's <c>--dev</c>.</summary>
    public static bool DesdeLineaDeComandos;

    public string codigoDeveloper = ClaveDeveloper;

    protected override void Awake()
    {
        if (DesdeLineaDeComandos || Prefs.HasKey(codigoDeveloper)) Q.dev = true;
    }
}
