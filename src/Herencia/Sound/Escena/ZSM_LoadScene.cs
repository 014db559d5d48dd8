namespace Herencia.Sound.Escena;

/// <summary>
/// A button that changes scene: directly, or behind the loading screen's black fade and/or progress bar. An empty
/// <see cref="scene"/> loads the current scene again (a new game, an imported one).
/// </summary>
public sealed class ZSM_LoadScene : Ui.AlPulsarBoton
{
    public bool loadOnStart;
    public bool progressBar;
    public bool screenFader = true;
    public string scene = "";

    protected override void Start()
    {
        if (loadOnStart) Pulsa();
    }

    public override void Pulsa() => Carga(World, scene, progressBar, screenFader);

    /// <summary>Loads <paramref name="escena"/> (the current one when empty) the way the options ask.</summary>
    public static void Carga(World world, string escena, bool progressBar, bool screenFader)
    {
        if (string.IsNullOrEmpty(escena)) escena = world.Scenes.Current ?? "";
        if (escena.Length == 0) return;
        if (!progressBar && !screenFader)
        {
            world.Scenes.Load(escena);
            return;
        }
        ZSM.Initialize();
        if (ZSM.loadingScreen is not { IsDestroyed: false } carga)
        {
            world.Scenes.Load(escena);
            return;
        }
        carga.GameObject.SetActive(true);
        carga.LoadLevel(escena, progressBar, screenFader);
    }
}
