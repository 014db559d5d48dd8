namespace Herencia.Services;

/// <summary>
/// Facade of the game-services account: sign-in, achievements and leaderboards. It never calls the client itself:
/// each request is a message to its own object, which <see cref="GPG_Nexo"/> answers; the sign-in results come back
/// the same way.
/// </summary>
public class GPG : Component
{
    /// <summary>1 after a sign-in failed or was declined (or the player signed out): no sign-in by itself at start.</summary>
    public const string ClaveYaCancelo = "YaCanceloUnaVezGPGSignIn";

    protected override void Awake() => Q.gpg = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Q.gpg, this)) Q.gpg = null!;
    }

    protected override void Start() => GameObject.SendMessage("IniciaGPG");

    public virtual void SignIn() => GameObject.SendMessage("SignInGPG");

    public virtual void SignOut() => GameObject.SendMessage("SignOutGPG");

    /// <summary>Posts a score straight to the client; callers check <see cref="Q.identificado"/>.</summary>
    public virtual void SubeScore(string leaderboardID, long score) =>
        GameObject.GetComponent<GPG_Nexo>()?.Cliente.SubeScore(leaderboardID, score);

    /// <summary>Adds <paramref name="cantidad"/> steps to an incremental achievement.</summary>
    public virtual void SubeLogro(string logroID, int cantidad) =>
        GameObject.SendMessage("IncrementaAchievementGPG", (logroID, cantidad));

    /// <summary>Unlocks an achievement whole.</summary>
    public virtual void SubeLogro(string logroID) => GameObject.SendMessage("IncrementaAchievementGPG_Unico", logroID);

    public virtual void MonstrarLogros() => GameObject.SendMessage("MostrarLogrosGPG");

    public virtual void MostrarMarcadores() => GameObject.SendMessage("MostrarMarcadoresGPG");

    public virtual void MostrarMarcador(string marcadorID) => GameObject.SendMessage("MostrarMarcadorGPG", marcadorID);

    public virtual void MostrarMarcadorSocial(string marcadorID) => GameObject.SendMessage("MostrarMarcadorSocialGPG", marcadorID);

    /// <summary>The client signed the player in.</summary>
    public void IdentificadoConExito()
    {
        Q.identificado = true;
        Prefs.SetInt(ClaveYaCancelo, 0);
    }

    /// <summary>A sign-in failed or was declined: no sign-in by itself at the next starts.</summary>
    public void NoIdentificadoConExito()
    {
        Q.identificado = false;
        Prefs.SetInt(ClaveYaCancelo, 1);
    }

    /// <summary>
    /// The player signed out: nothing more is reported, and the game does not sign in again by itself at the next
    /// start, as after a declined sign-in.
    /// </summary>
    public void SignOutHecho()
    {
        Q.identificado = false;
        Prefs.SetInt(ClaveYaCancelo, 1);
    }
}
