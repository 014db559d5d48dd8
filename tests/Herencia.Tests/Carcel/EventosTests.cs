/*
 * Calls the answers to the sale, robbery and kidnapping cards directly on Q.eventos and reads what
 * follows. State and draws are set first, then the answer runs, then two frames let any panel
 * open. Robbery answers move the player's own standing, Q.vip, and kidnapping answers the
 * spouse's, Q.vipPareja.
 */
using Herencia.Core;
using Herencia.Engine.Services;
using Herencia.Engine.Storage;
using Herencia.Life;
using Herencia.Minigames;

namespace Herencia.Tests.Carcel;

/// <summary>The sale, the kidnapping and the robbery once the card is answered.</summary>
[Collection("Game")]
public class EventosTests
{
    [Fact]
    public void SellingThreeOfTenUnitsOfLineFourLeavesSevenSaved()
    {
        var p = new CarcelPrueba();
        p.Juego.Da(4, 10);
        var b = p.Juego.Linea(4);

        Q.eventos!.VenderEmpresas_Acepta(4, 3, 0, 55_000);
        p.Frames();

        Assert.Equal(7, b.cantidad);
        Assert.Equal(7, Prefs.GetInt("bus4cantidad"));
        // The next unit's price must be worked out again for 7 units, or the line would go on
        // charging the price for 10.
        Assert.Equal(b.PrecioUnidad(7), b.precioNuevoBusActual);
        var ganado = Assert.Single(p.Paneles("HasGanado"));
        Assert.Equal(55_000L, ganado.GetComponent<HasGanado>()!.premio);
    }

    [Fact]
    public void ASaleOfUnitsTheLineNoLongerHasDoesNothing()
    {
        var p = new CarcelPrueba();
        p.Juego.Da(4, 2);
        long dinero = Q.dinero;

        // Three units are asked of a line that has two: nothing is sold in part, no prize opens
        // and the refusal sound plays.
        Q.eventos!.VenderEmpresas_Acepta(4, 3, 0, 55_000);
        p.Frames();

        Assert.Equal(2, p.Juego.Linea(4).cantidad);
        Assert.Empty(p.Paneles("HasGanado"));
        Assert.Equal(dinero, Q.dinero);
        Assert.True(p.Juego.Audio.WasPlayed("nopuede"));
    }

    /// <summary>
    /// A draw below 40 murders, and both children must be over 18: at 18 even a draw of 0 does
    /// nothing. The refusal costs 0.1 of standing in all four cases.
    /// </summary>
    [Theory]
    [InlineData(19, 19, 39, true)]
    [InlineData(19, 19, 40, false)]
    [InlineData(18, 30, 0, false)]
    [InlineData(30, 18, 0, false)]
    public void ARefusedRobberyMurdersOnlyWithBothChildrenGrownUp(int hijo, int hija, int tirada, bool asesinado)
    {
        var p = new CarcelPrueba();
        Q.quien!.hijoEdad = hijo;
        Q.quien.hijaEdad = hija;
        Q.vip = 0.5f;
        Rand.Queue(tirada);

        Q.eventos!.Robo_Rechaza();
        p.Frames();

        Assert.Equal(0.4f, Q.vip, 3);
        Assert.Equal(asesinado ? 1 : 0, p.Paneles(Asesinado.Panel).Count);
    }

    [Fact]
    public void APaidRobberyRaisesThePlayersVip()
    {
        var p = new CarcelPrueba();
        Q.vip = 0.5f;
        Q.eventos!.Robo_Acepta(1_000);
        p.Frames();
        Assert.Equal(0.7f, Q.vip, 3);
    }

    [Theory]
    [InlineData(29, true)]
    [InlineData(30, false)]
    public void ARefusedKidnappingMayEndTheMarriage(int tirada, bool divorcio)
    {
        var p = new CarcelPrueba();
        Q.vipPareja = 0.8f;
        Rand.Queue(tirada);

        Q.eventos!.Secuestro_Rechaza();
        // Read before any frame runs: the spouse's drop from 0.8 to 0.3 is immediate and does not
        // depend on the draw. Draws below 30 add the divorce panel.
        Assert.Equal(0.3f, Q.vipPareja, 3);
        p.Frames();

        Assert.Equal(divorcio ? 1 : 0, p.Paneles(DivorcioC.Panel).Count);
    }

    [Fact]
    public void APaidRansomWinsTheSpouseBackUpToTheTop()
    {
        var p = new CarcelPrueba();
        // Starting at 0.7, the payment must land on 1, the top of the scale.
        Q.vipPareja = 0.7f;
        Q.eventos!.Secuestro_Acepta(5_000);
        p.Frames();
        Assert.Equal(1f, Q.vipPareja, 3);
    }
}
