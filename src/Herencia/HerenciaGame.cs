using Herencia.core;
using Herencia.Engine.Automation;
using Herencia.Engine.Core;
using Herencia.scene;
using Herencia.ui;

namespace Herencia;

/// <summary>How the game was started.</summary>
public sealed record GameOptions
{
    public string DataDir { get; init; } = "";
    /// <summary>"en" or "es" from the command line, or null for the system language.</summary>
    public string? Lang { get; init; }
    public bool Gallery { get; init; }
    /// <summary>Developer mode from the command line.</summary>
    public bool Dev { get; init; }
    /// <summary>Open the game behind the loading screen (the interactive window; automation starts at once).</summary>
    public bool PantallaDeCarga { get; init; }
}

/// <summary>Builds the game into a world: scenes, templates, and the first scene.</summary>
public static class HerenciaGame
{
    /// <summary>Registers everything and loads the first scene.</summary>
    public static void Boot(World world, GameOptions options)
    {
        GameData.LoadTexts();
        Reset.IdiomaInicial = options.Lang;
        business.debug.Dev_Inicio.DesdeLineaDeComandos = options.Dev;
        if (world.Renderer is { } renderer) GameArt.Upload(renderer);
        DemoScene.Register(world);
        GalleryScene.Register(world);
        JuegoScene.Register(world);
        string escena = options.Gallery ? GalleryScene.Name : JuegoScene.Name;
        if (options.PantallaDeCarga)
        {
            world.MakeCurrent();
            Engine.UI.UiSystem.Ensure(world); // the veil is drawn before any scene exists
            sound.ZSM.Initialize();
            if (sound.ZSM.loadingScreen is { } carga)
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
        return m;
    }
}
