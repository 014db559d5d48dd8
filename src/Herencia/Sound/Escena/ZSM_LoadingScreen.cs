using Herencia.Engine.Scenes;

namespace Herencia.Sound.Escena;

/// <summary>
/// Changes scene behind a black veil, with a progress bar while the new scene loads. It lives on the sound manager's
/// persistent child "LoadingScreen", so its sequence outlives the scene it replaces, and switches itself off when done.
/// </summary>
public sealed class ZSM_LoadingScreen : Component
{
    public GameObject? miGO;
    public SceneLoad? async;
    public Color loadingBarColor = new(0f, 0.9f, 0f);
    public Color loadingBarBackgroundColor = new(0.1f, 0.2f, 0.1f);
    public int screenAltura, screenAnchura, anchuraBarra, alturaBarra;
    public float alphaActual;
    public float duration = 0.5f;
    public RectF loadingBarRect, loadingImageRect;
    public bool usarProgressBar, usarScreenFader, screenFadeInHecho, screenFadeOutHecho, progressBarHecho;

    private Sprite? _velo, _fondoBarra, _barra;
    private Label? _texto, _porcentaje;
    private int _ultimoPorcentaje = -1;

    protected override void Awake()
    {
        miGO = GameObject;
        GameObject.Transform.LocalPosition = new Vector3(0, -ZSM_ScreenFader.ZSMOffset, 0);
        GameObject.Add(new Panel { Depth = ZSM_ScreenFader.Profundidad + 1, Width = 720, Height = 1280 });
        _velo = new GameObject("Velo", GameObject).Add(new Sprite { SpriteName = "blanco", Width = 720, Height = 1280, Color = new Color(0, 0, 0) });
        // No picture of the game's own for this screen: the text stands where a picture would go.
        _texto = new GameObject("Loading", GameObject).Add(new Label
        {
            Text = "LOADING...",
            FontSize = 44,
            Color = Color.White,
            Depth = 1,
            Bold = true,
            Alignment = TextAlignment.Center,
            VerticalAlignment = VerticalTextAlignment.Middle,
        });
        _fondoBarra = new GameObject("Fondo Barra", GameObject).Add(new Sprite { SpriteName = "blanco", Color = loadingBarBackgroundColor, Depth = 1 });
        _barra = new GameObject("Barra", GameObject).Add(new Sprite { SpriteName = "blanco", Color = loadingBarColor, Depth = 2 });
        _porcentaje = new GameObject("Porcentaje", GameObject).Add(new Label
        {
            FontSize = 32,
            Color = Color.FromRgb(0x146414),
            Depth = 3,
            Bold = true,
            Alignment = TextAlignment.Center,
            VerticalAlignment = VerticalTextAlignment.Middle,
        });
    }

    protected override void OnEnable() => Geometria();

    /// <summary>Lays the picture and the bar out for the screen (UI units, 720 × 1280).</summary>
    public void Geometria()
    {
        screenAltura = 1280;
        screenAnchura = 720;
        int half = screenAltura / 2;
        alturaBarra = (int)MathF.Floor(half / 6.8f);
        anchuraBarra = (int)MathF.Floor(half / 1.25f);
        loadingImageRect = new RectF(screenAnchura / 2 - screenAltura / 4, (int)(screenAltura * 0.5f) - screenAltura / 4, half, half);
        loadingBarRect = new RectF(screenAnchura / 2 - anchuraBarra / 2, screenAltura / 2, anchuraBarra, alturaBarra);
    }

    /// <summary>Loads <paramref name="sceneName"/> with the bar and/or the black fade; directly with neither.</summary>
    public void LoadLevel(string sceneName, bool progressBar, bool screenFader)
    {
        if (!progressBar && !screenFader)
        {
            GameObject.SetActive(false);
            World.Scenes.Load(sceneName);
            return;
        }
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        StartSequence(Usa_LoadLevel(sceneName, progressBar, screenFader), "Usa_LoadLevel");
    }

    private IEnumerator Usa_LoadLevel(string sceneName, bool progressBar, bool screenFader)
    {
        usarProgressBar = progressBar;
        usarScreenFader = screenFader;
        screenFadeInHecho = screenFadeOutHecho = progressBarHecho = false;
        async = null;
        // At the app's start there is nothing on screen to fade from: the veil starts closed.
        alphaActual = screenFader && World.Scenes.Current is not null ? 0f : 1f;
        Pinta();

        if (screenFader)
        {
            while (alphaActual < 1f)
            {
                alphaActual = ZSM_ScreenFader.Subir(alphaActual, duration);
                Pinta();
                yield return null;
            }
            screenFadeInHecho = true;
        }

        async = World.Scenes.LoadAsync(sceneName);
        if (async is not null)
            while (!async.IsDone)
            {
                Pinta();
                yield return null;
            }
        progressBarHecho = true;
        Pinta();

        if (screenFader)
        {
            ZSM_ScreenFader.DespausaOyente();
            while (alphaActual > 0f)
            {
                alphaActual = ZSM_ScreenFader.Bajar(alphaActual, duration);
                Pinta();
                yield return null;
            }
            screenFadeOutHecho = true;
        }
        yield return Wait.EndOfFrame;
        GameObject.SetActive(false);
    }

    // Screen rectangles are top-left based; the UI is centred with y up.
    private static Vector2 Centro(RectF r) => new(r.X + r.Width / 2f - 360f, 640f - (r.Y + r.Height / 2f));

    private void Pinta()
    {
        if (_velo is null || _texto is null || _fondoBarra is null || _barra is null || _porcentaje is null) return;
        _velo.Alpha = alphaActual;
        bool barra = usarProgressBar && !progressBarHecho && async is not null;
        _texto.GameObject.SetActive(barra);
        _fondoBarra.GameObject.SetActive(barra);
        _barra.GameObject.SetActive(barra);
        _porcentaje.GameObject.SetActive(barra);
        if (!barra) return;

        float p = Math.Clamp(async!.Progress, 0f, 1f);
        var c = Centro(loadingBarRect);
        // Without a picture the caption sits just over the bar, where the picture's centre would be hidden by it.
        _texto.Transform.LocalPosition = new Vector3(c.X, c.Y + alturaBarra / 2f + 50f, 0);
        _texto.Width = loadingImageRect.Width;
        _texto.Height = 70;
        _fondoBarra.Transform.LocalPosition = new Vector3(c, 0);
        _fondoBarra.Width = loadingBarRect.Width;
        _fondoBarra.Height = loadingBarRect.Height;
        float ancho = p * anchuraBarra;
        _barra.Transform.LocalPosition = new Vector3(c.X - anchuraBarra / 2f + ancho / 2f, c.Y, 0);
        _barra.Width = ancho;
        _barra.Height = alturaBarra;
        _porcentaje.Transform.LocalPosition = new Vector3(c, 0);
        _porcentaje.Width = loadingBarRect.Width;
        _porcentaje.Height = loadingBarRect.Height;
        int pc = (int)MathF.Round(p * 100f);
        if (pc != _ultimoPorcentaje)
        {
            _ultimoPorcentaje = pc;
            _porcentaje.Text = Texto(p);
        }
    }

    /// <summary>The bar's caption for a progress of 0..1: "45%".</summary>
    public static string Texto(float progreso) => NumberFormat.Percent(progreso * 100f, "#,0");
}
