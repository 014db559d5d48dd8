using Herencia.Core;
using Herencia.Engine.Audio;
using Herencia.Engine.Core;
using Herencia.Engine.Hosting;
using Herencia.Engine.Storage;
using Herencia.Informes;
using Herencia.Life;
using Herencia.Tests.Storage;

namespace Herencia.Tests.Herederos;

/// <summary>A century of play with problems switched off for testing: no divorce ever stops it.</summary>
[Collection("Game")]
public class SigloSinProblemasTests
{
    private const double Paso = 1.0 / 3.0;

    /// <summary>
    /// Plays <paramref name="anos"/> game years headless with the report's player (who buys, fixes and answers the
    /// heir and murder panels, and lets every request run out, so the kidnappings are refused); returns the
    /// divorces, the kidnapping cards seen and the years played.
    /// </summary>
    private static (int divorcios, int secuestros, int anos) Juega(int anos, int semilla, bool sinProblemas)
    {
        using var dir = new TempDir();
        GameStatics.ResetAll();
        Prefs.Use(new PrefsStore());
        Prefs.SetInt(Reset.ClaveAppUsos, 1);
        Prefs.SetInt(Herencia.Services.PrivacyPolicyCheck.Clave, 1);
        var world = new World(semilla) { Audio = new SilentAudioOutput() };
        var host = new HeadlessHost(world);
        HerenciaGame.Boot(world, new GameOptions { DataDir = dir.Path, Lang = "en" });
        host.Step(Paso);
        Q.reset!.NuevoJuego();
        host.Step(Paso);
        Q.debugSinProblemas = sinProblemas;
        var jugador = new Jugador();
        // Cards come from a pool: a kidnapping is new when its card was not a kidnapping on screen a step before.
        var antes = new HashSet<Peti>();
        var ahora = new HashSet<Peti>();
        int secuestros = 0, meses = 0, mes = Q.mes;
        double segundos = 0;
        while (meses < anos * 12 && segundos < anos * 36.0 * 4)
        {
            jugador.Juega(world, segundos);
            host.Step(Paso);
            segundos += Paso;
            if (Q.divorcios > 0) break;
            ahora.Clear();
            foreach (var go in world.Pools.Get(Peti.Pool).SpawnedObjects)
                if (go.GetComponent<Peti>() is { tipoDePeti: TipoDePeti.secuestro } p && ahora.Add(p) && !antes.Contains(p)) secuestros++;
            (antes, ahora) = (ahora, antes);
            if (Q.estoyGameOver)
            {
                Q.reset.NuevoJuego();
                host.Step(Paso);
            }
            if (Q.mes != mes)
            {
                meses++;
                mes = Q.mes;
            }
        }
        return (Q.divorcios, secuestros, meses / 12);
    }

    /// <summary>
    /// Seeds whose centuries each refuse a kidnapping that, let through, ended the marriage (after 22, 8 and 5 game
    /// years): the switch must hold on that path too.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(7)]
    public void With_problems_switched_off_a_century_never_stops_behind_a_divorce_panel(int semilla)
    {
        var (divorcios, secuestros, anos) = Juega(100, semilla, sinProblemas: true);
        Assert.Equal(0, divorcios);
        Assert.Equal(100, anos);
        Assert.True(secuestros >= 1, "no kidnapping came in the century");
    }
}
