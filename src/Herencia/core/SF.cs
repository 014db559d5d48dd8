/*
 * Gives the ads and prizes code one object through which to open panels, show toasts, translate
 * texts and run timed effects. It publishes itself in S.f while it lives, and hands nearly all the
 * work to the static ServicioUi, adding its own World or itself as the owner whose clock drives
 * the effects. Methods returning IEnumerator do nothing until a sequence runs them.
 */
using System.Collections;
using System.Numerics;
using Herencia.Engine.Audio;
using Herencia.Engine.Core;
using Herencia.Engine.Services;
using Herencia.Engine.UI;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.core;

/// <summary>
/// The UI service's twin for the ads and prizes code, reached as <see cref="S.f"/>. It behaves as <see cref="FF"/>
/// except that its toasts open through its own <see cref="InstPanel(string)"/>.
/// </summary>
public class SF : Component
{
    protected override void Awake() => S.f = this;

    protected override void OnDestroy()
    {
        // Cleared only while it still points here, so destroying an old instance does not wipe out
        // a newer one that has taken its place.
        if (ReferenceEquals(S.f, this)) S.f = null;
    }

    public string Traduce(string key) => Loc.Traduce(key);

    public GameObject? Info(string mensaje)
    {
        // The toast is null when its template yields no object; PonMensaje accepts that, so the
        // caller just gets null back.
        var toast = InstPanel("Info");
        ServicioUi.PonMensaje(toast, mensaje);
        return toast;
    }

    public GameObject? InfoArriba(string mensaje)
    {
        var toast = InstPanel("InfoArriba");
        ServicioUi.PonMensaje(toast, mensaje);
        return toast;
    }

    public GameObject? InstPanel(string nombre) => ServicioUi.InstPanel(World, nombre);

    public GameObject? InstPanel(string nombre, string texto)
    {
        var go = InstPanel(nombre);
        ServicioUi.PonTexto(go, texto);
        return go;
    }

    public GameObject? InstPanel(string nombre, int i)
    {
        // The number goes to the panel's Mas or, failing that, its CompraVarios; with neither, a
        // warning is logged and the panel still returned.
        var go = InstPanel(nombre);
        ServicioUi.PonEntero(go, i);
        return go;
    }

    public IEnumerator Mover(Transform t, Vector3 fin, float duracion) => ServicioUi.Mover(this, t, fin, duracion);
    public void LimpiaPool(string pool) => ServicioUi.LimpiaPool(World, pool);
    public void LimpiaPool_regulero(string pool) => ServicioUi.LimpiaPool_regulero(World, pool);
    public bool HayInternet() => Device.InternetReachable;
    public void Lanza_AudioFadeIn(IAudioSource source, float duracion, float volumen) =>
        StartSequence(AudioFadeIn(source, duracion, volumen), nameof(AudioFadeIn));
    public IEnumerator AudioFadeIn(IAudioSource source, float duracion, float volumen) => ServicioUi.AudioFadeIn(this, source, duracion, volumen);
    public IEnumerator AudioFadeIn(IAudioSource source, float duracion) => ServicioUi.AudioFadeIn(this, source, duracion, 1f);
    public IEnumerator AudioFadeOut(IAudioSource source, float duracion) => ServicioUi.AudioFadeOut(this, source, duracion);
    public IEnumerator FillSP(Sprite sp, float desde, float hasta, float duracion) => ServicioUi.FillSP(this, sp, desde, hasta, duracion);
    /// <summary>
    /// Minutes, seconds and hundredths, cut and not rounded: 75.5 gives "1:15.50", and a negative
    /// time counts as zero.
    /// </summary>
    public string TiempoBonito(float segundos) => ServicioUi.TiempoBonito(segundos);
}
