using System.Numerics;
using Herencia.Core;
using Herencia.Engine.Storage;

namespace Herencia.Tests.Minijuegos.Ruleta;

/// <summary>Seeded spins of the real wheel in this process's own game.</summary>
[Collection("Game")]
public class RuedaJustaTests
{
    [Fact]
    public void Spins_differ_in_length_and_path()
    {
        GameStatics.ResetAll();
        Prefs.Reset();
        GameData.LoadTexts();
        var mesa = new TiradaSinVentana();
        var tiradas = Enumerable.Range(0, 24).Select(i => mesa.Semilla(1_000 + i)).ToArray();
        var duraciones = tiradas.Select(t => Math.Round(t.Duracion, 1)).Distinct().Count();
        Assert.True(duraciones >= 12, $"only {duraciones} lengths");
        Assert.True(tiradas.Max(t => t.Duracion) - tiradas.Min(t => t.Duracion) > 1.0);
        // Three seconds in, the balls are spread round the bowl, not on one path.
        var angulos = tiradas.Select(t => MathF.Atan2(-t.Camino[5].Z, t.Camino[5].X)).ToArray();
        int distintos = angulos.Select(a => (int)MathF.Floor((a + MathF.PI) / (2 * MathF.PI) * 12)).Distinct().Count();
        Assert.True(distintos >= 6, $"the balls were in only {distintos} of 12 sectors");
        // No two spins run the same course.
        for (int i = 0; i < tiradas.Length; i++)
            for (int j = i + 1; j < tiradas.Length; j++)
                Assert.True(tiradas[i].Camino.Zip(tiradas[j].Camino).Max(c => Vector3.Distance(c.First, c.Second)) > 0.001f);
        // The same seed plays the same spin, here and on a table of its own.
        var otra = new TiradaSinVentana().Semilla(1_000);
        Assert.Equal(tiradas[0].Numero, otra.Numero);
        Assert.Equal(tiradas[0].Duracion, otra.Duracion);
    }
}
