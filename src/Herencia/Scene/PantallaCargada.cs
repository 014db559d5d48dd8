using System.Text;

namespace Herencia.Scene;

/// <summary>
/// The busiest game screen, as an automation script: ten lines at 50 units with the calendar running, ten request cards, the requests list
/// open and the balance sheet over it. The frame benchmarks and the allocation test play it, so they measure the
/// same picture. It starts from the first start (language, gender) and leaves the tutorial out.
/// </summary>
public static class PantallaCargada
{
    /// <summary>The commands, one per line.</summary>
    public static readonly string Guion = Construye();

    private static string Construye()
    {
        var s = new StringBuilder();
        s.AppendLine("frames 5");
        s.AppendLine("click UI Root/PrimerUso_01/Ventana/English");
        s.AppendLine("frames 5");
        s.AppendLine("click UI Root/PrimerUso_01/Ventana/Jugar");
        s.AppendLine("frames 30");
        // A second start as far as the tutorial goes: it would hold the requests back.
        s.AppendLine("set Q.appUsos 2");
        s.AppendLine("click UI Root/ChooseYourGender_PF/Ventana/Masculino/Boton");
        s.AppendLine("frames 30");
        // The first unit bought as a player buys it starts the calendar.
        s.AppendLine("set Q.dinero 1000000");
        s.AppendLine("click UI Root/Negocios/Lista/Negocio 01/Comprar");
        s.AppendLine("frames 2");
        for (int n = 1; n <= 10; n++)
        {
            s.AppendLine($"set Q.bus[{n}].cantidad 50");
            s.AppendLine($"call Q.bus[{n}].PreparaNegocio");
        }
        s.AppendLine("set Q.dinero 1000000");
        for (int i = 0; i < 10; i++) s.AppendLine("call Q.petiSpawner.CreaPeti");
        s.AppendLine("frames 5");
        s.AppendLine("click UI Root/Abajo/Peticiones");
        s.AppendLine("frames 60");
        s.AppendLine("click UI Root/Arriba/Dinero");
        s.AppendLine("frames 90");
        return s.ToString();
    }
}
