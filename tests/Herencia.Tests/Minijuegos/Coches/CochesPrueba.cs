/*
 * Sets up a game world for the race tests and drives it frame by frame. The constructor prepares a
 * quiet game, and Abre then opens a race and fills the properties that tests read, which are null
 * until that call. Pulsa, Mueve and Suelta write the world's input and step one frame each, so
 * their effect can be checked right after they return. Calling Abre again points the properties at
 * the new race.
 */
using System.Numerics;
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.Physics2D;
using Herencia.Minigames;
using Herencia.Minigames.Coches;
using Herencia.Tests.Juego;

namespace Herencia.Tests.Minijuegos.Coches;

/// <summary>The game screen with the race open as a driving card opens it, the physics running, and a finger.</summary>
internal sealed class CochesPrueba
{
    public CochesPrueba(int seed = 7)
    {
        Juego = new JuegoPrueba(seed);
        Juego.Quieto();
        Herencia.Engine.Localization.Localization.CurrentLanguage = Herencia.Engine.Localization.Localization.English;
        // ToList copies the children first, because destroying them could change the collection
        // being looped over. The frame after the loop lets the removal take effect before a test
        // begins.
        foreach (var go in Herencia.Ui.UiRoot.Get(World).Children.ToList())
            if (go.Name.StartsWith("PrimerUso", StringComparison.Ordinal)) World.Destroy(go);
        Frames();
    }

    public JuegoPrueba Juego { get; }
    public World World => Juego.World;
    public GameObject Panel { get; private set; } = null!;
    public CarreraCochesJS JS { get; private set; } = null!;
    public CarreraCoches Carrera { get; private set; } = null!;
    public ConducirCoche Conducir { get; private set; } = null!;
    public MiCoche MiCoche { get; private set; } = null!;
    public TiempoDisponible Tiempo { get; private set; } = null!;
    public CocheDamage Damage { get; private set; } = null!;
    public CochesSpawner Spawner { get; private set; } = null!;
    public Policia Policia { get; private set; } = null!;
    public PhysicsWorld2D Fisica { get; private set; } = null!;
    public GameObject Carretera => Panel.Find("Ventana/Carretera")!;

    /// <summary>Opens the race as an accepted card does: stake and goal set in the same frame.</summary>
    public CarreraCochesJS Abre(long apuesta, long reto)
    {
        Panel = Q.ff!.InstPanel(CarreraCochesJS.Plantilla)!;
        JS = Panel.GetComponent<CarreraCochesJS>()!;
        // Must come before any frame is stepped, so the race already has its stake and goal when
        // its components first run.
        JS.PonApuesta(apuesta, reto);
        Carrera = Panel.GetComponent<CarreraCoches>()!;
        Conducir = Panel.GetComponent<ConducirCoche>()!;
        // The searches pass true to find components on inactive objects as well.
        MiCoche = Panel.GetComponentInChildren<MiCoche>(true)!;
        Tiempo = Panel.GetComponentInChildren<TiempoDisponible>(true)!;
        Damage = Panel.GetComponentInChildren<CocheDamage>(true)!;
        Spawner = Panel.GetComponentInChildren<CochesSpawner>(true)!;
        Policia = Panel.GetComponentInChildren<Policia>(true)!;
        Fisica = Panel.GetComponentInChildren<PhysicsWorld2D>(true)!;
        // Gives the panel's components a few frames to start before the test touches them.
        Frames(3);
        return JS;
    }

    public void Frames(int n = 1)
    {
        for (int i = 0; i < n; i++) Juego.Host.Step(JuegoPrueba.Frame);
    }

    public void RunFor(double s) => Juego.RunFor(s);

    /// <summary>The finger goes down at a UI point and stays there.</summary>
    public void Pulsa(Vector2 punto)
    {
        var input = World.Input;
        input.Pointer = punto;
        input.PointerDown = true;
        input.PointerPressed = true;
        Frames();
    }

    public void Mueve(Vector2 punto)
    {
        World.Input.Pointer = punto;
        Frames();
    }

    public void Suelta()
    {
        var input = World.Input;
        input.PointerDown = false;
        input.PointerReleased = true;
        Frames();
    }

    /// <summary>
    /// Destroyed panels are filtered out, so a closed result no longer counts. Each read searches
    /// the world again and returns a new list.
    /// </summary>
    public List<HasGanado> Ganados => World.FindComponents<HasGanado>(includeInactive: true).Where(c => !c.GameObject.IsDestroyed).ToList();
    public List<HasPerdido> Perdidos => World.FindComponents<HasPerdido>(includeInactive: true).Where(c => !c.GameObject.IsDestroyed).ToList();
}
