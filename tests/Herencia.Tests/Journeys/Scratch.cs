/*
 * Plays one journey through a row of panels and writes what each tap brought up to a text file. It
 * asserts nothing, so only an exception outside its two catch blocks fails it. The local Open
 * function taps, dumps and goes back, so each path starts from the screen the previous one left.
 */
namespace Herencia.Tests.Journeys;

[Collection("Game")]
public class Scratch
{
    [Fact]
    public void Dump()
    {
        using var j = new Journey();
        j.PassFirstStart();
        var sb = new System.Text.StringBuilder();
        void Open(string path)
        {
            // Remembers the roots already active, so that only those the tap brought up are
            // dumped.
            var before = j.World.FindRoot("UI Root")!.Children.Where(c => c.ActiveInHierarchy).ToHashSet();
            try { j.Tap(path); } catch (Exception e) { sb.Append("TAP FAIL " + path + ": " + e.Message + "\n"); return; }
            j.Wait(1);
            foreach (var c in j.World.FindRoot("UI Root")!.Children.Where(c => c.ActiveInHierarchy && !before.Contains(c)))
                sb.Append("=== after " + path + "\n" + j.Tree(c.Path));
            if (j.Shown("UI Root/Peticiones")) j.Tap("UI Root/Peticiones/Cerrar"); else j.Back();
            j.Wait(1);
            sb.Append("--- after back: " + j.Screen() + "\n");
        }
        foreach (var p in new[] { "UI Root/Abajo/Peticiones", "UI Root/Abajo/Minijuegos", "UI Root/Abajo/Staff", "UI Root/Abajo/Familia", "UI Root/Abajo/Cuentas",
            "UI Root/Arriba/Fecha", "UI Root/Arriba/Dinero", "UI Root/Arriba/BotonOpciones", "UI Root/Vip/Barras VIP", "UI Root/Vip/Boton Oro", "UI Root/Vip/Boton Ofertas",
            "UI Root/Negocios/Lista/Negocio 01/IconoInfo Fijo/Icono" })
            Open(p);
        try { j.Hold("UI Root/Negocios/Lista/Negocio 01/Comprar", 2); } catch (Exception e) { sb.Append(e.Message); }
        j.Wait(1);
        sb.Append(j.Screen());
        // WriteAllText creates the file but not its folder, which must already exist.
        File.WriteAllText("/tmp/journeys/panels.txt", sb.ToString());
    }
}
