using Herencia.core;

namespace Herencia.Tests.Journeys;

/// <summary>
/// The journeys a player makes, each from the first start of a fresh game. Each asserts what the player sees and what
/// is saved. The reach check plays them all and looks at what they opened.
/// </summary>
public static class Journeys
{
    public static readonly IReadOnlyDictionary<string, Action<Journey>> All = new Dictionary<string, Action<Journey>>
    {
        ["first start"] = FirstStart,
    };

    public static void FirstStart(Journey j)
    {
        var bienvenida = $"UI Root/{PrimerUsoPlantilla.Nombre}";
        Assert.True(j.Shown(bienvenida));
        j.Tap(bienvenida + "/Ventana/English");
        j.Tap(bienvenida + "/Ventana/Jugar");
        j.Wait(1);
        Assert.False(j.Shown(bienvenida));
        Assert.True(j.Shown("UI Root/ChooseYourGender_PF"));
        j.Tap("UI Root/ChooseYourGender_PF/Ventana/Femenino/Boton");
        j.Wait(1);
        Assert.False(j.Shown("UI Root/ChooseYourGender_PF"));
        Assert.True(j.Shown("UI Root/Tutorial"));
        Assert.True(Q.enTuto);
        j.FinishTutorial();
        var tuto = j.World.FindComponents<life.tutorial.Tutorial>(includeInactive: true).Single();
        Assert.Equal(tuto.pasos.Length - 1, tuto.pasoNum);
        Assert.False(Q.enTuto);
        // The game screen, from a fresh start: the first line for sale, the bottom bar, the cash.
        Assert.Contains("Staff", j.Texts());
        Assert.Contains("Ice Cream Parlour", j.Texts());
        Assert.Equal(1000, Q.dinero);
        Assert.Equal("1", j.Saved(Reset.ClaveAppUsos));

        // Leaving and coming back: no welcome, no tutorial, the same player.
        j.Restart();
        Assert.False(j.Shown(bienvenida));
        Assert.False(j.Shown("UI Root/ChooseYourGender_PF"));
        Assert.False(j.Shown("UI Root/Tutorial"));
        Assert.Equal(Genero.femenino, Q.genero);
        Assert.Equal("2", j.Saved(Reset.ClaveAppUsos));
    }
}
