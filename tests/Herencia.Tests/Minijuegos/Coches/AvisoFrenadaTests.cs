using System.Numerics;
using Herencia.Minigames.Coches;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Tests.Minijuegos.Coches;

/// <summary>The road says why the car slows: a crash, the barrier, the finger lifted.</summary>
[Collection("Game")]
public class AvisoFrenadaTests
{
    [Theory]
    [InlineData(false, MiCoche.TagCoche, true, 800f, false, "coches.choque")]
    [InlineData(false, MiCoche.TagPolicia, true, 800f, false, "coches.choque")]
    [InlineData(false, "barrera", true, 800f, false, "coches.barrera")]
    [InlineData(true, "", false, 600f, false, "coches.frena")]
    [InlineData(true, "", false, 10f, false, null)]
    [InlineData(true, "", true, 600f, false, null)]
    [InlineData(false, MiCoche.TagCoche, true, 800f, true, null)]
    public void The_notice_names_the_reason(bool controla, string tag, bool acelerando, float velo, bool terminada, string? clave)
    {
        Assert.Equal(clave, AvisoFrenada.Motivo(controla, tag, acelerando, velo, 10f, terminada));
    }

    [Fact]
    public void Steering_into_the_barrier_says_so_and_the_notice_goes_when_the_car_is_back_on_the_road()
    {
        var p = new CochesPrueba();
        p.Abre(1_000, 3);
        var aviso = p.Panel.Find("Hud/Aviso")!;
        p.Pulsa(new Vector2(0, -300));
        p.RunFor(1.5);
        Assert.False(aviso.ActiveSelf);
        // Hard right, past the lanes, into the barrier.
        for (int i = 0; i < 120 && p.Conducir.controla; i++) p.Mueve(new Vector2(360, -300));
        Assert.False(p.Conducir.controla, "the car never touched the barrier");
        p.Frames(2);
        Assert.True(aviso.ActiveSelf);
        Assert.Equal(Loc.Traduce("coches.barrera"), aviso.GetComponent<Herencia.Engine.UI.Label>()!.Text);
        // Back in the middle and the finger lifted: once control is back and the car has slowed, the notice goes.
        p.Mueve(new Vector2(0, -300));
        p.Suelta();
        p.RunFor(4);
        Assert.False(aviso.ActiveSelf);
    }
}
