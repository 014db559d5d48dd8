/*
 * Opens the family panel by name over a known family and reads its labels and sprites by path.
 * Abre prepares the family, the statics and the templates, then lets the panel run for two frames.
 * The tests compare the texts with the player's sex and the ages, change the family while the
 * panel stays open, and press its buttons to close it.
 */
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.UI;
using Herencia.Life;

namespace Herencia.Tests.Family;

/// <summary>The family panel opened by name: who is who, the ages, and the refresh while it is open.</summary>
[Collection("Game")]
public class FamiliaPanelTests
{
    /// <summary>
    /// The family is set before Quien's first frame, so its start already assigns portraits for
    /// these numbers. The FF component is added before Q.ff is used, and the templates are
    /// registered before the panel is opened by name.
    /// </summary>
    private static (FamiliaPrueba p, GameObject panel) Abre(Genero genero = Genero.masculino)
    {
        var p = new FamiliaPrueba(guardada: true, antesDeEmpezar: q => FamiliaPrueba.Pon(q, (5, 44), (3, 41), (4, 19), (0, 4)));
        new GameObject("FF", p.World).Add(new FF());
        FamiliaPlantillas.Register(p.World);
        Q.genero = genero;
        Q.herederos = 2;
        Q.divorcios = 1;
        var panel = Q.ff!.InstPanel(FamiliaPlantillas.Familia)!;
        p.Frame();
        p.Frame();
        return (p, panel);
    }

    private static string Texto(GameObject panel, string path) => panel.Find(path)!.GetComponent<Label>()!.Text;

    private static string Retrato(GameObject panel, string path) => panel.Find(path)!.GetComponent<Sprite>()!.SpriteName!;

    [Fact]
    public void AMalePlayersPanelShowsTheFourPortraitsNamesAgesAndTheDynastyLine()
    {
        var (_, panel) = Abre();
        Assert.Equal("UI Root", panel.Parent!.Name);
        // A portrait is named by list and number: husband 5 gives "hombres-5". The daughter is 4,
        // so her number is 0 and she shows the baby portrait.
        Assert.Equal(("hombres-5", "mujeres-3", "hombres-4", "mujeres-0"),
            (Retrato(panel, "Ventana/Marido/Retrato"), Retrato(panel, "Ventana/Mujer/Retrato"), Retrato(panel, "Ventana/Hijo/Retrato"), Retrato(panel, "Ventana/Hija/Retrato")));
        Assert.Equal(("You", "Your Wife"), (Texto(panel, "Ventana/Marido/Nombre"), Texto(panel, "Ventana/Mujer/Nombre")));
        Assert.Equal(("Your Son", "Your Daughter"), (Texto(panel, "Ventana/Hijo/Nombre"), Texto(panel, "Ventana/Hija/Nombre")));
        Assert.Equal(("44 years old", "41 years old", "19 years old", "4 years old"),
            (Texto(panel, "Ventana/Marido/Edad"), Texto(panel, "Ventana/Mujer/Edad"), Texto(panel, "Ventana/Hijo/Edad"), Texto(panel, "Ventana/Hija/Edad")));
        Assert.Equal("Heirs: 2    Divorces: 1", Texto(panel, "Ventana/Campo1"));
    }

    [Fact]
    public void AFemalePlayerIsTheWifeOnThePanel()
    {
        // The family is the same as for a man; only the player's sex decides which of the two
        // spouses is called "You".
        var (_, panel) = Abre(Genero.femenino);
        Assert.Equal(("Your Husband", "You"), (Texto(panel, "Ventana/Marido/Nombre"), Texto(panel, "Ventana/Mujer/Nombre")));
    }

    [Fact]
    public void WhileOpenThePanelFollowsTheAgesAndAChildGrowingOutOfTheBabyPortrait()
    {
        var (p, panel) = Abre();
        var q = p.Quien;
        // Six is the first age past the baby portrait. CheckBebesSprites then gives her a grown-up
        // number, and since that number is drawn, the test compares with q.hija and not with a
        // fixed name.
        q.hijaEdad = 6;
        q.maridoEdad = 45;
        q.CheckBebesSprites();
        // The open panel is told nothing about the change, so it has to pick it up by itself
        // within 1.1 s of game time.
        p.Host.RunFor(1.1);
        Assert.Equal("6 years old", Texto(panel, "Ventana/Hija/Edad"));
        Assert.Equal("45 years old", Texto(panel, "Ventana/Marido/Edad"));
        Assert.Equal(q.hija, Retrato(panel, "Ventana/Hija/Retrato"));
        Assert.NotEqual("mujeres-0", q.hija);

        // After a man's divorce only the wife may change, and the open panel shows her too.
        Q.genero = Genero.masculino;
        // The new wife is drawn at random, so the expected portrait and age are read from Quien
        // after the divorce.
        q.DivorcioNuevaFamilia();
        p.Host.RunFor(1.1);
        Assert.Equal(q.mujer, Retrato(panel, "Ventana/Mujer/Retrato"));
        Assert.Equal(q.mujerEdad + " years old", Texto(panel, "Ventana/Mujer/Edad"));
    }

    [Theory]
    [InlineData("Ventana/Cerrar")]
    [InlineData("Ventana/OK")]
    public void BothButtonsCloseThePanel(string boton)
    {
        var (p, panel) = Abre();
        panel.Find(boton)!.GetComponent<Button>()!.PerformClick();
        p.Frame();
        Assert.True(panel.IsDestroyed);
    }
}
