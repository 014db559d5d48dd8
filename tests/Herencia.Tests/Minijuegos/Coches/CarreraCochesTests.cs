/*
 * Tests the car race from its bare rules up to a whole run. ReglasCarreraTests calls static
 * functions with numbers and needs no game world. CarreraCochesTests opens a race through
 * CochesPrueba, steps frames, and reads the state of the car, police, spawner and clock. Most of
 * its tests call Quieta right after Abre, so that only what the test places can touch the cars.
 * Tests about money start from a card made by CartaDeCarrera, because accepting the card is what
 * takes the stake.
 */
using System.Numerics;
using Herencia.Core;
using Herencia.Engine.Physics2D;
using Herencia.Engine.UI;
using Herencia.Life;
using Herencia.Minigames;
using Herencia.Minigames.Coches;

namespace Herencia.Tests.Minijuegos.Coches;

public class ReglasCarreraTests
{
    /// <summary>
    /// The goal counts as reached when the distance equals it: 3.0 against 3 pays 2,000, while 2.99
    /// pays 0 and not a share.
    /// </summary>
    [Theory]
    [InlineData(1_000L, 3L, 3.0f, 2_000L)]
    [InlineData(1_000L, 3L, 2.99f, 0L)]
    [InlineData(1_000L, 11L, 11.0f, 2_000L)]
    [InlineData(1_000L, 11L, 10.5f, 0L)]
    [InlineData(long.MaxValue, 3L, 5f, long.MaxValue)] // twice a huge stake holds at the top, never wraps
    public void Reaching_the_goal_pays_twice_the_stake(long apuesta, long reto, float d, long premio) =>
        Assert.Equal(premio, CarreraCochesJS.Premio(apuesta, reto, d));

    /// <summary>
    /// The expected scale changes at speed 100. Below it the speed is divided by 1,000, so 99 gives
    /// 0.099; from 100 on it is divided by 10,000, so 100 gives only 0.01. The rows at 99 and 100
    /// pin that step.
    /// </summary>
    [Theory]
    [InlineData(10f, 0.01f)]
    [InlineData(99f, 0.099f)]
    [InlineData(100f, 0.01f)]
    [InlineData(1000f, 0.1f)]
    public void Kilometres_per_second_at_a_speed(float velo, float km) => Assert.Equal(km, ConducirCoche.KmPorSegundo(velo), 5);

    /// <summary>
    /// The rows sit on both sides of each limit: up to 10 is lane 0, 11 to 20 lane 1, 21 to 50 lane
    /// 2, and from 51 lane 3. Moving a limit by one breaks a row.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 350f)]
    [InlineData(11, 1, 250f)]
    [InlineData(20, 1, 250f)]
    [InlineData(21, 2, 120f)]
    [InlineData(50, 2, 120f)]
    [InlineData(51, 3, 10f)]
    [InlineData(99, 3, 10f)]
    public void The_spawner_draw_picks_the_lane_and_its_speed(int r, int fila, float velo) =>
        Assert.Equal((fila, velo), CochesSpawner.FilaYVelo(r));

    /// <summary>
    /// The look-ahead grows more slowly than the speed: from 150 to 300 the speed doubles, but the
    /// distance only goes from 0.375 to 0.5.
    /// </summary>
    [Theory]
    [InlineData(10f, 0.05f)]
    [InlineData(150f, 0.375f)]
    [InlineData(300f, 0.5f)]
    [InlineData(500f, 0.625f)]
    public void The_police_looks_further_ahead_the_faster_it_goes(float v, float d) => Assert.Equal(d, Policia.Mirada(v), 4);

    /// <summary>
    /// The first row stands exactly halfway between lanes 0 and 1, so it settles which one wins
    /// when the distances are equal.
    /// </summary>
    [Theory]
    [InlineData(-136.5f, 0)] // a tie takes the lower lane
    [InlineData(-100f, 1)]
    [InlineData(0f, 1)]
    [InlineData(150f, 3)]
    public void The_nearest_lane(float x, int fila) => Assert.Equal(fila, CochesSpawner.FilaMasCercana(x));

    [Fact]
    public void A_car_as_fast_as_the_player_stands_still_and_a_faster_one_stops_at_the_entry_line()
    {
        // The arguments are the car's y, its own speed, the player's speed and the seconds passed.
        // Equal speeds leave y at 100.
        Assert.Equal(100f, CocheTrafico.SiguienteY(100f, 10f, 10f, 1f));
        // Unbounded, this would be 1,490 + (350 - 10) = 1,830; the result is held at spawnPosY, so
        // a faster car cannot drive off beyond the entry line.
        Assert.Equal(CochesSpawner.spawnPosY, CocheTrafico.SiguienteY(1490f, 350f, 10f, 1f));
        // A slower car falls back by the difference: 10 - 1,000 = -990 in one second.
        Assert.Equal(100f - 990f, CocheTrafico.SiguienteY(100f, 10f, 1000f, 1f));
    }
}

/// <summary>
/// These tests set static game state through Q (money, screen, automatic mode). Sharing the "Game"
/// collection keeps xUnit from running them in parallel with the other classes in it.
/// </summary>
[Collection("Game")]
public class CarreraCochesTests
{
    [Fact]
    public void Holding_the_finger_speeds_up_lifts_the_car_and_letting_go_brakes_back_to_cruising()
    {
        var p = new CochesPrueba();
        p.Abre(1_000, 3);
        Assert.Equal(10f, p.Conducir.veloPlayer);
        // Without this a crash could take control away during the three seconds and spoil the
        // speed reading.
        Quieta(p);
        p.Pulsa(new Vector2(0, -200));
        p.RunFor(3);
        Assert.Equal(1000f, p.Conducir.veloPlayer, 0);
        Assert.Equal(CarreraCochesPlantilla.AcelerandoPosY, p.Conducir.cocheT!.LocalPosition.Y, 0);
        Assert.True(p.Conducir.distanciaRecorrida > 0.15f, $"distance {p.Conducir.distanciaRecorrida}");
        p.Suelta();
        p.RunFor(1.5);
        Assert.Equal(10f, p.Conducir.veloPlayer, 0);
        // The car rises while accelerating and is back at its resting height of -300 once the
        // speed is down to cruising.
        Assert.Equal(-300f, p.Conducir.cocheT!.LocalPosition.Y, 0);
    }

    [Fact]
    public void The_car_steers_towards_the_finger_only_while_it_is_held_and_within_the_road()
    {
        var p = new CochesPrueba();
        p.Abre(1_000, 3);
        var car = p.Conducir.cocheT!;
        float x0 = car.LocalPosition.X;
        Quieta(p);
        // The finger is at 340, but the car must stop at MaxXObjetivo, so the target is limited
        // and not just followed.
        p.Pulsa(new Vector2(340, -200));
        p.RunFor(2);
        Assert.Equal(ConducirCoche.MaxXObjetivo, car.LocalPosition.X, 1);
        p.Suelta();
        // Only the pointer moves here, with the finger already up; the car must ignore it and keep
        // its x.
        p.World.Input.Pointer = new Vector2(-340, -200);
        p.RunFor(1);
        Assert.Equal(ConducirCoche.MaxXObjetivo, car.LocalPosition.X, 1);
        // Guards the checks above: had the car started at MaxXObjetivo, they would pass without
        // any steering.
        Assert.NotEqual(x0, car.LocalPosition.X);
    }

    [Fact]
    public void Reaching_the_goal_when_the_clock_runs_out_pays_twice_the_stake_once_claimed()
    {
        var p = new CochesPrueba();
        Q.dinero = 10_000;
        var carta = CartaDeCarrera(p, 1_000, 3);
        carta.AceptarPeti();
        Assert.Equal(9_000, Q.dinero);
        p.Frames(3);
        var js = p.World.FindComponent<CarreraCochesJS>()!;
        Assert.Equal(1_000, js.cantidadApostada);
        Assert.Equal(3, js.reto);

        var conducir = js.GetComponent<ConducirCoche>()!;
        var tiempo = js.GameObject.GetComponentInChildren<TiempoDisponible>(true)!;
        // The distance is set exactly on the goal and the clock nearly emptied, so the next frames
        // end the race without driving three kilometres.
        conducir.distanciaRecorrida = 3.0f;
        tiempo.tiempoQueda = 0.001f;
        p.Frames(2);
        Assert.True(js.GetComponent<CarreraCoches>()!.carreraFinalizada);
        Assert.True(js.Panel("ResultadoFinal")!.ActiveSelf);
        p.RunFor(2.5);
        Assert.True(js.GameObject.IsDestroyed);
        var ganado = Assert.Single(p.Ganados);
        Assert.Empty(p.Perdidos);
        Assert.Equal(2_000, ganado.premio);
        p.RunFor(0.5);
        TocaEn(p, ganado.botonClaimGO!.Transform.Position);
        p.RunFor(1);
        // The prize is paid on the claim tap and not when the panel opens: 10,000 - 1,000 staked +
        // 2,000 won = 11,000.
        Assert.Equal(11_000, Q.dinero);
    }

    [Fact]
    public void Falling_short_of_the_goal_loses_the_stake_through_the_lost_panel()
    {
        var p = new CochesPrueba();
        p.Abre(1_000, 3);
        // The car still cruises until the clock runs out, but at speed 10 it makes 0.01 km per
        // second, far too little to cover the missing 0.02 km.
        p.Conducir.distanciaRecorrida = 2.98f;
        p.Tiempo.tiempoQueda = 0.001f;
        p.RunFor(2.5);
        var perdido = Assert.Single(p.Perdidos);
        Assert.Equal(1_000, perdido.dineroApostado);
        Assert.Empty(p.Ganados);
    }

    [Fact]
    public void A_wrecked_car_ends_the_race_with_one_result_panel_even_with_time_left()
    {
        var p = new CochesPrueba();
        p.Abre(1_000, 3);
        // Each crash adds 3, so 27 make 81 and there is no smoke yet.
        for (int i = 0; i < 27; i++) p.Damage.SumaDamage(MiCoche.DamageCoche);
        Assert.False(p.Damage.humoDamageGO!.ActiveSelf);
        p.Damage.SumaDamage(MiCoche.DamageCoche); // the 28th crash: 84
        Assert.True(p.Damage.humoDamageGO!.ActiveSelf);
        // Five more bring 84 to 99, which still does not end the race.
        for (int i = 0; i < 5; i++) p.Damage.SumaDamage(MiCoche.DamageCoche);
        Assert.False(p.Carrera.carreraFinalizada);
        p.Damage.SumaDamage(MiCoche.DamageCoche); // the 34th: 102
        Assert.True(p.Carrera.carreraFinalizada);
        Assert.True(p.Damage.explotaDamageGO!.ActiveSelf);
        Assert.True(p.Tiempo.tiempoQueda > 10);
        // A further crash and an empty clock are both reasons to finish, and they arrive after the
        // race is over. Neither may open a second result panel.
        p.Damage.SumaDamage(MiCoche.DamageCoche);
        p.Tiempo.tiempoQueda = 0.001f;
        p.RunFor(3);
        Assert.Single(p.Perdidos);
        Assert.Empty(p.Ganados);
        Assert.True(p.Panel.IsDestroyed);
    }

    [Fact]
    public void A_crash_with_a_traffic_car_damages_and_takes_control_away_for_a_moment()
    {
        var p = new CochesPrueba();
        p.Abre(1_000, 3);
        Quieta(p);
        var car = p.MiCoche;
        // A traffic car driving at the player's speed right on top of the player's car.
        var coche = p.Spawner.Coloca(2, 10f)!;
        // Placed 40 above the player's car so the two overlap, and with equal speeds it stays
        // there until the physics reports the contact.
        coche.Transform.LocalPosition = car.Transform.LocalPosition + new Vector3(0, 40, 0);
        p.Frames(3);
        // The three frames of overlap must count as one crash, so the damage is exactly
        // DamageCoche.
        Assert.True(p.Damage.damage == MiCoche.DamageCoche, $"damage {p.Damage.damage} after {p.MiCoche.choques} crashes, last '{p.MiCoche.cosaTag}'");
        // Losing control goes with the body leaving kinematic mode, which lets the physics push
        // and turn the car; both are undone together further down.
        Assert.True(!p.Conducir.controla && !car.miRB!.IsKinematic, $"control {p.Conducir.controla}, kinematic {car.miRB!.IsKinematic}, crashing {car.colisionando}");
        Assert.True(car.chispasGOs.Exists(s => s.ActiveSelf), $"sparks {car.chispasGOs.Count}, damage {p.Damage.damage}");

        // Pressing while out of control does nothing.
        p.Pulsa(new Vector2(0, 0));
        Assert.False(p.Conducir.acelerando);
        p.Suelta();

        // Two readings bracket the recovery: still without control after 0.4 s, in control and
        // kinematic again, with the rotation straightened, two seconds later.
        p.RunFor(0.4);
        Assert.False(p.Conducir.controla);
        p.RunFor(2);
        Assert.True(p.Conducir.controla);
        Assert.True(car.miRB!.IsKinematic);
        Assert.Equal(0f, MatesCarrera.GiroZ(car.Transform.LocalRotation), 3);
        Assert.Equal(10f, p.Conducir.veloPlayer);
    }

    [Fact]
    public void Scraping_the_barrier_costs_five_and_shows_the_barrier_sparks()
    {
        var p = new CochesPrueba();
        p.Abre(1_000, 3);
        Quieta(p);
        var car = p.MiCoche.Transform;
        // Puts the car against the right barrier directly, without steering there.
        car.LocalPosition = new Vector3(CarreraCochesPlantilla.BarreraDerX - 30, car.LocalPosition.Y, 0);
        p.Frames(3);
        // Three frames of contact are charged once, not once per frame.
        Assert.Equal(MiCoche.DamageBarrera, p.Damage.damage);
        Assert.True(p.MiCoche.chispasBarreraGO!.ActiveSelf);
    }

    [Fact]
    public void A_time_pickup_adds_its_seconds_and_goes()
    {
        var p = new CochesPrueba();
        p.Abre(1_000, 3);
        Quieta(p);
        // The lookup includes inactive objects because the pickup is switched on by hand on the
        // next line; Quieta has stopped the sequence that brings them.
        var pickup = p.Panel.GetComponentsInChildren<CocheTiempoExtra>(true)[0];
        pickup.GameObject.SetActive(true);
        Assert.InRange(pickup.tiempoExtra, 5, 15);
        float antes = p.Tiempo.tiempoQueda;
        pickup.Transform.LocalPosition = p.MiCoche.Transform.LocalPosition;
        p.Frames(2);
        Assert.False(pickup.GameObject.ActiveSelf);
        // The clock keeps running during the two frames, so the sum may fall short by up to 0.1 s
        // but may not exceed the seconds added.
        Assert.InRange(p.Tiempo.tiempoQueda, antes + pickup.tiempoExtra - 0.1f, antes + pickup.tiempoExtra);
        Assert.Equal(0f, p.Damage.damage);
    }

    [Fact]
    public void The_spawner_never_has_two_fresh_cars_in_a_lane()
    {
        var p = new CochesPrueba(seed: 3);
        p.Abre(1_000, 11);
        var coches = p.Spawner.cochesTrafico;
        bool alguno = false;
        for (int paso = 0; paso < 40 * 60; paso++)
        {
            // Repeats a cycle of 300 steps: the finger goes down at step 0 and up at step 200, so
            // the spawner is watched both at high speed and at cruising.
            if (paso % 300 == 0) p.Pulsa(new Vector2(0, -200));
            if (paso % 300 == 200) p.Suelta();
            else p.Frames();
            // Refilling the clock and clearing the damage on each step keeps the race from ending
            // before the loop does.
            p.Tiempo.tiempoQueda = 30;
            p.Damage.damage = 0;
            for (int f = 0; f < 4; f++)
            {
                // A car counts as fresh while it is exactly on the lane's x and less than 100
                // below the entry line.
                int enEntrada = coches.Count(c => c.ActiveSelf && c.Transform.LocalPosition.X == CochesSpawner.FilasX[f]
                    && c.Transform.LocalPosition.Y > CochesSpawner.spawnPosY - 100);
                Assert.True(enEntrada <= 1, $"lane {f} holds {enEntrada} fresh cars at step {paso}");
                alguno |= enEntrada == 1;
            }
        }
        // Without this the test would also pass if no car had ever been spawned.
        Assert.True(alguno);
    }

    [Fact]
    public void A_second_car_entering_a_lane_zone_is_hidden_at_once()
    {
        var p = new CochesPrueba();
        p.Abre(1_000, 3);
        Quieta(p);
        var primero = p.Spawner.Coloca(1, 10f)!;
        p.Frames(2);
        Assert.Equal(1, p.Spawner.cochesEnTriggerFila[1]);
        // Coloca refuses with null while the lane's entry zone is occupied.
        Assert.Null(p.Spawner.Coloca(1, 10f));
        // Forced in all the same, it does not stay.
        var segundo = p.Spawner.cochesTrafico.First(c => !c.ActiveSelf);
        segundo.SetActive(true);
        // At 150 below the entry line the second car is still inside the zone. It must be the one
        // hidden, and the count must end at 1 so the lane is not left blocked.
        segundo.Transform.LocalPosition = new Vector3(CochesSpawner.FilasX[1], CochesSpawner.spawnPosY - 150, 0);
        p.Frames(2);
        Assert.False(segundo.ActiveSelf);
        Assert.True(primero.ActiveSelf);
        Assert.Equal(1, p.Spawner.cochesEnTriggerFila[1]);
    }

    [Fact]
    public void The_police_brakes_behind_a_car_and_keeps_its_lane_while_both_sides_are_blocked()
    {
        var p = new CochesPrueba();
        p.Abre(1_000, 3);
        Quieta(p);
        p.RunFor(3);
        var poli = p.Policia;
        Assert.True(poli.acelerando);
        Assert.True(poli.veloPoli > 20f, $"police speed {poli.veloPoli}");
        float x = poli.Transform.LocalPosition.X;
        var pos = poli.Transform.LocalPosition;
        // The police drives in lane 2: one car goes 230 ahead of it and one level with it on each
        // side, which leaves braking as its only choice.
        Bloquea(p, 2, pos.Y + 230);
        Bloquea(p, 1, pos.Y);
        Bloquea(p, 3, pos.Y);
        float v0 = poli.veloPoli;
        p.RunFor(1);
        Assert.False(poli.acelerando);
        Assert.True(poli.veloPoli < v0, $"police speed {poli.veloPoli} was {v0}");
        Assert.Equal(x, poli.Transform.LocalPosition.X);
    }

    [Fact]
    public void The_police_changes_to_a_free_lane_left_first_and_right_from_the_first_lane()
    {
        var p = new CochesPrueba();
        p.Abre(1_000, 3);
        Quieta(p);
        p.Frames(2);
        var poli = p.Policia;
        var y = poli.Transform.LocalPosition.Y;
        // Only the lane ahead is blocked this time, so the police moves to lane 1, the left
        // neighbour, before trying the right.
        Bloquea(p, 2, y + 190);
        p.RunFor(1.5);
        Assert.Equal(CochesSpawner.FilasX[1], poli.Transform.LocalPosition.X);

        // From the first lane there is no lane to the left: it goes right.
        var q = new CochesPrueba();
        // A second game is opened so the police starts without the state left by its first lane
        // change.
        q.Abre(1_000, 3);
        Quieta(q);
        q.Policia.Transform.LocalPosition = new Vector3(CochesSpawner.FilasX[0], y, 0);
        q.Frames(2);
        Bloquea(q, 0, y + 190);
        q.RunFor(1.5);
        Assert.Equal(CochesSpawner.FilasX[1], q.Policia.Transform.LocalPosition.X);
    }

    [Fact]
    public void Closing_the_race_midway_ends_it_where_the_car_is_with_its_result_once()
    {
        var p = new CochesPrueba();
        Q.dinero = 10_000;
        CartaDeCarrera(p, 1_000, 5).AceptarPeti();
        p.Frames(3);
        var panel = p.World.FindComponent<CarreraCochesJS>()!.GameObject;
        p.RunFor(2);
        var cerrar = panel.Find("Hud/Cerrar")!;
        TocaEn(p, cerrar.Transform.Position);
        // The second tap reaches a race that is already closing and must not produce another
        // result.
        TocaEn(p, cerrar.Transform.Position);
        p.RunFor(3);
        Assert.True(panel.IsDestroyed);
        // A long wait shows that nothing left running adds a late second panel.
        p.RunFor(45);
        // Five kilometres are not driven in two seconds: the stake is lost, and the player is told.
        Assert.Single(p.Perdidos);
        Assert.Equal(1_000, p.Perdidos[0].dineroApostado);
        Assert.Empty(p.Ganados);
        Assert.Equal(9_000, Q.dinero);
    }

    [Fact]
    public void The_race_pauses_the_calendar_takes_a_back_key_place_and_the_back_key_ends_it_on_its_result()
    {
        var p = new CochesPrueba();
        // Sets the calendar going first, so the pause seen after opening comes from the race.
        Q.f!.ReanudarJuego();
        int antes = Q.cerrarUlti;
        p.Abre(1_000, 3);
        Assert.Equal(Pantalla.pausa, Q.pantalla);
        Assert.Equal(antes + 1, Q.cerrarUlti);
        p.World.Input.PressKey(Herencia.Engine.Input.Key.Back);
        p.RunFor(1);
        p.RunFor(2);
        Assert.True(p.Panel.IsDestroyed);
        Assert.NotEqual(Pantalla.pausa, Q.pantalla);
        Assert.Single(p.Perdidos);
    }

    [Fact]
    public void A_second_race_starts_afresh_after_the_first_one_ended()
    {
        var p = new CochesPrueba();
        p.Abre(1_000, 3);
        var primera = p.Carrera;
        p.Damage.SumaDamage(200);
        Assert.True(primera.carreraFinalizada);
        p.RunFor(3);
        Assert.True(primera.GameObject.IsDestroyed);

        // Removes the first race's result panel so that the count at the end sees only the second
        // one. Perdidos returns a new list, so destroying while looping is fine.
        foreach (var r in p.Perdidos) r.GameObject.Destroy();
        p.Frames();
        p.Abre(2_000, 4);
        Assert.NotSame(primera, p.Carrera);
        Assert.False(p.Carrera.carreraFinalizada);
        Assert.True(p.Conducir.controla);
        p.Pulsa(new Vector2(0, 0));
        p.RunFor(1);
        Assert.True(p.Conducir.veloPlayer > 100f);
        p.Suelta();
        p.Tiempo.tiempoQueda = 0.001f;
        p.RunFor(3);
        Assert.Single(p.Perdidos);
        Assert.Equal(2_000, p.Perdidos[0].dineroApostado);
    }

    [Fact]
    public void An_auto_accepted_game_card_waits_while_a_game_is_open()
    {
        var p = new CochesPrueba();
        Q.dinero = 100_000;
        p.Abre(1_000, 3);
        var carta = CartaDeCarrera(p, 1_000, 3);
        Q.modoAuto = ModoAuto.autoAceptar;
        carta.segundosQuedan = 1;
        Q.pantalla = Pantalla.juego; // another open game that does not pause the calendar
        int vivas = Q.petisCantidad;
        carta.CuentaAtras();
        // The countdown reaches 0 but the card is neither accepted nor dropped: it stays at 0
        // until the open race is gone.
        Assert.Equal(vivas, Q.petisCantidad);
        Assert.Equal(0, carta.segundosQuedan);
        Assert.Single(p.World.FindComponents<CarreraCochesJS>());
        p.Panel.Destroy();
        p.Frames(2);
        Q.pantalla = Pantalla.juego;
        // With the race destroyed, the same call on the waiting card accepts it: one request fewer
        // and one new race.
        carta.CuentaAtras();
        Assert.Equal(vivas - 1, Q.petisCantidad);
        Assert.Single(p.World.FindComponents<CarreraCochesJS>());
    }

    // ---- helpers ----

    private static Peti CartaDeCarrera(CochesPrueba p, long coste, long reto)
    {
        Q.dineroParaVipMensual = 100;
        Q.disponibleVipActual = 50_000;
        Q.disponibleVipTotal = 50_000;
        var carta = Q.petis!.MiniGame(TipoDePeti.carreraCoches, 200)!;
        // Swaps the card's own share of the VIP allowance, coste minus exceso, for the stake the
        // test wants. With coste 3,000, exceso 500 and 1,000 asked, the allowance gets 1,500 back.
        Q.disponibleVipActual += carta.coste - carta.exceso - coste;
        carta.coste = coste;
        carta.exceso = 0;
        carta.reto = reto;
        return carta;
    }

    // No new traffic, oncoming cars or pickups: a test places what it needs.
    private static void Quieta(CochesPrueba p)
    {
        // The sequences stop before the cars are hidden, or they could bring new ones out
        // afterwards. It needs an open panel, so Abre comes first.
        p.Spawner.StopSequence("TraficoSpawner");
        foreach (var s in p.Panel.GetComponentsInChildren<SpawnerCochesEnContra>(true)) s.StopSequence("SpawnCochesEnContra");
        foreach (var s in p.Panel.GetComponentsInChildren<SpawnerTiempoExtra>(true)) s.StopSequence("Trae");
        foreach (var c in p.Panel.GetComponentsInChildren<CocheEnContra>(true)) c.GameObject.SetActive(false);
        foreach (var c in p.Spawner.cochesTrafico) c.SetActive(false);
        p.Frames();
        // The player's car keeps to the right lane, out of the police car's way.
        var coche = p.MiCoche.Transform;
        coche.LocalPosition = new Vector3(CochesSpawner.FilasX[3], coche.LocalPosition.Y, 0);
    }

    // A car standing in a lane (driving at the player's cruising speed).
    private static void Bloquea(CochesPrueba p, int fila, float y)
    {
        // Takes a hidden car straight from the pool instead of using Coloca, so it can stand at
        // any height. First throws if no car is hidden.
        var c = p.Spawner.cochesTrafico.First(x => !x.ActiveSelf);
        c.SetActive(true);
        c.GetComponent<CocheTrafico>()!.miVelo = p.Conducir.veloPlayerNormal;
        c.Transform.LocalPosition = new Vector3(CochesSpawner.FilasX[fila], y, 0);
    }

    /// <summary>
    /// Taps with one frame down and one frame up, so the UI sees the press and the release
    /// separately.
    /// </summary>
    private static void TocaEn(CochesPrueba p, Vector3 at)
    {
        var input = p.World.Input;
        input.Pointer = new Vector2(at.X, at.Y);
        input.PointerDown = true;
        input.PointerPressed = true;
        p.Frames();
        input.PointerDown = false;
        input.PointerReleased = true;
        p.Frames();
    }
}

/// <summary>
/// Looks up a race panel's child under "Hud/" by name; the result is null when there is none.
/// </summary>
internal static class PanelDeCarrera
{
    public static Herencia.Engine.Core.GameObject? Panel(this CarreraCochesJS js, string nombre) => js.GameObject.Find("Hud/" + nombre);
}
