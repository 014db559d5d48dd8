namespace Herencia.Services;

/// <summary>
/// The only component that talks to the game-services client. It answers <see cref="GPG"/>'s messages and reports
/// the sign-in results back to its object. The screens authenticate first when the player is signed out.
/// </summary>
public class GPG_Nexo : Component
{
    static GPG_Nexo() => StaticState.Register(typeof(GPG_Nexo), () => Fabrica = null);

    /// <summary>Makes the client when the component is created; the local profile unless set otherwise.</summary>
    public static Func<IServiciosJuego>? Fabrica { get; set; }

    public IServiciosJuego Cliente { get; private set; } = null!;

    protected override void Awake()
    {
        Cliente = Fabrica?.Invoke() ?? CreaLocal();
    }

    private ServiciosLocales CreaLocal()
    {
        var local = new ServiciosLocales(RegistroLocal.JuntoAlGuardado(), () => Q.dinastia);
        local.LogroDesbloqueado += l =>
        {
            if (Q.ff is { } ff) ff.InfoArriba(ff.Traduce("logro.desbloqueado") + "\n" + ff.Traduce(l.ClaveNombre));
            Sound.ZSM.Play("premio");
        };
        local.PideLogros += () => PantallaLogros.Abre(World);
        local.PideMarcador += id => PantallaMarcadores.Abre(World, id);
        return local;
    }

    public void IniciaGPG()
    {
        Cliente.Activa();
        if (Prefs.GetInt(GPG.ClaveYaCancelo) != 1) Q.gpg?.SignIn();
    }

    public void SignInGPG()
    {
        if (Cliente.Autenticado)
        {
            // Already signed in: that is a success, and the blackboard must say so.
            if (!Q.identificado) GameObject.SendMessage("IdentificadoConExito");
            return;
        }
        Autentica(null);
    }

    public void SignOutGPG()
    {
        Cliente.CierraSesion();
        GameObject.SendMessage("SignOutHecho");
    }

    public void IncrementaAchievementGPG((string Id, int Cantidad) parametros) =>
        Cliente.IncrementaLogro(parametros.Id, parametros.Cantidad);

    public void IncrementaAchievementGPG_Unico(string logroID) => Cliente.DesbloqueaLogro(logroID);

    public void MostrarLogrosGPG() => Muestra(Usa_MostrarLogrosGPG);

    public void MostrarMarcadoresGPG() => Muestra(Usa_MostrarMarcadoresGPG);

    public void MostrarMarcadorGPG(string marcadorID) => Muestra(() => Usa_MostrarMarcadorGPG(marcadorID));

    public void MostrarMarcadorSocialGPG(string marcadorID) => Muestra(() => Usa_MostrarMarcadorSocialGPG(marcadorID));

    public void Usa_MostrarLogrosGPG() => Cliente.MuestraLogros();

    public void Usa_MostrarMarcadoresGPG() => Cliente.MuestraMarcadores();

    public void Usa_MostrarMarcadorGPG(string marcadorID) => Cliente.MuestraMarcador(marcadorID);

    public void Usa_MostrarMarcadorSocialGPG(string marcadorID) => Cliente.MuestraMarcador(marcadorID);

    // A screen needs a signed-in player: sign in first and show it only on success.
    private void Muestra(Action muestra)
    {
        if (Cliente.Autenticado)
        {
            if (!Q.identificado) GameObject.SendMessage("IdentificadoConExito");
            muestra();
            return;
        }
        Autentica(muestra);
    }

    private void Autentica(Action? siExito)
    {
        Cliente.Autentica(ok =>
        {
            if (GameObject.IsDestroyed) return;
            GameObject.SendMessage(ok ? "IdentificadoConExito" : "NoIdentificadoConExito");
            if (ok) siExito?.Invoke();
        });
    }
}
