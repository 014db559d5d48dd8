using Herencia.Business;
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.Services;
using Herencia.Tests.Juego;
using Herencia.Ui;

namespace Herencia.Tests.UI;

/// <summary>
/// Components that find their template's parts by path say so when a path finds nothing, and no screen of the game
/// has such a path.
/// </summary>
[Collection("Game")]
public class PartesTests
{
    [Fact]
    public void A_part_path_that_finds_nothing_is_an_error_naming_the_path_and_the_component()
    {
        using var juego = new JuegoPrueba();
        using var log = Log.Capture();
        var suelto = new GameObject("Suelto", UiRoot.Get(juego.World));
        suelto.Add(new Ventas());
        juego.Frames(2);

        var error = Assert.Single(log.Entries, e => e.Message.Contains(Component.MissingPart, StringComparison.Ordinal));
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("Ventas", error.Message);
        Assert.Contains("'Suelto/Activo/Boton Accion/Ventas'", error.Message);
    }

    [Fact]
    public void The_game_screen_and_every_template_find_all_their_parts()
    {
        using var log = Log.Capture();
        using var juego = new JuegoPrueba();
        var abiertos = 0;
        foreach (var nombre in juego.World.Templates.Names.OrderBy(n => n, StringComparer.Ordinal).ToArray())
        {
            var go = nombre == "Mas" ? Q.ff!.InstPanel(nombre, 1) : Q.ff!.InstPanel(nombre);
            Assert.True(go is not null, "The template " + nombre + " built nothing.");
            abiertos++;
            // The parts are looked for as the panel wakes and starts.
            juego.Frames(3);
            if (!go.IsDestroyed) juego.World.DestroyImmediate(go);
            juego.Frames(1);
        }

        Assert.True(abiertos > 30, "only " + abiertos + " templates built");
        // The game screen's own lines found theirs too: every line's bar label is there.
        for (int n = 1; n <= 10; n++) Assert.NotNull(Q.bus[n].barraLabel);
        var faltan = log.Entries.Where(e => e.Message.Contains(Component.MissingPart, StringComparison.Ordinal)).Select(e => e.Message).ToList();
        Assert.True(faltan.Count == 0, string.Join("\n", faltan));
    }
}
