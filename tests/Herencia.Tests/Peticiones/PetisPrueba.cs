using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Life;
using Herencia.Tests.Juego;
using Herencia.Ui;

namespace Herencia.Tests.Peticiones;

/// <summary>The game screen with the request spawner, builder and events, and the list on screen.</summary>
internal sealed class PetisPrueba
{
    public static readonly string[] PanelesMiniJuego =
        { "CarreraDeCaballos_PF", "Ruleta_PF", "SlotMachine_PF", "Inversion_PF", "LluviaMillones_PF", "CarreraCoches_PF" };

    public PetisPrueba(bool conPaneles = false, int seed = 7)
    {
        Juego = new JuegoPrueba(seed);
        Juego.Quieto();
        // Bare stand-ins for every game, or none at all, whatever the game itself has registered.
        foreach (var p in PanelesMiniJuego)
        {
            if (conPaneles) World.Templates.Register(p, parent => new GameObject(p, parent));
            else World.Templates.Unregister(p);
        }
        var go = new GameObject("Peticiones servicio", World);
        Eventos = go.AddComponent<Eventos>();
        Petis = go.AddComponent<Petis>();
        Spawner = go.AddComponent<PetiSpawnerC>();
        Lista = PeticionesPlantillas.ConstruyeListaPeticiones(UiRoot.Get(World), 0, 0, 720, 1000);
        Q.debugSinPetis = true;
        Q.dinero = 1_000_000;
        Q.dineroParaVipMensual = 1_000;
        Q.disponibleVipActual = 20_000;
        Q.disponibleVipTotal = 20_000;
        Q.vip = 0.5f;
        Q.vipPareja = 0.5f;
        Juego.Host.Step(JuegoPrueba.Frame);
        Spawner.CalculaValorMinimo();
    }

    public JuegoPrueba Juego { get; }
    public World World => Juego.World;
    public Petis Petis { get; }
    public PetiSpawnerC Spawner { get; }
    public Eventos Eventos { get; }
    public GameObject Lista { get; }

    public void RunFor(double s) => Juego.RunFor(s);

    public IReadOnlyList<GameObject> Vivas => World.Pools.Get(Peti.Pool).SpawnedObjects;

    /// <summary>A single wish a stranger makes, with no upper cost.</summary>
    public void CatalogoSencillo(long min = 0, long max = 0) =>
        Petis.peti = new[] { new Elementos { cosaEng = "boat", cosaEsp = "barco", quien = Elementos.Quien.otro, costeMin = min, costeMax = max } };

    /// <summary>A live card of a kind with set figures, its budget held as a built card holds it.</summary>
    public Peti Carta(TipoDePeti tipo, long coste, long exceso = 0)
    {
        var p = Petis.MiniGame(TipoDePeti.ruleta, Spawner.valorMinimo)!;
        Q.disponibleVipActual += p.coste - p.exceso;
        p.tipoDePeti = tipo;
        p.coste = coste;
        p.exceso = exceso;
        Q.disponibleVipActual -= coste - exceso;
        return p;
    }

    public static void Nivel(Profesion p, int nivel) => Q.staffDict[(int)p].nivel = nivel;
}
