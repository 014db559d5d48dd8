/*
 * Checks the stock panel's rules: how the broker's level limits a rise, how the line's height
 * turns into profit, and how a sale moves the cash. Bolsa resets the static state, builds a
 * headless world and opens the panel, while FAnota stands in for the rule helper and notes which
 * result was announced and with what amount. A typical test queues the line's random steps with
 * Pasos, opens the panel with Abre, runs the clock, sells, and then compares labels, cash and
 * recorded results. The steps must be queued before the panel opens, because opening already draws
 * from the queue. Cash, staff and the random queue are static, so each test begins with a new
 * Bolsa.
 */
using System.Numerics;
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.Hosting;
using Herencia.Engine.Services;
using Herencia.Engine.Storage;
using Herencia.Minigames.Inversion;
using Xunit;
using Inv = Herencia.Minigames.Inversion.Inversion;

namespace Herencia.Tests.Minijuegos.Inversion;

/// <summary>A rule helper that records the result panels it is asked to open.</summary>
internal sealed class FAnota : F
{
    public readonly List<long> ganados = new();
    public readonly List<long> perdidos = new();

    /// <summary>
    /// Replaces the base behaviour, so no win panel opens and no prize can be claimed. Whatever
    /// Q.dinero gains in a test therefore comes from the stock panel itself.
    /// </summary>
    public override GameObject? HasGanado(long premio)
    {
        ganados.Add(premio);
        return null;
    }

    public override GameObject? HasPerdido(long dineroApostado)
    {
        perdidos.Add(dineroApostado);
        return null;
    }
}

/// <summary>The stock panel alone in a headless world, opened as the menu opens it.</summary>
internal sealed class Bolsa
{
    public const double Frame = 1.0 / 60;

    /// <summary>
    /// The static state is cleared before the world is made, and the broker's level is written
    /// after that reset so it is not lost. The level has to be in place before the panel opens,
    /// since subidaMaxima is already worked out when Abre returns.
    /// </summary>
    public Bolsa(bool conF = true, int? nivelBroker = null)
    {
        GameStatics.ResetAll();
        Prefs.Reset();
        World = new World(11);
        World.MakeCurrent();
        Host = new HeadlessHost(World);
        if (conF) F = new GameObject("F", World).Add(new FAnota());
        if (nivelBroker is { } n) Q.staffDict[(int)Profesion.broker].nivel = n;
        InversionPlantilla.Register(World);
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public FAnota? F { get; }
    public GameObject? Panel { get; private set; }
    /// <summary>
    /// Throws until Abre or AbreSinApuesta has set Panel. A test that instantiates the template
    /// itself must fetch the component from its own panel.
    /// </summary>
    public Inv Juego => Panel!.GetComponent<Inv>()!;

    /// <summary>Takes the stake from the cash and opens the panel with it, like the menu.</summary>
    public Inv Abre(long apuesta, long dinero = 10_000)
    {
        Q.dinero = dinero - apuesta;
        Panel = World.Templates.Instantiate(Inv.Plantilla);
        // Instantiating leaves the default stake in the component, so the real one is written over
        // it here, before any frame runs.
        Juego.cantidadApostada = apuesta;
        return Juego;
    }

    /// <summary>Opens the panel with no stake set at all.</summary>
    public Inv AbreSinApuesta(long dinero = 10_000)
    {
        Q.dinero = dinero;
        Panel = World.Templates.Instantiate(Inv.Plantilla);
        return Juego;
    }

    public void RunFor(double s) => Host.RunFor(s, Frame);

    /// <summary>
    /// Counts frames rather than seconds, for checks that need the next update or two and no real
    /// passage of time.
    /// </summary>
    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Host.Step(Frame);
    }

    /// <summary>Steps of 10 across with the given rises, then enough flat steps to keep the line still.</summary>
    public static void Pasos(params double[] subidas)
    {
        var q = new List<double>();
        foreach (var s in subidas) { q.Add(10); q.Add(s); }
        for (int i = 0; i < 80; i++) { q.Add(10); q.Add(0); }
        Rand.Queue(q.ToArray());
    }

    public float Y => Juego.punteroT!.LocalPosition.Y;
}

/// <summary>
/// The tests share static cash, staff and random numbers. xUnit runs the classes of one collection
/// one after another, which keeps them from disturbing each other.
/// </summary>
[Collection("Game")]
public class InversionTests
{
    /// <summary>
    /// Levels 1 to 10 each have their own limit, and a level outside that range (0, 11 or -3) falls
    /// back to the 28.0 of level 1.
    /// </summary>
    [Theory]
    [InlineData(0, 28.0f)]
    [InlineData(1, 28.0f)]
    [InlineData(2, 28.3f)]
    [InlineData(3, 28.6f)]
    [InlineData(4, 29.1f)]
    [InlineData(5, 29.5f)]
    [InlineData(6, 30.0f)]
    [InlineData(7, 30.5f)]
    [InlineData(8, 31.0f)]
    [InlineData(9, 31.5f)]
    [InlineData(10, 32.0f)]
    [InlineData(11, 28.0f)]
    [InlineData(-3, 28.0f)]
    public void El_broker_marca_la_mayor_subida(int nivel, float subida)
    {
        var b = new Bolsa(nivelBroker: nivel);
        var inv = b.Abre(1_000);
        Assert.Equal(subida, inv.subidaMaxima);
    }

    /// <summary>
    /// The broker is at level 10, which would give 32 with a rule helper present. Getting 29 shows
    /// that without F the level is not applied and the component keeps its own value.
    /// </summary>
    [Fact]
    public void Sin_rule_helper_la_mayor_subida_se_queda_en_la_suya()
    {
        var b = new Bolsa(conF: false, nivelBroker: 10);
        Assert.Equal(29f, b.Abre(1_000).subidaMaxima);
    }

    [Fact]
    public void Sin_broker_en_la_plantilla_la_subida_es_la_del_primer_nivel()
    {
        // The entry is removed after the reset has filled the dictionary and before the panel
        // opens, so the lookup at opening finds no broker.
        var b = new Bolsa();
        Q.staffDict.Remove((int)Profesion.broker);
        Assert.Equal(28.0f, b.Abre(1_000).subidaMaxima);
    }

    [Fact]
    public void Un_broker_de_nivel_10_hace_subir_la_linea()
    {
        // Over many steps the mean step is (32 - 30) / 2 = +1 against (28 - 30) / 2 = -1 at level 1.
        static float Media(float subida)
        {
            // The fixed seed makes the 20,000 draws the same on every run, so the mean cannot
            // drift out of the narrow ranges below by chance.
            var r = new RandomSource(5);
            double suma = 0;
            for (int i = 0; i < 20_000; i++) suma += r.Range(Inv.BajadaMaxima, subida);
            return (float)(suma / 20_000);
        }
        Assert.InRange(Media(Inv.SubidaMaximaPara(10)), 0.8f, 1.2f);
        Assert.InRange(Media(Inv.SubidaMaximaPara(1)), -1.2f, -0.8f);
    }

    /// <summary>
    /// The profit is height times stake over 200: 100 * 1,000 / 200 = 500. With 999 at height 1 the
    /// result is 4.995, cut to 4. The large stake becomes 123,456,792 as a float, and half of that
    /// is 61,728,396, where exact arithmetic would give 61,728,394.
    /// </summary>
    [Theory]
    [InlineData(100f, 1_000L, 500L)]
    [InlineData(-50f, 1_000L, -250L)]
    [InlineData(0f, 1_000L, 0L)]
    [InlineData(195f, 1_000L, 975L)]
    // Truncated towards zero on both sides.
    [InlineData(1f, 999L, 4L)]
    [InlineData(-1f, 999L, -4L)]
    // Worked in single precision: the stake itself is rounded to a float first.
    [InlineData(100f, 123_456_789L, 61_728_396L)]
    public void La_ganancia_es_la_altura_por_la_apuesta(float y, long apuesta, long ganancia)
    {
        Assert.Equal(ganancia, Inv.GananciaEn(y, apuesta));
    }

    [Fact]
    public void La_apuesta_queda_tomada_hasta_la_venta()
    {
        var b = new Bolsa();
        // With no rises given the line stays flat at 0, so the share keeps the value of the stake,
        // 2,500, and any change in cash would come from the stake being returned early.
        Bolsa.Pasos();
        var inv = b.Abre(2_500, dinero: 10_000);
        Assert.Equal(7_500, Q.dinero);
        b.Frames(1);
        Assert.Equal(7_500, Q.dinero);
        Assert.Equal(2_500, inv.valorAccion);
        Assert.Equal("$ 2,500", inv.valorAccionL!.Text);
        b.RunFor(2);
        Assert.Equal(7_500, Q.dinero);
    }

    [Fact]
    public void La_ventana_cerrada_antes_de_vender_vende_a_la_cifra_en_pantalla_una_vez()
    {
        var b = new Bolsa();
        Bolsa.Pasos(-25, -25);
        var inv = b.Abre(1_000, dinero: 10_000);
        // Both falls are over after 0.4 s, so the line rests at -50 and the loss is 50 * 1,000 /
        // 200 = 250.
        b.RunFor(1);
        Assert.Equal("-$ 250", inv.gananciasL!.Text);
        Assert.Equal(9_000, Q.dinero);
        // What a closing window finds: a decided sale at the figure on screen, paid once.
        var enJuego = Assert.Single(Herencia.Minigames.JuegoPendiente.EnJuego(b.World)).apuesta;
        Assert.True(enJuego.Decidido);
        // What goes back to the cash is the stake less the loss, 1,000 - 250 = 750, which takes
        // 9,000 to 9,750.
        Assert.Equal(750, enJuego.AlCajon);
        Herencia.Minigames.JuegoPendiente.SaldaAlCerrar(b.World);
        Assert.Equal(9_750, Q.dinero);
        // The second settlement and the three seconds after it must leave the cash alone and
        // announce no result, as the game has already been settled.
        Herencia.Minigames.JuegoPendiente.SaldaAlCerrar(b.World);
        b.RunFor(3);
        Assert.Equal(9_750, Q.dinero);
        Assert.Empty(b.F!.perdidos);
        Assert.Empty(b.F.ganados);
    }

    [Fact]
    public void Con_1000_y_la_linea_en_100_gana_500_y_vale_1500()
    {
        var b = new Bolsa();
        // Four rises of 25 put the line at 100 after 0.8 s, and the flat steps hold it there until
        // the check at 1.5 s.
        Bolsa.Pasos(25, 25, 25, 25);
        var inv = b.Abre(1_000);
        b.RunFor(1.5);
        Assert.Equal(100f, b.Y);
        Assert.Equal(500, inv.ganancias);
        Assert.Equal(1_500, inv.valorAccion);
        Assert.False(inv.vendidoGO!.ActiveSelf);

        inv.Vender();
        b.Frames(2);
        Assert.True(inv.vendido2);
        Assert.Equal("$ 1,500", inv.valorAccionL!.Text);
        Assert.Equal("$ 500", inv.gananciasL!.Text);
        // The result is held back for about a second after the sale, so the recorder is still
        // empty two frames on and filled after another 1.1 s.
        Assert.Empty(b.F!.ganados);
        // Sold once: the stamp shows and the button is off.
        Assert.True(inv.vendidoGO.ActiveSelf);
        Assert.False(inv.venderBoton!.Enabled);

        b.RunFor(1.1);
        Assert.Equal([500L], b.F.ganados);
        Assert.Empty(b.F.perdidos);
        // The prize is paid only when claimed in the won panel: the cash is back where it was.
        Assert.Equal(10_000, Q.dinero);
        b.Frames(2);
        Assert.True(b.Panel!.IsDestroyed);
    }

    [Fact]
    public void Una_perdida_se_cobra_y_se_muestra()
    {
        var b = new Bolsa();
        Bolsa.Pasos(-25, -25);
        var inv = b.Abre(1_000);
        b.RunFor(1);
        inv.Vender();
        b.Frames(2);
        Assert.Equal("-$ 250", inv.gananciasL!.Text);
        Assert.Equal("$ 750", inv.valorAccionL!.Text);
        // The loss is kept as a positive amount as well, and that is the figure handed to
        // HasPerdido, while the label shows it with a minus sign.
        Assert.Equal(250, inv.perdidasEnPositivo);
        b.RunFor(1.1);
        Assert.Equal([250L], b.F!.perdidos);
        // The 750 left of the stake returns to the 9,000 in cash. The recorder pays nothing, so
        // the panel has done this itself.
        Assert.Equal(9_750, Q.dinero);
    }

    /// <summary>
    /// Sold before the first step has ended, there is no profit yet. Zero counts as a loss of 0,
    /// hence the "-$ 0" label, and the whole stake comes back.
    /// </summary>
    [Fact]
    public void Vender_en_seguida_es_perder_0()
    {
        var b = new Bolsa();
        Bolsa.Pasos(25);
        var inv = b.Abre(1_000);
        inv.Vender();
        b.Frames(2);
        Assert.True(inv.vendido2);
        Assert.Equal(0, inv.ganancias);
        Assert.Equal("-$ 0", inv.gananciasL!.Text);
        b.RunFor(1.2);
        Assert.Equal([0L], b.F!.perdidos);
        Assert.Empty(b.F.ganados);
        Assert.Equal(10_000, Q.dinero);
    }

    [Fact]
    public void Acabar_justo_en_cero_es_perder_0()
    {
        var b = new Bolsa();
        // Up 25 and down 25 brings the line back to exactly 0, which is not a win either: a win
        // needs a profit above zero.
        Bolsa.Pasos(25, -25);
        var inv = b.Abre(1_000);
        b.RunFor(1);
        Assert.Equal(0f, b.Y);
        inv.Vender();
        b.RunFor(1.2);
        Assert.Equal([0L], b.F!.perdidos);
        Assert.Equal(10_000, Q.dinero);
    }

    [Fact]
    public void La_venta_usa_la_ganancia_del_ultimo_paso_acabado()
    {
        var b = new Bolsa();
        // Two slow steps: up 20, then a long climb that is cut short by the sale.
        Rand.Queue(10, 0, 10, 20, 10, 28);
        var inv = b.Abre(1_000);
        inv.velocidad = 0.1f;
        // Prepara starts the run again at the new speed. Opening the panel used up the first
        // queued pair (10, 0), so this run begins with the rise of 20.
        inv.Prepara();
        b.RunFor(2.2); // the first step (2 s at this speed) is done, the second only begun
        // At 5 units a second the line is 0.2 s into its second climb, at about 22.8. The sale
        // still pays for the finished height of 20: 20 * 1,000 / 200 = 100.
        Assert.InRange(b.Y, 20.001f, 47.99f);
        inv.Vender();
        b.RunFor(1.2);
        Assert.Equal([100L], b.F!.ganados);
    }

    [Theory]
    [InlineData(25, 190, 950)]
    [InlineData(-30, -190, -950)]
    public void La_linea_no_descansa_en_el_borde(int subida, double redibujo, long ganancia)
    {
        var b = new Bolsa();
        // Seven steps to 175 (or -210 clamped), the eighth lands exactly on the edge and is drawn again.
        var q = new List<double>();
        // Rising, the eighth step reaches 8 * 25 = 200. Falling, six steps reach -180 and the
        // seventh would pass the edge at -210.
        int pasos = subida > 0 ? 8 : 7;
        for (int i = 0; i < pasos; i++) { q.Add(5); q.Add(subida); }
        // A step that ends on the edge draws one more value, taken as the new height itself and
        // not as a rise. It must sit right after that step's pair, or the later pairs would be
        // read out of place.
        q.Add(redibujo);
        for (int i = 0; i < 80; i++) { q.Add(5); q.Add(0); }
        Rand.Queue(q.ToArray());
        var inv = b.Abre(1_000);
        b.RunFor(1.5);
        Assert.Equal((float)redibujo, b.Y);
        Assert.Equal(ganancia, inv.ganancias);
    }

    [Fact]
    public void Al_llegar_al_borde_derecho_vende_sola()
    {
        var b = new Bolsa();
        Bolsa.Pasos(25, 25);
        var inv = b.Abre(1_000);
        // A crossing of 600 units at 50 a second takes 12 s, so the panel is checked just before
        // and just after that moment. The line rests at 50, which makes the profit 250.
        b.RunFor(11.9);
        Assert.False(inv.vendido2);
        Assert.Empty(b.F!.ganados);
        b.RunFor(0.2);
        Assert.True(inv.vendido2);
        Assert.True(inv.punteroT!.LocalPosition.X >= Inv.XFinal);
        b.RunFor(1.2);
        Assert.Equal([250L], b.F.ganados);
        Assert.True(b.Panel!.IsDestroyed);
    }

    [Theory]
    [InlineData(1f, 12.0)]
    [InlineData(0f, 12.0)]
    [InlineData(-2f, 12.0)]
    [InlineData(2f, 6.0)]
    public void La_velocidad_marca_el_tiempo_de_cruce(float velocidad, double segundos)
    {
        var b = new Bolsa();
        Bolsa.Pasos();
        var inv = b.Abre(1_000);
        inv.velocidad = velocidad;
        // Prepara is what replaces a speed of zero or less with 1, so it has to run after the
        // field is changed.
        inv.Prepara();
        float esperado = velocidad > 0 ? velocidad : 1f;
        Assert.Equal(esperado, inv.velocidad);
        // 50 units a second at speed 1 over 600 units.
        b.RunFor(segundos - 0.1);
        Assert.False(inv.vendido2);
        b.RunFor(0.2);
        Assert.True(inv.vendido2);
    }

    [Fact]
    public void Sin_apuesta_juega_por_1000_sin_dar_dinero()
    {
        var b = new Bolsa();
        Bolsa.Pasos(25, 25);
        // The cash is left whole at 3,000 here. The game is then played on the default 1,000, and
        // a line at 50 shows 250 of profit.
        var inv = b.AbreSinApuesta(dinero: 3_000);
        Assert.Equal(Inv.ApuestaPorDefecto, inv.cantidadApostada);
        b.Frames(2);
        // No stake was taken, so none comes back.
        Assert.Equal(3_000, Q.dinero);
        b.RunFor(1);
        Assert.Equal(250, inv.ganancias);
        Assert.Equal(1_250, inv.valorAccion);
    }

    [Fact]
    public void Una_apuesta_negativa_vale_como_ninguna()
    {
        var b = new Bolsa();
        Bolsa.Pasos();
        // Abre subtracts the stake, so -500 raises the cash from 3,000 to 3,500 before the panel
        // has done anything.
        var inv = b.Abre(-500, dinero: 3_000);
        b.Frames(2);
        Assert.Equal(Inv.ApuestaPorDefecto, inv.cantidadApostada);
        Assert.Equal(3_500, Q.dinero); // the opener's own change, nothing added
    }

    [Fact]
    public void Una_peticion_pone_la_apuesta()
    {
        var b = new Bolsa();
        Bolsa.Pasos(25, 25);
        Q.dinero = 6_000;
        var panel = b.World.Templates.Instantiate(Inv.Plantilla)!;
        // The stake is handed to each component that accepts one, inactive children included,
        // rather than written to the field. With 4,000 at height 50 the profit is 1,000.
        foreach (var c in panel.GetComponentsInChildren<Herencia.Life.IApuestaMiniJuego>(includeInactive: true))
            c.PonApuesta(4_000, 0);
        b.Frames(1);
        // The stake stays taken until the sale.
        Assert.Equal(6_000, Q.dinero);
        b.RunFor(1);
        Assert.Equal(1_000, panel.GetComponent<Inv>()!.ganancias);
    }

    [Fact]
    public void Reiniciar_vuelve_a_la_izquierda_sin_vender_ni_devolver_dos_veces()
    {
        var b = new Bolsa();
        Bolsa.Pasos(25, 25);
        var inv = b.Abre(1_000);
        b.RunFor(1);
        Assert.Equal(9_000, Q.dinero);
        // By now the line stands at 50 with a profit of 250, so the zero checked below comes from
        // the restart. The steps still queued are flat.
        inv.ResetDebug();
        b.Frames(2);
        Assert.False(inv.vendido2);
        Assert.Equal(0, inv.ganancias);
        Assert.True(inv.punteroT!.LocalPosition.X < Inv.XInicio + 11);
        // Two more seconds would be enough for a pending sale to announce its result, so the empty
        // lists show that the restart sold nothing.
        b.RunFor(2);
        Assert.Empty(b.F!.ganados);
        Assert.Empty(b.F.perdidos);
        Assert.False(b.Panel!.IsDestroyed);
        Assert.Equal(9_000, Q.dinero);
    }

    [Fact]
    public void El_trazo_sigue_al_puntero()
    {
        var b = new Bolsa();
        Bolsa.Pasos(25, -25, 25);
        var inv = b.Abre(1_000);
        // Three and a half steps are done: the corners of the first three are fixed, and the
        // trail's end is still moving with the pointer.
        b.RunFor(0.7);
        var trazo = inv.miTrailRenderer!;
        Assert.Equal(new Vector2(Inv.XInicio, 0), trazo.Puntos[0]);
        Assert.Contains(new Vector2(Inv.XInicio + 10, 25), trazo.Puntos);
        var p = inv.punteroT!.LocalPosition;
        Assert.Equal(new Vector2(p.X, p.Y), trazo.Final);
        b.Frames(1);
        Assert.True(trazo.Mesh.Triangles.Count > 0);
    }
}
