/*
 * Plays the whole gold loop through the interface: open the offers panel, take two rewarded
 * breaks, claim each prize, then spend the gold on an offer. Q.oro carries the balance from step
 * to step, and must match the stored preference before the purchase.
 */
using Herencia.Core;
using Herencia.Engine.UI;
using Herencia.Life;
using Herencia.Minigames;
using Herencia.Services;
using Herencia.Services.Video;
using Herencia.Tests.Juego;

namespace Herencia.Tests.Anuncios;

/// <summary>Gold a player earns: a break from the gold offers panel pays it, and a gold offer spends it.</summary>
[Collection("Game")]
public class OroPorPausaTests
{
    [Fact]
    public void Una_pausa_desde_las_ofertas_de_oro_da_oro_que_compra_una_oferta()
    {
        var p = new JuegoPrueba();
        // A one-second break with no wait between breaks lets the loop take two in a row.
        Ajustes.Actuales = new Ajustes { pausaSegundos = 1, pausaEsperaSegundos = 0 };
        p.RunFor(0.2);
        Assert.Equal(0, Q.oro);

        p.World.FindPath("UI Root/Vip/Boton Oro")!.GetComponent<Button>()!.PerformClick();
        p.RunFor(0.3);
        var panel = p.World.FindPath("UI Root/" + VipPlantillas.OfertasOroPanel)!;
        var gratis = panel.Find("Marco/Oro Gratis")!;
        Assert.Contains("+5", gratis.Find("Label")!.GetComponent<Label>()!.Text);

        for (int vez = 0; vez < 2; vez++)
        {
            gratis.GetComponent<Premio_Boton>()!.OnPress(true);
            p.RunFor(0.3);
            Assert.NotNull(p.World.FindPath("UI Root/" + PausaPremiada.Panel));
            // Together with the 0.3 above, this outlasts the one-second break, so the prize panel
            // is there to be found.
            p.RunFor(1.2);
            var ganado = p.World.FindComponent<HasGanadoOro>()!;
            p.RunFor(0.5);
            ganado.BotonClaim_OnClick(null, true);
            p.RunFor(1.5);
        }
        Assert.Equal(2 * VipPlantillas.OroPorPausa, Q.oro);
        Assert.Equal(Q.oro, Herencia.Engine.Storage.Prefs.GetInt("Q.oro"));

        // The spouse's VIP bar filled for 8 gold, through the wallet.
        Q.vipPareja = 0.3f;
        // Cleared so that the sound checked below can only come from the purchase.
        p.Audio.ClearPlays();
        Assert.True(Q.ofertasOro!.Compra(OfertaOro.VipParejaATope));
        // At the +5 shown on the label, two breaks give 10 and the offer leaves 2; one break would
        // not cover the 8.
        Assert.Equal(2 * VipPlantillas.OroPorPausa - 8, Q.oro);
        Assert.True(p.Audio.WasPlayed("gastaMonedas"));
    }
}
