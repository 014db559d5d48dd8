using System.Numerics;
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.UI;
using Herencia.Life;
using Herencia.Minigames;
using Herencia.Minigames.Coches;

namespace Herencia.Tests.Minijuegos.Coches;

/// <summary>
/// From the game screen by taps only: the requests list, a driving card's accept button, a race driven with the
/// finger (held, slid from side to side, lifted) until the clock runs out, and the result panel's button.
/// </summary>
[Collection("Game")]
public class CarreraDesdeUnaCartaTests
{
    [Fact]
    public void A_driving_card_accepted_by_tap_opens_a_race_that_ends_in_a_result_panel()
    {
        var p = new CochesPrueba(seed: 11);
        var world = p.World;
        Q.dinero = 50_000;
        Q.dineroParaVipMensual = 1_000;
        Q.disponibleVipActual = 20_000;
        Q.disponibleVipTotal = 20_000;
        Q.petiSpawner!.CalculaValorMinimo();
        world.Random.Queue(35); // the spawner's draw: a driving card
        var carta = Q.petiSpawner.CreaPeti()!;
        Assert.Equal(TipoDePeti.carreraCoches, carta.tipoDePeti);
        Assert.InRange(carta.reto, Herencia.Life.Petis.RetoCochesMin, Herencia.Life.Petis.RetoCochesMax);
        p.Frames(2);

        Toca(p, world.FindPath("UI Root/Abajo/Peticiones")!);
        p.RunFor(0.5);
        long antes = Q.dinero;
        Toca(p, carta.GameObject.Find("Aceptar")!);
        p.Frames(3);
        var js = world.FindComponent<CarreraCochesJS>()!;
        Assert.NotNull(js);
        Assert.Equal(carta.coste, js.cantidadApostada);
        Assert.Equal(carta.reto, js.reto);
        Assert.Equal(antes - carta.coste, Q.dinero);

        // Drive: hold the road, slide across the lanes, lift now and then, until the race is over.
        var ui = UiSystem.Ensure(world);
        var toque = js.GameObject.Find("Ventana/Toque")!;
        Assert.True(ui.TryGetClickPoint(toque, out var centro));
        var input = world.Input;
        int paso = 0;
        while (!js.Terminada && paso < 90 * 60)
        {
            int fase = paso % 240;
            if (fase == 0)
            {
                input.Pointer = centro + new Vector2(0, -250);
                input.PointerDown = true;
                input.PointerPressed = true;
            }
            else if (fase < 200) input.Pointer = centro + new Vector2(MathF.Sin(paso / 40f) * 200f, -250);
            else if (fase == 200)
            {
                input.PointerDown = false;
                input.PointerReleased = true;
            }
            p.Frames();
            paso++;
        }
        input.PointerDown = false;
        input.PointerReleased = true;
        p.Frames();
        Assert.True(js.Terminada, "the race never ended");
        float d = js.GetComponent<ConducirCoche>()!.distanciaRecorrida;
        Assert.True(d > 0.5f, $"drove {d} km");
        p.RunFor(3);
        Assert.True(js.GameObject.IsDestroyed);

        long stake = carta.coste;
        if (d >= carta.reto)
        {
            var ganado = Assert.Single(p.Ganados);
            Assert.Equal(2 * stake, ganado.premio);
            Toca(p, ganado.botonClaimGO!);
            p.RunFor(1);
            Assert.Equal(antes + stake, Q.dinero);
        }
        else
        {
            var perdido = Assert.Single(p.Perdidos);
            Assert.Equal(stake, perdido.dineroApostado);
            Toca(p, perdido.botonOkGO!);
            p.RunFor(1);
            Assert.Equal(antes - stake, Q.dinero);
        }
    }

    // A finger press and release at the object's on-screen point.
    private static void Toca(CochesPrueba p, GameObject go)
    {
        Assert.True(UiSystem.Ensure(p.World).TryGetClickPoint(go, out var punto), $"'{go.Path}' cannot be touched");
        var input = p.World.Input;
        input.Pointer = punto;
        input.PointerDown = true;
        input.PointerPressed = true;
        p.Frames();
        input.PointerDown = false;
        input.PointerReleased = true;
        p.Frames();
    }
}
