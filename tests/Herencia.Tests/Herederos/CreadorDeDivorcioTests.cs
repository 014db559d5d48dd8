/*
 * Checks when CreadorDeDivorcio draws a random number and which draws open the divorce panel.
 * Tests put known numbers in the queue with Rand.Queue, and QueuedCount then tells whether a draw
 * was made, even when no panel came of it. Some tests call PosibleDivorcio directly, others let
 * the component's own timer call it.
 */
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.Services;
using Herencia.Life;

namespace Herencia.Tests.Herederos;

/// <summary>The divorce timer: only a neglected spouse asks, five times in a hundred, and never while the game waits.</summary>
[Collection("Game")]
public class CreadorDeDivorcioTests
{
    private static (HerederosPrueba p, CreadorDeDivorcio c) Creador()
    {
        var p = new HerederosPrueba();
        var c = new GameObject("Divorcios", p.World).Add(new CreadorDeDivorcio());
        p.Frames(1);
        return (p, c);
    }

    /// <summary>
    /// A draw of 4 is the highest that opens the panel and 5 the lowest that does not, so 0 to 4
    /// out of a hundred ask. Even at 0.01 a draw of 99 opens nothing.
    /// </summary>
    [Theory]
    [InlineData(0.29f, 4, true)]
    [InlineData(0.29f, 0, true)]
    [InlineData(0.29f, 5, false)]
    [InlineData(0.01f, 99, false)]
    public void ANeglectedSpouseAsksOnALowDraw(float vipPareja, int tirada, bool abre)
    {
        var (p, c) = Creador();
        Q.vipPareja = vipPareja;
        Rand.Queue(tirada);
        c.PosibleDivorcio();
        Assert.Equal(0, p.World.Random.QueuedCount);
        Assert.Equal(abre ? 1 : 0, p.Paneles(DivorcioC.Panel).Count);
    }

    /// <summary>
    /// The value 0.3 itself already counts as content, while 0.29 in the test above is still
    /// neglected.
    /// </summary>
    public static TheoryData<string> Bloqueos => new() { "vip 0.3", "pausa", "tutorial", "sin problemas" };

    [Theory]
    [MemberData(nameof(Bloqueos))]
    public void NothingIsDrawnWhileTheSpouseIsContentOrTheGameWaits(string caso)
    {
        var (p, c) = Creador();
        Q.vipPareja = caso == "vip 0.3" ? 0.3f : 0.1f;
        if (caso == "pausa") Q.pantalla = Pantalla.pausa;
        if (caso == "tutorial") Q.enTuto = true;
        if (caso == "sin problemas") Q.debugSinProblemas = true;
        // A draw of 0 would open the panel, so finding it still queued shows that the guards come
        // before the draw, not after it.
        Rand.Queue(0);
        c.PosibleDivorcio();
        Assert.Equal(1, p.World.Random.QueuedCount);
        Assert.Empty(p.Paneles(DivorcioC.Panel));
    }

    [Fact]
    public void TheFirstChanceComesAfterASecondThenEveryTwo()
    {
        var (p, _) = Creador();
        Q.vipPareja = 0.1f;
        // The 99 fails and the 0 opens the panel. The checks fall at 0.9, 1.1, 2.9 and 3.1
        // seconds, just before and after the chances at 1 and 3 seconds.
        Rand.Queue(99, 0);
        p.Juego.RunFor(0.9);
        Assert.Equal(2, p.World.Random.QueuedCount);
        p.Juego.RunFor(0.2);
        Assert.Equal(1, p.World.Random.QueuedCount);
        Assert.Empty(p.Paneles(DivorcioC.Panel));
        p.Juego.RunFor(1.8);
        Assert.Equal(1, p.World.Random.QueuedCount);
        p.Juego.RunFor(0.2);
        Assert.Equal(0, p.World.Random.QueuedCount);
        Assert.Single(p.Paneles(DivorcioC.Panel));
    }

    [Fact]
    public void AContentSpouseNeverLeavesOverAGameYear()
    {
        var (p, _) = Creador();
        Q.vipPareja = 0.3f;
        // Forty seconds hold about twenty turns of the two-second timer.
        p.Juego.RunFor(40);
        Assert.Empty(p.Paneles(DivorcioC.Panel));
        Assert.Equal(0, Q.divorcios);
    }
}
