using Herencia.Engine.Automation;
using Herencia.Scene;

namespace Herencia;

/// <summary>Builds the game into a world: scenes, templates, and the first scene.</summary>
public static class HerenciaGame
{
    static HerenciaGame() => StaticState.Register(typeof(HerenciaGame), () => _textos = null);

    private static Task? _textos;

    /// <summary>
    /// Starts what the first frame needs and no window has to wait for (the art, the texts, the sound
    /// configuration) on worker threads, so it overlaps the opening of the window. <see cref="Boot"/> takes it up.
    /// </summary>
    public static void Prepara(GameOptions options)
    {
        Ui.GameArt.Prepara(options.DataDir);
        Sound.ZSM_Scriptable.Prepara();
        if (_textos is null) _textos = Task.Run(GameData.LoadTexts);
    }

    /// <summary>Registers everything and loads the first scene.</summary>
    public static void Boot(World world, GameOptions options)
    {
        if (Interlocked.Exchange(ref _textos, null) is { } textos) textos.GetAwaiter().GetResult();
        GameData.LoadTexts();
        Engine.Services.StartMarks.Mark("texts");
        Reset.IdiomaInicial = options.Lang;
        Business.Debug.Dev_Inicio.DesdeLineaDeComandos = options.Dev;
        if (world.Renderer is { } renderer) GameArt.Upload(renderer);
        Engine.Services.StartMarks.Mark("art kit");
        DemoScene.Register(world);
        GalleryScene.Register(world);
        JuegoScene.Register(world);
        Engine.Services.StartMarks.Mark("register");
        string escena = options.Gallery ? GalleryScene.Name : JuegoScene.Name;
        if (options.PantallaDeCarga)
        {
            world.MakeCurrent();
            Engine.UI.UiSystem.Ensure(world); // the veil is drawn before any scene exists
            Sound.ZSM.Initialize();
            if (Sound.ZSM.loadingScreen is { } carga)
            {
                carga.LoadLevel(escena, progressBar: true, screenFader: true);
                return;
            }
        }
        world.Scenes.Load(escena);
    }

    /// <summary>The names automation scripts can reach.</summary>
    public static MemberPath ScriptMembers()
    {
        var m = new MemberPath();
        m.Register(typeof(DemoBar));
        m.Register(typeof(GalleryPager));
        m.Register(typeof(Q));
        m.Register(typeof(S));
        m.Register(typeof(F));
        m.Register(typeof(Herencia.Engine.Services.Clock));
        m.Register(typeof(Reset));
        m.Register(typeof(Minigames.Coches.CarreraCochesDebug));
        return m;
    }
}
