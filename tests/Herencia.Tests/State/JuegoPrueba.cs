using Herencia.core;
using Herencia.Engine.Core;
using Herencia.Engine.Hosting;
using Herencia.Engine.Services;
using Herencia.Engine.Storage;
using Herencia.Engine.UI;
using Herencia.scene;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Tests.State;

/// <summary>
/// The whole game screen in a headless world, on a device with a chosen date and language. Keeping the preferences
/// between two of these is a restart of the application. Unless told otherwise the player is taken to have gone
/// through a first start (welcome, choice, tutorial), so the next start is an ordinary one.
/// </summary>
internal sealed class JuegoPrueba : IDisposable
{
    public static readonly DateTime HoyPorDefecto = new(2026, 3, 10, 12, 0, 0);

    public JuegoPrueba(DateTime? hoy = null, string idiomaSistema = "English", bool conservarPrefs = false, int seed = 7,
        string? idiomaInicial = null, bool sinFrames = false, bool pasaPrimerUso = true)
    {
        GameStatics.ResetAll();
        if (!conservarPrefs) Prefs.Reset();
        AppEvents.Reset();
        Loc.Reset();
        Loc.Load(GameData.MergedTexts());
        Device.Use(new Dispositivo(hoy ?? HoyPorDefecto, idiomaSistema));
        Reset.IdiomaInicial = idiomaInicial;
        World = new World(seed);
        Host = new HeadlessHost(World);
        JuegoScene.Register(World);
        World.Scenes.Load(JuegoScene.Name);
        if (pasaPrimerUso) Reset.PrimerUsoHecho();
        if (!sinFrames) Frames(3);
    }

    public World World { get; }
    public HeadlessHost Host { get; }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Host.Step(1.0 / 60);
    }

    /// <summary>Live panels of a template name under the UI root.</summary>
    public int Paneles(string nombre)
    {
        var root = World.FindRoot(ui.UiRoot.Nombre);
        int n = 0;
        if (root is null) return 0;
        foreach (var c in root.Children) if (c.Name == nombre && !c.IsDestroyed) n++;
        return n;
    }

    /// <summary>Texts of the live top toasts.</summary>
    public List<string> AvisosArriba()
    {
        var r = new List<string>();
        var root = World.FindRoot(ui.UiRoot.Nombre);
        if (root is null) return r;
        foreach (var c in root.Children)
            if (c.Name == "InfoArriba" && !c.IsDestroyed)
                foreach (var l in c.GetComponentsInChildren<Label>(true)) r.Add(l.Text);
        return r;
    }

    /// <summary>Counts instances of a panel the game opens but no template of this build provides yet.</summary>
    public Func<int> CuentaPlantilla(string nombre)
    {
        int n = 0;
        World.Templates.Register(nombre, p => { n++; return new GameObject(nombre, p); });
        return () => n;
    }

    public void Dispose()
    {
        Device.Reset();
        AppEvents.Reset();
        Reset.IdiomaInicial = null;
    }

    private sealed class Dispositivo(DateTime hoy, string idioma) : IDevice
    {
        public DateTime Now => hoy;
        public string SystemLanguage => idioma;
        public bool InternetReachable => false;
        public bool OpenUrl(Uri url) => false;
    }
}
