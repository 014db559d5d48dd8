/*
 * Follows a request card through its life: the roll that picks its kind, the cost it holds back
 * from the budget, the answer, the countdown and the wording of the question. PetisPrueba builds
 * the game around it; cards come from the spawner, from Petis.Normal and Petis.MiniGame, or from
 * Carta with a fixed cost. Q carries the state that is checked: dinero is the player's money,
 * disponibleVipActual is what live cards leave free, and disponibleVipTotal falls only when a card
 * is paid. Tests about chance queue their rolls first, and the draws use them in that order.
 */
using Herencia.Core;
using Herencia.Engine.Storage;
using Herencia.Life;
using Herencia.Tests.Juego;

namespace Herencia.Tests.Peticiones;

[Collection("Game")]
public class SpawnerTests
{
    /// <summary>
    /// Neighbouring rolls pin the borders: 4 is still the horse race and 5 roulette, 19 investment
    /// and 20 tax evasion, 34 the rain and 35 the car race, 42 the car race and 43 a plain wish.
    /// </summary>
    [Theory]
    [InlineData(1, TipoDePeti.carreraDeCaballos)]
    [InlineData(4, TipoDePeti.carreraDeCaballos)]
    [InlineData(5, TipoDePeti.ruleta)]
    [InlineData(14, TipoDePeti.slotMachine)]
    [InlineData(19, TipoDePeti.inversion)]
    [InlineData(20, TipoDePeti.evadirImpuestos)]
    [InlineData(24, TipoDePeti.evadirImpuestos)]
    [InlineData(31, TipoDePeti.lluviaMillones)]
    [InlineData(34, TipoDePeti.lluviaMillones)]
    [InlineData(35, TipoDePeti.carreraCoches)]
    [InlineData(42, TipoDePeti.carreraCoches)]
    [InlineData(43, TipoDePeti.normal)]
    [InlineData(100, TipoDePeti.normal)]
    public void El_tipo_sale_de_la_tirada_de_1_a_100(int a, TipoDePeti esperado)
    {
        // The minigame panels must exist, or a roll for a minigame would fall back to a plain
        // wish.
        var t = new PetisPrueba(conPaneles: true);
        t.CatalogoSencillo();
        t.World.Random.Queue(a);
        var p = t.Spawner.CreaPeti();
        Assert.NotNull(p);
        Assert.Equal(esperado, p!.tipoDePeti);
    }

    [Theory]
    [InlineData(2, TipoDePeti.venderEmpresas)]
    [InlineData(1, TipoDePeti.normal)]
    public void Un_comprador_solo_con_dos_unidades_en_cada_linea(int unidades, TipoDePeti esperado)
    {
        var t = new PetisPrueba();
        t.CatalogoSencillo();
        // The ten lines get the same number of units. A buyer never takes a whole line, so with
        // one unit there is nothing to offer and roll 26 turns into a plain wish.
        for (int n = 1; n <= 10; n++) t.Juego.Da(n, unidades);
        t.World.Random.Queue(26);
        Assert.Equal(esperado, t.Spawner.CreaPeti()!.tipoDePeti);
    }

    [Theory]
    [InlineData(28, 14, 1, TipoDePeti.secuestro)]
    [InlineData(28, 1, 1, TipoDePeti.normal)]
    [InlineData(30, 14, 1, TipoDePeti.robo)]
    [InlineData(29, 14, 14, TipoDePeti.normal)]
    public void Secuestro_y_robo_segun_la_seguridad(int a, int b, int seguridad, TipoDePeti esperado)
    {
        var t = new PetisPrueba();
        t.CatalogoSencillo();
        PetisPrueba.Nivel(Profesion.seguridad, seguridad);
        // The second number is set against the security level. 14 against level 1 lets the crime
        // happen; 1 against 1 and 14 against 14 do not, so a tie protects the player.
        t.World.Random.Queue(a, b);
        Assert.Equal(esperado, t.Spawner.CreaPeti()!.tipoDePeti);
    }

    [Fact]
    public void Sin_panel_de_minijuego_sale_un_deseo_de_la_familia()
    {
        var t = new PetisPrueba(conPaneles: false);
        t.CatalogoSencillo();
        t.World.Random.Queue(6);
        Assert.Equal(TipoDePeti.normal, t.Spawner.CreaPeti()!.tipoDePeti);
    }

    [Fact]
    public void La_pausa_para_el_generador()
    {
        var t = new PetisPrueba();
        t.CatalogoSencillo();
        // Cards must come here from time passing and not from a direct call, so the generator has
        // to be running.
        Q.debugSinPetis = false;
        Q.pantalla = Pantalla.pausa;
        // 95 paused seconds make no card, while 31 seconds of play are enough for one.
        t.RunFor(95);
        Assert.Equal(0, Q.petisCantidad);
        Q.pantalla = Pantalla.juego;
        t.RunFor(31);
        Assert.True(Q.petisCantidad >= 1);
        Assert.Equal(Q.petisCantidad, t.Vivas.Count);
    }

    [Theory]
    [InlineData(5, 20_000, 0)]
    [InlineData(1_000, 50, 0)]
    [InlineData(1_000, 20_000, 10)]
    public void Sin_presupuesto_o_con_la_lista_llena_no_hay_peticion(long mensual, long total, int vivas)
    {
        var t = new PetisPrueba();
        t.CatalogoSencillo();
        for (int k = 0; k < vivas; k++) t.Petis.Normal(t.Spawner.valorMinimo);
        // A row breaks a single condition: the monthly amount, the total, or the ten cards already
        // alive. The free budget is set high so that it cannot be the reason for the refusal.
        Q.dineroParaVipMensual = mensual;
        Q.disponibleVipTotal = total;
        Q.disponibleVipActual = 100_000;
        int antes = Q.petisCantidad;
        // Twenty tries, so that one try that yields nothing by chance cannot pass for a refusal.
        for (int k = 0; k < 20; k++) t.Spawner.IntentaPeti();
        Assert.Equal(antes, Q.petisCantidad);
    }
}

[Collection("Game")]
public class CosteTests
{
    [Fact]
    public void Cada_carta_retiene_lo_libre_y_al_descartarla_lo_devuelve()
    {
        var t = new PetisPrueba(conPaneles: true);
        t.CatalogoSencillo(200, 30_000);
        int excesivas = 0;
        for (int k = 0; k < 300; k++)
        {
            // Put back at the start of a round, because a round that gives no card skips the
            // checks below.
            Q.disponibleVipActual = 20_000;
            long libre = Q.disponibleVipActual;
            var p = k % 2 == 0 ? t.Petis.Normal(t.Spawner.valorMinimo) : t.Petis.MiniGame(TipoDePeti.ruleta, t.Spawner.valorMinimo);
            if (p is null) continue;
            // With 20,000 free, a cost of 25,000 has an excess of 5,000, holds 20,000 and leaves
            // 0; a cost of 8,000 has no excess and leaves 12,000. Discarding returns the part
            // held, not the cost.
            Assert.Equal(Math.Max(0, p.coste - libre), p.exceso);
            Assert.Equal(libre - (p.coste - p.exceso), Q.disponibleVipActual);
            Assert.True(Q.disponibleVipActual >= 0);
            if (p.exceso > 0) { excesivas++; Assert.Equal(0, Q.disponibleVipActual); }
            else Assert.True(p.coste >= t.Spawner.valorMinimo || p.tipoDePeti == TipoDePeti.normal);
            p.DescartarPeti();
            Assert.Equal(libre, Q.disponibleVipActual);
        }
        // Guards the loop itself: without one excessive card, the branch for them would never have
        // been checked.
        Assert.True(excesivas > 0);
        Assert.Equal(0, Q.petisCantidad);
    }

    [Fact]
    public void Una_apuesta_ordinaria_cuesta_entre_el_minimo_y_lo_libre()
    {
        var t = new PetisPrueba(conPaneles: true);
        PetisPrueba.Nivel(Profesion.shopper, 30); // never excessive
        for (int k = 0; k < 100; k++)
        {
            var p = t.Petis.MiniGame(TipoDePeti.ruleta, t.Spawner.valorMinimo)!;
            Assert.InRange(p.coste, t.Spawner.valorMinimo, 20_000);
            Assert.Equal(0, p.exceso);
            Assert.Contains("$" + Herencia.Engine.Text.NumberFormat.Format(p.coste, "#,0"), p.preguntaLabel!.Text);
            // Giving the cost back makes the next round start from the same free budget, which
            // keeps the upper bound of 20,000 valid.
            p.DescartarPeti();
        }
    }

    [Theory]
    [InlineData(3, 1, 2)]
    [InlineData(40, 1, 5)]
    public void Un_comprador_nunca_pide_todas_las_unidades(int unidades, int min, int max)
    {
        var t = new PetisPrueba();
        for (int n = 1; n <= 10; n++) t.Juego.Da(n, unidades);
        var vistas = new HashSet<int>();
        for (int k = 0; k < 200; k++)
        {
            var p = t.Petis.MiniGame(TipoDePeti.venderEmpresas, t.Spawner.valorMinimo)!;
            // The buyer pays the player, so this card costs nothing and holds no budget.
            Assert.Equal(0, p.coste);
            Assert.InRange(p.venderEmpresasCantidad, min, max);
            Assert.InRange(p.venderEmpresasNumero, 1, 10);
            vistas.Add(p.venderEmpresasCantidad);
            p.DescartarPeti();
        }
        // The set must fill the range: 1 and 2 for three units, 1 to 5 for forty. This catches a
        // draw that never reaches one of the ends.
        Assert.Equal(max - min + 1, vistas.Count);
    }

    [Fact]
    public void El_valor_de_las_unidades_topa_cada_precio_en_32_bits()
    {
        // Prices are cut to whole numbers one by one before they are added, so truncating only the
        // sum could give a different result.
        Assert.Equal(1000 + (long)(F.Incrementador(1) * 1000) + (long)(F.Incrementador(2) * 1000), Petis.ValorDeUnidades(1000, 3, 2));
        // The limit applies to a price and not to the sum: two prices held at 4,294,967,295 add up
        // to 8,589,934,590, which needs a long.
        Assert.Equal(2L * uint.MaxValue, Petis.ValorDeUnidades(10_000_000_000, 5, 1));
    }
}

/// <summary>
/// The expected figures are worked out from the state PetisPrueba starts with: 1,000,000 in money
/// and both bars at 0.5.
/// </summary>
[Collection("Game")]
public class RespuestaTests
{
    [Fact]
    public void Aceptar_un_deseo_de_la_esposa_paga_y_sube_la_barra_de_la_pareja()
    {
        var t = new PetisPrueba();
        var p = t.Carta(TipoDePeti.normal, 2_000);
        p.retrato = Q.quien!.mujer;
        Q.disponibleVipTotal = 10_000;
        p.AceptarPeti();
        Assert.Equal(998_000, Q.dinero);
        Assert.Equal(8_000, Q.disponibleVipTotal);
        // The wife's wish raises only the couple's bar, from 0.5 to about 0.667; the general bar
        // must not move.
        Assert.Equal(0.5f + 0.2f / 1.2f, Q.vipPareja, 4);
        Assert.Equal(0.5f, Q.vip);
        Assert.Equal(0, Q.petisCantidad);
    }

    [Fact]
    public void Aceptar_una_carta_excesiva_solo_gasta_del_presupuesto_lo_que_estaba_libre()
    {
        var t = new PetisPrueba();
        var p = t.Carta(TipoDePeti.evadirImpuestos, 3_000, exceso: 1_000);
        Q.disponibleVipTotal = 10_000;
        t.World.Random.Queue(99); // caught
        p.AceptarPeti();
        Assert.Equal(997_000, Q.dinero);
        // The full 3,000 leaves the player's money, but the budget loses only 3,000 - 1,000 =
        // 2,000. The bar rises by 0.3 / 1.2, from 0.5 to 0.75.
        Assert.Equal(8_000, Q.disponibleVipTotal);
        Assert.Equal(0.5f + 0.3f / 1.2f, Q.vip, 4);
    }

    [Fact]
    public void Contestar_dos_veces_solo_cuenta_una()
    {
        var t = new PetisPrueba();
        var p = t.Carta(TipoDePeti.normal, 2_000);
        p.AceptarPeti();
        // The card is already answered, so these two calls must do nothing; a second payment would
        // leave 996,000.
        p.AceptarPeti();
        p.RechazarPeti();
        Assert.Equal(998_000, Q.dinero);
        Assert.Equal(0, Q.petisCantidad);
    }

    [Theory]
    // kind, days played, expected vip change
    [InlineData(TipoDePeti.ruleta, 100, -0.3f / 3 / 1.1f)]
    [InlineData(TipoDePeti.ruleta, 400, -0.3f / 1.5f / 1.1f)]
    [InlineData(TipoDePeti.ruleta, 800, -0.3f / 1.1f)]
    public void Rechazar_una_carta_ordinaria_baja_la_barra_menos_al_principio(TipoDePeti tipo, int dias, float cambio)
    {
        var t = new PetisPrueba();
        var p = t.Carta(tipo, 3_000);
        // Read after the card was made, so its 3,000 is already held back; refusing has to add it
        // again.
        long libre = Q.disponibleVipActual;
        Q.disponibleVipTotal = 10_000;
        Q.diasTotal = dias;
        p.RechazarPeti();
        // The loss grows with the days played: about 0.09 at 100 days, 0.18 at 400 and 0.27 at
        // 800.
        Assert.Equal(0.5f + cambio, Q.vip, 4);
        Assert.Equal(libre + 3_000, Q.disponibleVipActual);
        Assert.Equal(1_000_000, Q.dinero);
    }

    [Fact]
    public void Rechazar_una_carta_excesiva_sube_la_barra()
    {
        var t = new PetisPrueba();
        PetisPrueba.Nivel(Profesion.broker, 6);
        var p = t.Carta(TipoDePeti.inversion, 30_000, exceso: 10_000);
        p.RechazarPeti();
        // With an excessive card, refusing is the right answer: broker level 6 gives 6 / 60 + 0.1
        // = 0.2, so the bar ends at 0.7.
        Assert.Equal(0.5f + 6 / 60f + 0.1f, Q.vip, 4);
    }

    [Fact]
    public void Las_barras_vip_se_quedan_entre_001_y_1()
    {
        var t = new PetisPrueba();
        Q.vip = 0.95f;
        PetisPrueba.Nivel(Profesion.broker, 10);
        t.Carta(TipoDePeti.inversion, 30_000, exceso: 10_000).RechazarPeti();
        // Unclamped, this would be 0.95 + 10 / 60 + 0.1, about 1.22. At the other end the couple's
        // bar stops at 0.01 and never reaches zero.
        Assert.Equal(1f, Q.vip);
        Q.vipPareja = 0.05f;
        Q.diasPareja = 1000;
        Q.disponibleVipTotal = 5_000;
        t.Carta(TipoDePeti.normal, 4_000).RechazarPeti();
        Assert.Equal(0.01f, Q.vipPareja);
    }

    [Fact]
    public void Vender_unidades_las_quita_las_guarda_y_paga_la_oferta()
    {
        var t = new PetisPrueba();
        for (int n = 1; n <= 10; n++) t.Juego.Da(n, 10);
        var p = t.Petis.MiniGame(TipoDePeti.venderEmpresas, t.Spawner.valorMinimo)!;
        int linea = p.venderEmpresasNumero, vendidas = p.venderEmpresasCantidad;
        long oferta = p.venderEmpresasValorFinal;
        Assert.True(oferta > 0);
        p.AceptarPeti();
        var bus = t.Juego.Linea(linea);
        Assert.Equal(10 - vendidas, bus.cantidad);
        // The new count must also be stored, under the line's busNum followed by "cantidad", and
        // not only changed in memory.
        Assert.Equal(10 - vendidas, Prefs.GetInt(bus.busNum + "cantidad"));
        // The buyer's money waits in the win panel until the player claims it.
        Assert.Equal(1_000_000, Q.dinero);
        var ganado = t.World.FindComponent<Herencia.Minigames.HasGanado>();
        Assert.NotNull(ganado);
        Assert.Equal(oferta, ganado.premio);
    }

    [Fact]
    public void Un_comprador_no_se_lleva_unidades_que_ya_no_hay()
    {
        var t = new PetisPrueba();
        for (int n = 1; n <= 10; n++) t.Juego.Da(n, 10);
        var p = t.Petis.MiniGame(TipoDePeti.venderEmpresas, t.Spawner.valorMinimo)!;
        var bus = t.Juego.Linea(p.venderEmpresasNumero);
        // Leaves the line one unit short of what the buyer wants. The sale must then fail as a
        // whole, with no units taken and no money paid.
        bus.cantidad = p.venderEmpresasCantidad - 1;
        p.AceptarPeti();
        Assert.Equal(p.venderEmpresasCantidad - 1, bus.cantidad);
        Assert.Equal(1_000_000, Q.dinero);
    }

    [Theory]
    [InlineData(1, 10_000)]
    [InlineData(3, 5_000)]
    [InlineData(4, 4_000)]
    public void La_carcel_se_lleva_menos_con_mejor_abogado(int nivel, long esperado) =>
        Assert.Equal(esperado, Eventos.DineroEnCarcel(10_000, nivel));

    [Fact]
    public void Sin_panel_de_minijuego_aceptar_no_cobra()
    {
        var t = new PetisPrueba(conPaneles: false);
        var p = t.Carta(TipoDePeti.ruleta, 3_000);
        long libre = Q.disponibleVipActual;
        // With no game to open, accepting ends like a discard: no charge, the held 3,000 free
        // again and the card gone.
        p.AceptarPeti();
        Assert.Equal(1_000_000, Q.dinero);
        Assert.Equal(libre + 3_000, Q.disponibleVipActual);
        Assert.Equal(0, Q.petisCantidad);
    }
}

[Collection("Game")]
public class CuentaAtrasTests
{
    [Theory]
    [InlineData(ModoAuto.autoRechazar, 1_000_000)]
    [InlineData(ModoAuto.autoAceptar, 998_000)]
    [InlineData(ModoAuto.autoDescartarDebug, 1_000_000)]
    public void Al_acabar_el_tiempo_contesta_el_modo_automatico(ModoAuto modo, long dinero)
    {
        var t = new PetisPrueba();
        Q.modoAuto = modo;
        Q.diasPareja = 1000;
        var p = t.Carta(TipoDePeti.normal, 2_000);
        float vip = Q.vipPareja;
        // The half second keeps the check away from a tick: at 59.5 the card is alive and shows 1,
        // and a second later its 60 have run out.
        t.RunFor(59.5);
        Assert.True(p.Viva);
        Assert.Equal("1", p.autorefuseLabel!.Text);
        t.RunFor(1);
        Assert.False(p.Viva);
        Assert.Equal(dinero, Q.dinero);
        // Refusing and discarding leave the same money, so only the bar tells them apart: it falls
        // on a refusal and stays put on a discard.
        if (modo == ModoAuto.autoRechazar) Assert.True(Q.vipPareja < vip);
        if (modo == ModoAuto.autoDescartarDebug) Assert.Equal(vip, Q.vipPareja);
    }

    [Fact]
    public void La_pausa_y_el_tutorial_paran_la_cuenta_atras()
    {
        var t = new PetisPrueba();
        var p = t.Carta(TipoDePeti.normal, 2_000);
        t.RunFor(10.5);
        Q.pantalla = Pantalla.pausa;
        t.RunFor(100);
        Assert.Equal(50, p.segundosQuedan);
        Q.pantalla = Pantalla.juego;
        Q.enTuto = true;
        t.RunFor(100);
        Assert.Equal(50, p.segundosQuedan);
        Q.enTuto = false;
        t.RunFor(5);
        // Only 10.5 + 5 seconds have counted, hence 45 left; the 200 spent in pause and tutorial
        // took nothing off.
        Assert.Equal(45, p.segundosQuedan);
    }

    [Fact]
    public void Limpiar_el_pool_quita_todas_sin_devolver_el_presupuesto()
    {
        var t = new PetisPrueba();
        t.CatalogoSencillo();
        // Automatic accepting makes a leftover countdown visible: a cleared card that kept running
        // would charge the player during the 65 seconds below.
        Q.modoAuto = ModoAuto.autoAceptar;
        for (int k = 0; k < 3; k++) t.Petis.Normal(t.Spawner.valorMinimo);
        Assert.Equal(3, Q.petisCantidad);
        long libre = Q.disponibleVipActual;
        Q.f!.LimpiaPoolPetis();
        Assert.Equal(0, Q.petisCantidad);
        Assert.Empty(t.Vivas);
        // Unlike DescartarPeti, clearing the pool leaves the held amounts out of the free budget.
        Assert.Equal(libre, Q.disponibleVipActual);
        t.RunFor(65);
        Assert.Equal(1_000_000, Q.dinero);
    }

    [Fact]
    public void La_carta_reutilizada_empieza_otra_vez_en_60()
    {
        var t = new PetisPrueba();
        var p = t.Carta(TipoDePeti.normal, 1_000);
        t.RunFor(20.5);
        p.DescartarPeti();
        var q = t.Carta(TipoDePeti.normal, 1_000);
        // The pool hands back the same object, so the countdown must be reset on reuse. The number
        // in its name follows the cards made, not the objects.
        Assert.Same(p, q);
        Assert.Equal(60, q.segundosQuedan);
        Assert.Equal("00002 Peti", q.GameObject.Name);
    }
}

[Collection("Game")]
public class QuienPideTests
{
    [Theory]
    [InlineData(Genero.masculino, Elementos.Quien.marido)]
    [InlineData(Genero.femenino, Elementos.Quien.mujer)]
    public void Nadie_pide_en_el_papel_del_jugador(Genero genero, Elementos.Quien quien)
    {
        var t = new PetisPrueba();
        Q.genero = genero;
        // A catalogue of one entry with i at 0 fixes the wish under test. EligeQuienFinal leaves
        // its choice in quienFinal, with noValido when nobody may ask.
        t.Petis.peti = new[] { new Elementos { quien = quien, soloPara = Elementos.SoloPara.CualquierEdad } };
        t.Petis.i = 0;
        t.Petis.EligeQuienFinal();
        Assert.Equal(Elementos.Quien.noValido, t.Petis.quienFinal);
    }

    /// <summary>
    /// The ages sit on the borders: children's wishes stop after 10, teenagers' after 17, and
    /// adults' begin at 18.
    /// </summary>
    [Theory]
    [InlineData(17, Elementos.SoloPara.Adultos, false)]
    [InlineData(18, Elementos.SoloPara.Adultos, true)]
    [InlineData(10, Elementos.SoloPara.Crios, true)]
    [InlineData(11, Elementos.SoloPara.Crios, false)]
    [InlineData(17, Elementos.SoloPara.Adolescentes, true)]
    [InlineData(18, Elementos.SoloPara.Adolescentes, false)]
    public void Un_hijo_pide_solo_lo_de_su_edad(int edad, Elementos.SoloPara para, bool valido)
    {
        var t = new PetisPrueba();
        Q.quien!.hijoEdad = edad;
        t.Petis.peti = new[] { new Elementos { quien = Elementos.Quien.hijo, soloPara = para } };
        t.Petis.i = 0;
        t.Petis.EligeQuienFinal();
        Assert.Equal(valido ? Elementos.Quien.hijo : Elementos.Quien.noValido, t.Petis.quienFinal);
    }

    [Theory]
    [InlineData("casa", "esta")]
    [InlineData("gafas", "estas")]
    [InlineData("zapatos", "estos")]
    [InlineData("yate", "este")]
    // It agrees with the noun that heads the name, not with the name's last word.
    [InlineData("donación para su ONG", "esta")]
    [InlineData("préstamo sin intereses", "este")]
    [InlineData("vuelta al mundo", "esta")]
    [InlineData("fiesta de quince años", "esta")]
    [InlineData("abrigo de pieles", "este")]
    [InlineData("collar de diamantes", "este")]
    [InlineData("moto", "esta")]
    [InlineData("vacaciones en la nieve", "estas")]
    public void En_espanol_el_demostrativo_concuerda(string cosa, string d)
    {
        var t = new PetisPrueba();
        Herencia.Engine.Localization.Localization.CurrentLanguage = Herencia.Engine.Localization.Localization.Spanish;
        try
        {
            t.Petis.peti = new[] { new Elementos { cosaEsp = cosa, quien = Elementos.Quien.otro } };
            t.Petis.i = 0;
            // Set by hand, so the wording is tested without choosing who asks. Word endings are
            // not enough to get it right: "moto" ends in o and still takes "esta".
            t.Petis.quienFinal = Elementos.Quien.otro;
            Assert.EndsWith("quiere\n" + d + " [006600]" + cosa, t.Petis.CreaPregunta());
        }
        finally
        {
            Herencia.Engine.Localization.Localization.CurrentLanguage = Herencia.Engine.Localization.Localization.English;
        }
    }
}

[Collection("Game")]
public class PresupuestoCortoTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1_500)]
    public void Con_menos_del_minimo_libre_ninguna_carta_deja_el_presupuesto_en_negativo(long libre)
    {
        var t = new PetisPrueba(conPaneles: true);
        t.CatalogoSencillo(5_000, 0);
        Q.disponibleVipActual = libre;
        // Cards are not discarded and the budget is not put back, so what they hold adds up over
        // the forty rounds. With 0 free, the whole cost has to count as excess.
        for (int k = 0; k < 40; k++)
        {
            var p = k % 2 == 0 ? t.Petis.MiniGame(TipoDePeti.evadirImpuestos, t.Spawner.valorMinimo) : t.Petis.Normal(t.Spawner.valorMinimo);
            if (p is null) continue;
            Assert.True(p.coste >= 0);
            Assert.True(Q.disponibleVipActual >= 0);
        }
    }
}
