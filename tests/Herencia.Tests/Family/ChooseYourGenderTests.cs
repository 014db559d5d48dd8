/*
 * Checks that choosing husband or wife sets the player's sex, shows the tutorial only when the use
 * count is 0 or 1, and closes the panel. The first test goes through the real panel and its
 * buttons; the second calls the component directly in a world without a tutorial object. Both run
 * a frame before looking at whether the panel is destroyed.
 */
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.UI;
using Herencia.Life;

namespace Herencia.Tests.Family;

/// <summary>The first game's choice of husband or wife.</summary>
[Collection("Game")]
public class ChooseYourGenderTests
{
    [Theory]
    // what is tapped, uses of the application, the sex chosen, whether the tutorial shows
    [InlineData("Ventana/Masculino/Boton", 1, Genero.masculino, true)]
    [InlineData("Ventana/Femenino/Boton", 1, Genero.femenino, true)]
    [InlineData("Ventana/Femenino", 0, Genero.femenino, true)]
    [InlineData("Ventana/Masculino", 1, Genero.masculino, true)]
    [InlineData("Ventana/Femenino/Boton", 2, Genero.femenino, false)]
    [InlineData("Ventana/Masculino/Boton", 5, Genero.masculino, false)]
    public void TheChoiceSetsTheSexShowsTheTutorialOnTheFirstStartAndCloses(string pulsado, int usos, Genero genero, bool tutorial)
    {
        var p = new FamiliaPrueba(guardada: true);
        new GameObject("FF", p.World).Add(new FF());
        FamiliaPlantillas.Register(p.World);
        // Starting from the opposite sex makes sure that the final value comes from the tap and
        // was not there already.
        Q.genero = genero == Genero.masculino ? Genero.femenino : Genero.masculino;
        Q.appUsos = usos;
        Q.tutorialGO = new GameObject("Tutorial", p.World);
        Q.tutorialGO.SetActive(false);

        var panel = Q.ff!.InstPanel(FamiliaPlantillas.EligeGenero)!;
        p.Frame();
        panel.Find(pulsado)!.GetComponent<Button>()!.PerformClick();
        p.Frame();

        Assert.Equal(genero, Q.genero);
        Assert.Equal(tutorial, Q.tutorialGO.ActiveSelf);
        Assert.True(panel.IsDestroyed);
    }

    [Fact]
    public void WithoutATutorialObjectTheChoiceStillCloses()
    {
        var p = new FamiliaPrueba(guardada: true);
        FamiliaPlantillas.Register(p.World);
        // A count of 1 is a case in which the tutorial would be shown, so this takes the path that
        // needs the object, and none was set up.
        Q.appUsos = 1;
        var panel = p.World.Templates.Instantiate(FamiliaPlantillas.EligeGenero)!;
        panel.GetComponent<Herencia.Life.ChooseYourGender>()!.Femenino();
        p.Frame();
        Assert.Equal(Genero.femenino, Q.genero);
        Assert.True(panel.IsDestroyed);
    }
}
