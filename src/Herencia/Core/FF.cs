using Herencia.Engine.Audio;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Core;

/// <summary>
/// The one place gameplay asks the screen for something: translated texts, toasts, panels by template name, and a
/// few animation, audio and pool utilities. Reached as <see cref="Q.ff"/>, and by the ads and prizes code as
/// <see cref="S.f"/>.
/// </summary>
public class FF : Component
{
    protected override void Awake()
    {
        Q.ff = this;
        S.f = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Q.ff, this)) Q.ff = null;
        if (ReferenceEquals(S.f, this)) S.f = null;
    }

    public virtual string Traduce(string key) => Loc.Traduce(key);

    /// <summary>A toast in the middle of the screen.</summary>
    public virtual GameObject? Info(string mensaje)
    {
        var toast = (Q.ff ?? this).InstPanel("Info");
        ServicioUi.PonMensaje(toast, mensaje);
        return toast;
    }

    /// <summary>A toast that drops in near the top of the screen.</summary>
    public virtual GameObject? InfoArriba(string mensaje)
    {
        var toast = (Q.ff ?? this).InstPanel("InfoArriba");
        ServicioUi.PonMensaje(toast, mensaje);
        return toast;
    }

    /// <summary>A new panel from the named template under the UI root; null (and logged) for an unknown name.</summary>
    public virtual GameObject? InstPanel(string nombre) => ServicioUi.InstPanel(World, nombre);

    /// <summary>A panel whose "mitexto" label shows <paramref name="texto"/>.</summary>
    public virtual GameObject? InstPanel(string nombre, string texto)
    {
        var go = InstPanel(nombre);
        ServicioUi.PonTexto(go, texto);
        return go;
    }

    /// <summary>A panel handed a number: the line of a details or buy-several panel.</summary>
    public virtual GameObject? InstPanel(string nombre, int i)
    {
        var go = InstPanel(nombre);
        ServicioUi.PonEntero(go, i);
        return go;
    }

    public virtual IEnumerator Mover(Transform t, Vector3 fin, float duracion) => ServicioUi.Mover(this, t, fin, duracion);

    public virtual void LimpiaPool(string pool) => ServicioUi.LimpiaPool(World, pool);

    public virtual bool HayInternet() => Device.InternetReachable;

    public virtual void Lanza_AudioFadeIn(IAudioSource source, float duracion, float volumen) =>
        StartSequence(AudioFadeIn(source, duracion, volumen), nameof(AudioFadeIn));

    public virtual IEnumerator AudioFadeIn(IAudioSource source, float duracion, float volumen) =>
        ServicioUi.AudioFadeIn(this, source, duracion, volumen);

    public virtual IEnumerator AudioFadeIn(IAudioSource source, float duracion) => ServicioUi.AudioFadeIn(this, source, duracion, 1f);

    public virtual IEnumerator AudioFadeOut(IAudioSource source, float duracion) => ServicioUi.AudioFadeOut(this, source, duracion);

    public virtual IEnumerator FillSP(Sprite sp, float desde, float hasta, float duracion) => ServicioUi.FillSP(this, sp, desde, hasta, duracion);

    public virtual string TiempoBonito(float segundos) => ServicioUi.TiempoBonito(segundos);
}
