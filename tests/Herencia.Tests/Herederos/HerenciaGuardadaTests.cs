/*
 * Plays a hand-over in one JuegoPrueba, closes it, then starts a second one that keeps the saved
 * preferences and compares what it loads. The first game must be disposed before the second
 * starts, because both work through the static Q. Family values are copied into a local tuple, so
 * they outlive the first game.
 */
using Herencia.Core;
using Herencia.Engine.UI;
using Herencia.Life;
using Herencia.Tests.Family;
using Herencia.Tests.State;

namespace Herencia.Tests.Herederos;

/// <summary>An inheritance or a divorce's new family is on disk: the next start of the application finds it.</summary>
[Collection("Game")]
public class HerenciaGuardadaTests
{
    [Fact]
    public void AnInheritanceSurvivesARestart()
    {
        (int, int, int, int, int, int, int, int) familia;
        using (var p = new JuegoPrueba())
        {
            FamiliaPrueba.Pon(Q.quien!, (5, 63), (3, 60), (4, 35), (6, 33));
            Q.genero = Genero.masculino;
            Q.dinero = 2_000_000;
            var panel = Q.ff!.InstPanel(EligeHeredero.Panel)!;
            p.Frames(2);
            panel.Find("Ventana/Hija/Boton")!.GetComponent<Button>()!.PerformClick();
            p.Frames(1);
            var q = Q.quien!;
            familia = (q.maridoNum, q.mujerNum, q.hijoNum, q.hijaNum, q.maridoEdad, q.mujerEdad, q.hijoEdad, q.hijaEdad);
        }

        // A different seed makes it unlikely that a family drawn afresh would match the saved one
        // by chance.
        using var again = new JuegoPrueba(conservarPrefs: true, seed: 99);
        var r = Q.quien!;
        // The tenth was paid before the restart: 2,000,000 less 200,000.
        Assert.Equal(1_800_000, Q.dinero);
        Assert.Equal(1, Q.herederos);
        Assert.Equal(Genero.femenino, Q.genero);
        Assert.Equal(familia, (r.maridoNum, r.mujerNum, r.hijoNum, r.hijaNum, r.maridoEdad, r.mujerEdad, r.hijoEdad, r.hijaEdad));
        // The daughter's portrait 6 and age 33 now stand in the wife's place, as the player is a
        // woman.
        Assert.Equal((6, 33), (r.mujerNum, r.mujerEdad));
    }

    [Fact]
    public void ADivorcesNewFamilySurvivesARestart()
    {
        (int, int, int) familia;
        using (var p = new JuegoPrueba())
        {
            Q.genero = Genero.masculino;
            Q.dinero = 100_000;
            var panel = Q.ff!.InstPanel(DivorcioC.Panel)!;
            p.Frames(2);
            panel.Find("Ventana/VerNuevaFamilia")!.GetComponent<Button>()!.PerformClick();
            p.Frames(1);
            // The new wife and daughter are read only after the click has been handled and a frame
            // has run.
            familia = (Q.quien!.mujerNum, Q.quien.mujerEdad, Q.quien.hijaEdad);
        }

        using var again = new JuegoPrueba(conservarPrefs: true, seed: 99);
        // The spouse kept 18 % of 100,000, so 82,000 is left to be saved.
        Assert.Equal(82_000, Q.dinero);
        Assert.Equal(1, Q.divorcios);
        Assert.Equal(familia, (Q.quien.mujerNum, Q.quien.mujerEdad, Q.quien.hijaEdad));
    }
}
