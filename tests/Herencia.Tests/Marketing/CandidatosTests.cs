/*
 * Checks the figures a candidate manager is drawn with, then what hiring does with them. The first
 * tests call the salary, quality and contract functions directly with a RandomSource, mostly over
 * many draws so that the whole range shows. The panel test opens the hire panel from a line's own
 * panel, holds its three cards to the same ranges, and presses one, which writes the manager into
 * the arrays of Q.marketing at that line's index. The last test calls ContrataManager twice on one
 * line. Q is static, so the class shares the Game collection.
 */
using Herencia.Business;
using Herencia.Core;
using Herencia.Engine.Services;
using Herencia.Engine.UI;
using Herencia.Tests.Juego;
using static Herencia.Tests.MarketingManagers.MarketingPrueba;
using MarketingC = Herencia.Business.Marketing;

namespace Herencia.Tests.MarketingManagers;

/// <summary>The candidates of the hire panel: their salary, quality and contract, and the panel itself.</summary>
[Collection("Game")]
public class CandidatosTests
{
    [Theory]
    // A marketing price of 15,300: a = 5,700, d = 1, a / 57 = 100, give or take 10.
    [InlineData(15_300L, 5, 90, 110)]
    [InlineData(15_300L, 25, 90, 110)]
    // A hundred times more: a / 57 = 10,000 and d = 100.
    [InlineData(1_530_000L, 12, 9_000, 11_000)]
    [InlineData(1_530_000L, 16, 9_000, 11_000)]
    public void A_salary_is_the_marketing_price_over_153_give_or_take_ten_percent(long precio, int calidad, long min, long max)
    {
        var rand = new RandomSource(3);
        long menor = long.MaxValue, mayor = long.MinValue;
        for (int k = 0; k < 4000; k++)
        {
            long s = MarketingC.SalarioCandidato(precio, calidad, rand);
            menor = Math.Min(menor, s);
            mayor = Math.Max(mayor, s);
        }
        // The extremes must stay inside the range and also come within a twentieth of its width
        // from each end. For 90 to 110 that is 1, so the lowest draw must be 90 or 91 and the
        // highest 109 or 110.
        Assert.InRange(menor, min, min + (max - min) / 20);
        Assert.InRange(mayor, max - (max - min) / 20, max);
    }

    [Fact]
    public void A_good_manager_has_an_even_chance_of_never_asking_less_than_the_middle()
    {
        var rand = new RandomSource(5);
        int bajoConBuenaTirada = 0, bajoConMalaTirada = 0;
        for (int k = 0; k < 500; k++)
        {
            // The draw from 0 to 100: above 50 keeps a manager of quality 16 or more off the low end.
            rand.Queue(51);
            if (MarketingC.SalarioCandidato(15_300, 16, rand) < 100) bajoConBuenaTirada++;
            rand.Queue(50);
            if (MarketingC.SalarioCandidato(15_300, 16, rand) < 100) bajoConMalaTirada++;
        }
        Assert.Equal(0, bajoConBuenaTirada);
        // With a draw of 50 the full range of 90 to 110 stays open, so roughly half of the 500
        // salaries fall under 100. The bounds are wide around 250 to allow for chance.
        Assert.InRange(bajoConMalaTirada, 150, 350);
    }

    [Fact]
    public void A_tiny_salary_becomes_1_or_2_and_a_huge_price_does_not_overflow()
    {
        var rand = new RandomSource(9);
        var vistos = new HashSet<long>();
        for (int k = 0; k < 200; k++) vistos.Add(MarketingC.SalarioCandidato(100, 10, rand));
        Assert.Equal(new HashSet<long> { 1, 2 }, vistos);
        Assert.Equal(new HashSet<long> { 1, 2 }, Enumerable.Range(0, 200).Select(_ => MarketingC.SalarioCandidato(0, 10, rand)).ToHashSet());
        // The maximum divided by 153 lies between these two bounds, while a sum that wrapped round
        // to a negative number would fall outside them.
        Assert.InRange(MarketingC.SalarioCandidato(long.MaxValue, 20, rand), long.MaxValue / 200, long.MaxValue / 100);
    }

    [Fact]
    public void Quality_is_drawn_from_5_to_25_and_the_contract_from_5_to_14_years_both_ends_included()
    {
        var p = new JuegoPrueba();
        var rand = new RandomSource(11);
        var calidades = Enumerable.Range(0, 3000).Select(_ => Q.marketing!.CalidadCandidato(rand)).ToHashSet();
        var anos = Enumerable.Range(0, 3000).Select(_ => MarketingC.AnosCandidato(rand)).ToHashSet();
        // The second argument of Range is a count: 21 values from 5 end at 25, and 10 values from
        // 5 end at 14. Comparing sets demands that each value turns up and that no other does.
        Assert.Equal(Enumerable.Range(5, 21).ToHashSet(), calidades);
        Assert.Equal(Enumerable.Range(5, 10).ToHashSet(), anos);
    }

    [Fact]
    public void A_test_quality_is_given_to_every_candidate_and_said_in_the_log()
    {
        var p = new JuegoPrueba();
        Q.marketing!.calidadTEST = 12;
        using var log = Log.Capture();
        // A calidadTEST other than zero replaces the draw. The log capture is already open here,
        // so the warning this raises can be counted.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(12, Q.marketing.CalidadCandidato(p.World.Random)));
        Assert.True(log.Count(LogLevel.Warning, "calidadTEST no es = 0") > 0);
    }

    [Fact]
    public void The_hire_panel_shows_three_candidates_for_the_line_and_a_click_hires_one_and_closes_it()
    {
        var p = Escena(1);
        var mas = AbreMas(p, 1);
        Q.dinero = 5000;
        Pulsa(mas.botonContratarGO!);
        var panel = Assert.Single(Paneles(p, Contratar.Plantilla));
        p.Host.Step(JuegoPrueba.Frame);

        var cartas = panel.GetComponentsInChildren<ContratarEsteManager>(includeInactive: true);
        Assert.Equal(3, cartas.Count);
        long precio = Q.botonAccion[1].PrecioMarketing();
        // Same steps as the salary formula: a price of 15,300 gives a = 5,700, hence a middle of
        // 100.
        long a = (long)(precio / 51.0 * 19.0);
        foreach (var c in cartas)
        {
            Assert.Same(mas, c.mas);
            Assert.Equal(1, c.i);
            Assert.InRange(c.miManagerCalidad, 5, 25);
            Assert.InRange(c.miManagerAnosContrato, 5, 14);
            // The spread uses whole division, so it is zero while a is under 5,700: a price of
            // 1,530 gives a = 570 and exactly 10. The floors of 1 and 2 cover prices so low that
            // the middle comes to nothing.
            Assert.InRange(c.miManagerSalario, Math.Max(1, a / 57 - 10 * (a / 5700)), Math.Max(2, a / 57 + 10 * (a / 5700)));
            Assert.Matches("^(hombres|mujeres)-[1-8]$", c.miManagerAvatarSprite);
            Assert.Equal(c.miManagerAvatarSprite, c.miManagerAvatarSP!.SpriteName);
            Assert.Equal("$ " + Herencia.Engine.Text.NumberFormat.Format(c.miManagerSalario, "#,0"), c.miManagerSalarioNL!.Text);
            Assert.Equal(c.miManagerAnosContrato + " years", c.miManagerAnosContratoNL!.Text);
            // Five stars share the quality: 25 fills them all.
            Assert.Equal(c.miManagerCalidad / 5f, c.estrellas.Sum(e => e.FillAmount), 3);
        }

        var elegido = cartas[1];
        Pulsa(elegido.GameObject);
        var m = Q.marketing!;
        // The card holds the contract in years and the manager's slot in months, so 5 years are
        // stored as 60. Effectiveness starts at zero.
        Assert.Equal((elegido.miManagerAvatarSprite, elegido.miManagerCalidad, elegido.miManagerSalario, elegido.miManagerAnosContrato * 12, 0f),
            (m.managerAvatarSP[1], m.managerCalidad[1], m.managerSalario[1], m.managerMesesRestantes[1], m.managerEficacia[1]));
        Assert.Equal(elegido.miManagerSalario, Q.marketingSalariosTotal);
        // Nothing is paid up front.
        Assert.Equal(5000, Q.dinero);
        // The contract is already in the saved preferences at this point, with no separate save
        // made by the test.
        Assert.Equal(elegido.miManagerAnosContrato * 12, Herencia.Engine.Storage.Prefs.GetInt("managerMesesRestantes[1]"));
        Assert.Equal(Q.ventas[1].colorConManager, Q.ventas[1].barraVentas!.Color);
        Assert.True(mas.botonDespedirGO!.ActiveSelf);
        Assert.False(mas.botonContratarGO!.ActiveSelf);
        // The panel is only required to be gone after one more frame, not within the press.
        p.Host.Step(JuegoPrueba.Frame);
        Assert.Empty(Paneles(p, Contratar.Plantilla));
    }

    [Fact]
    public void Hiring_again_replaces_the_manager_without_a_firing_cost()
    {
        var p = Escena(2);
        var m = Q.marketing!;
        m.ContrataManager(2, "hombres-4", 20, 300, 10);
        Q.dinero = 0;
        // The second manager takes over the same slot. With the money at zero a charge of any size
        // would show, and the salary total must be 120, not 300 + 120 = 420.
        m.ContrataManager(2, "mujeres-5", 7, 120, 6);
        Assert.Equal(0, Q.dinero);
        Assert.Equal(("mujeres-5", 7, 120L, 72), (m.managerAvatarSP[2], m.managerCalidad[2], m.managerSalario[2], m.managerMesesRestantes[2]));
        Assert.Equal(120, Q.marketingSalariosTotal);
    }
}
