using System.Numerics;
using Herencia.core;
using Herencia.minigames.coches;

namespace Herencia.Tests.Minijuegos.Coches;

[Collection("Game")]
public class CarreraCochesTests
{
    [Fact]
    public void Holding_the_finger_speeds_up_and_drives_on()
    {
        var p = new CochesPrueba();
        p.Abre(1_000, 3);
        Assert.Equal(10f, p.Conducir.veloPlayer);
        p.Pulsa(new Vector2(0, -200));
        p.RunFor(3);
        Assert.True(p.Conducir.veloPlayer > 900f, $"speed {p.Conducir.veloPlayer}");
        Assert.True(p.Conducir.distanciaRecorrida > 0.1f, $"distance {p.Conducir.distanciaRecorrida}");
        p.Suelta();
        p.RunFor(2);
    }
}
