namespace Herencia.Sound.Escena;

/// <summary>
/// A full-screen colour that fades in, lets the game swap what is shown underneath, and fades out again. It lives on
/// the sound manager's persistent child "ScreenFader" and switches its own object off when done.
/// </summary>
public sealed class ZSM_ScreenFader : Component
{
    /// <summary>Drawn above every panel and toast.</summary>
    public const int Profundidad = 30000;

    public Color fadeColor_mio = new(0, 0, 0);
    public GameObject? miGO;
    public float alphaActual;
    /// <summary>True while no fade runs.</summary>
    public bool accionTerminada = true;

    private Sprite? _velo;

    protected override void Awake()
    {
        miGO = GameObject;
        // The manager sits out of the way; the veil goes back to the middle of the screen.
        GameObject.Transform.LocalPosition = new Vector3(0, -ZSMOffset, 0);
        GameObject.Add(new Panel { Depth = Profundidad, Width = 720, Height = 1280 });
        var velo = new GameObject("Velo", GameObject);
        _velo = velo.Add(new Sprite { SpriteName = "blanco", Width = 720, Height = 1280, Color = fadeColor_mio, Alpha = 0 });
    }

    internal static float ZSMOffset => ZSM.miT?.LocalPosition.Y ?? 0f;

    private void Pinta()
    {
        if (_velo is null) return;
        _velo.Color = new Color(fadeColor_mio.R, fadeColor_mio.G, fadeColor_mio.B);
        _velo.Alpha = alphaActual;
    }

    /// <summary>
    /// Fades to <paramref name="fadeColor"/>, switches <paramref name="desactivados"/> off and re-shows
    /// <paramref name="activados"/>, runs <paramref name="enMedio"/>, holds, then fades back. Ignored while a fade runs.
    /// </summary>
    public bool ScreenFade(GameObject?[]? desactivados, GameObject?[]? activados, Color fadeColor, bool fadeIn, bool fadeOut,
        float duration, float stillDuration, Action? enMedio = null)
    {
        if (!accionTerminada) return false;
        accionTerminada = false;
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        StartSequence(Fundido(desactivados ?? [], activados ?? [], fadeColor, fadeIn, fadeOut, duration, stillDuration, enMedio));
        return true;
    }

    private IEnumerator Fundido(GameObject?[] desactivados, GameObject?[] activados, Color color, bool fadeIn, bool fadeOut,
        float duration, float still, Action? enMedio)
    {
        alphaActual = 0f;
        fadeColor_mio = color;
        if (!fadeIn)
        {
            if (fadeOut) alphaActual = 1f;
        }
        else
        {
            while (alphaActual < 1f)
            {
                alphaActual = Subir(alphaActual, duration);
                Pinta();
                yield return null;
            }
        }
        Pinta();

        foreach (var go in desactivados) go?.SetActive(false);
        foreach (var go in activados)
        {
            if (go is null) continue;
            go.SetActive(false);
            go.SetActive(true);
        }
        enMedio?.Invoke();

        if (still > 0f)
        {
            DespausaOyente();
            alphaActual = 1f;
            Pinta();
            yield return Wait.Seconds(still);
        }

        if (fadeOut)
        {
            DespausaOyente();
            while (alphaActual > 0f)
            {
                alphaActual = Bajar(alphaActual, duration);
                Pinta();
                yield return null;
            }
            yield return Wait.EndOfFrame;
        }
        else yield return Wait.EndOfFrame;

        accionTerminada = true;
        GameObject.SetActive(false);
    }

    internal static float Subir(float a, float duration) =>
        duration <= 0f ? 1f : Math.Min(1f, a + Clock.DeltaTime / duration);

    internal static float Bajar(float a, float duration) =>
        duration <= 0f ? 0f : Math.Max(0f, a - Clock.DeltaTime / duration);

    internal static void DespausaOyente()
    {
        if (!ZSM.listenerPause) return;
        ZSM.StopAllSounds();
        ZSM.listenerPause = false;
    }

    protected override void OnDisable()
    {
        // Switched off midway (a new scene, a test): the next fade must not be refused.
        accionTerminada = true;
        alphaActual = 0f;
        Pinta();
    }
}
