using System.Numerics;
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.Physics2D;
using Herencia.Minigames.Lluvia;

namespace Herencia.Tests.Minijuegos.Lluvia;

/// <summary>The coins and bills that fall beside the rain: their stock, their drop, the wind, and their own tally.</summary>
[Collection("Game")]
public class MonedasTests
{
    /// <summary>The panel open, its coins and bills all hidden and none dropping until a test drops one.</summary>
    private static (LluviaPrueba p, DineroSpawner s, CestaDespawner c) Abre()
    {
        var p = new LluviaPrueba();
        p.Abre();
        var s = p.Panel.GetComponentInChildren<DineroSpawner>(true)!;
        s.StopSequence(DineroSpawner.Secuencia);
        foreach (var b in s.bolas) b.SetActive(false);
        p.Juego.RunFor(0.1);
        return (p, s, p.Panel.GetComponentInChildren<CestaDespawner>(true)!);
    }

    /// <summary>Drops the first hidden copy with <paramref name="tag"/> from just above the basket's mouth.</summary>
    private static GameObject SueltaSobreLaCesta(LluviaPrueba p, DineroSpawner s, string tag, float dx = 0)
    {
        var b = s.bolas.First(x => x.Tag == tag && !x.ActiveSelf);
        s.Suelta(b);
        var cesta = p.Cesta.LocalPosition;
        b.Transform.LocalPosition = new Vector3(cesta.X + dx, cesta.Y + 160, 0);
        return b;
    }

    [Fact]
    public void Shown_the_panel_makes_its_stock_once_hidden_and_drops_copies_along_the_top()
    {
        var p = new LluviaPrueba();
        p.Abre();
        var s = p.Panel.GetComponentInChildren<DineroSpawner>(true)!;
        Assert.Equal(20, s.bolas.Count(b => b.Tag == CestaDespawner.TagBilleteBueno));
        Assert.Equal(40, s.bolas.Count(b => b.Tag == CestaDespawner.TagMonedaMala));
        Assert.Equal(5, s.bolas.Count(b => b.Tag == CestaDespawner.TagBilleteMuyBueno));
        Assert.Equal(5, s.bolas.Count(b => b.Tag == CestaDespawner.TagMonedaMuyMala));
        Assert.All(s.bolas, b => Assert.Same(s.BolasTodasGO, b.Parent));
        Assert.Equal(LluviaPlantilla.AnchoZona / 2 - DineroSpawnerPlantilla.TamBillete, s.spawnerBoundX, 1);

        // Copies keep dropping from the top, within the zone, and the stock never grows.
        float arriba = s.spawnerZonaT!.LocalPosition.Y;
        var vistas = new HashSet<GameObject>();
        for (int i = 0; i < 60; i++)
        {
            p.Juego.RunFor(0.05);
            foreach (var b in s.bolas.Where(b => b.ActiveSelf && vistas.Add(b)))
            {
                Assert.InRange(b.Transform.LocalPosition.X, -s.spawnerBoundX, s.spawnerBoundX);
                // Seen within 0.05 s of its drop: near the line (a gust may lift a bill a little).
                Assert.InRange(b.Transform.LocalPosition.Y, arriba - 300, arriba + 100);
            }
        }
        Assert.True(vistas.Count >= 5, $"only {vistas.Count} copies dropped in 3 s");
        Assert.Equal(70, s.BolasTodasGO!.Children.Count);
    }

    [Theory]
    [InlineData(CestaDespawner.TagBilleteBueno, 50, "$50")]
    [InlineData(CestaDespawner.TagBilleteMuyBueno, 100, "$100")]
    [InlineData(CestaDespawner.TagMonedaMala, -30, "-$30")]
    [InlineData(CestaDespawner.TagMonedaMuyMala, -80, "-$80")]
    public void Each_kind_caught_changes_the_tally_by_its_sum_and_goes(string tag, long valor, string texto)
    {
        var (p, s, c) = Abre();
        Assert.Equal("$ 0", c.dineroGanadoL!.Text);
        var b = SueltaSobreLaCesta(p, s, tag);
        p.Juego.RunFor(2);
        Assert.False(b.ActiveSelf);
        Assert.Equal(valor, c.dineroGanado);
        Assert.Equal(texto, c.dineroGanadoL.Text);
        // The rain's own catch is another matter.
        Assert.Equal(0, CestaDineroGanado.dineroGanado);
    }

    [Fact]
    public void Anything_else_in_the_basket_changes_nothing_but_the_label_is_written()
    {
        var (p, _, c) = Abre();
        var otro = new GameObject("Otro", p.Cesta.GameObject.Parent!) { Tag = "Untagged" };
        otro.Transform.LocalPosition = p.Cesta.LocalPosition + new Vector3(0, 34, 0);
        otro.Add(new Collider2D { Size = new Vector2(40, 40) });
        otro.Add(new Rigidbody2D { BodyType = BodyType2D.Kinematic, GravityScale = 0 });
        c.dineroGanadoL!.Text = "";
        p.Juego.RunFor(0.2);
        Assert.True(otro.ActiveSelf);
        Assert.Equal(0, c.dineroGanado);
        Assert.Equal("$0", c.dineroGanadoL.Text);
    }

    [Fact]
    public void What_misses_the_basket_is_taken_back_below_the_sky_and_drops_again()
    {
        var (p, s, c) = Abre();
        var b = SueltaSobreLaCesta(p, s, CestaDespawner.TagMonedaMala, dx: 260);
        p.Juego.RunFor(6);
        Assert.False(b.ActiveSelf);
        Assert.Equal(0, c.dineroGanado);
        // Hidden, it is in the stock again: the spawner may drop it once more.
        s.Suelta(b);
        Assert.True(b.ActiveSelf);
        Assert.Equal(s.spawnerZonaT!.LocalPosition.Y, b.Transform.LocalPosition.Y);
    }

    [Fact]
    public void The_wind_pushes_a_bill_a_frame_after_it_drops_and_every_two_seconds_but_never_a_coin()
    {
        var (p, s, _) = Abre();
        var billete = SueltaSobreLaCesta(p, s, CestaDespawner.TagBilleteBueno, dx: -200);
        var moneda = SueltaSobreLaCesta(p, s, CestaDespawner.TagMonedaMala, dx: 200);
        var rbB = billete.GetComponent<Rigidbody2D>()!;
        var rbM = moneda.GetComponent<Rigidbody2D>()!;
        Assert.NotNull(billete.GetComponent<VientoBillete>());
        Assert.Null(moneda.GetComponent<VientoBillete>());
        p.Juego.RunFor(0.1);
        // A gust goes up and to a side; a coin only falls.
        Assert.True(rbB.Velocity.Y > 0, $"the bill moves at {rbB.Velocity}");
        Assert.True(rbM.Velocity.Y < 0 && rbM.Velocity.X == 0, $"the coin moves at {rbM.Velocity}");
        p.Juego.RunFor(1.7);
        float antes = rbB.Velocity.Y;
        Assert.True(antes < 0, "the first gust died down");
        p.Juego.RunFor(0.4);
        // Falling near its top speed, the bill is lifted again, by about what the first gust gave it.
        Assert.True(rbB.Velocity.Y - antes > 100, $"no second gust two seconds on: {antes} then {rbB.Velocity.Y}");
    }

    [Fact]
    public void The_coins_tally_is_never_paid()
    {
        var (p, s, c) = Abre();
        Q.dinero = 555;
        SueltaSobreLaCesta(p, s, CestaDespawner.TagBilleteMuyBueno);
        p.Juego.RunFor(2);
        Assert.Equal(100, c.dineroGanado);
        p.Juego.RunFor(p.Tiempo.tiempoMax);
        // Nothing of the rain caught: the game ends with no result panel, and the tally stays on its label.
        Assert.True(p.Panel.IsDestroyed);
        Assert.Empty(p.Ganados);
        Assert.Equal(555, Q.dinero);
    }
}
