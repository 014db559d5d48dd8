using Herencia.business;
using Herencia.life;

namespace Herencia.informe;

/// <summary>
/// The report's player. Once a game second it presses what a careful player would press: the action button of a
/// line with a problem or with sales running low (when the cash covers it), then BUY on the unit that pays back its
/// price soonest (when the cash covers it, keeping a reserve for fixes). It only presses buttons; the game's rules do
/// the rest.
/// </summary>
public sealed class Jugador
{
    private double _ultimo = -1;

    public void Juega(World world, double segundos)
    {
        if (segundos - _ultimo < 1.0) return;
        _ultimo = segundos;
        Responde(world);
        if (Q.pantalla == Pantalla.pausa || Q.estoyGameOver) return;

        for (int i = 1; i <= 10; i++)
        {
            if (Q.bus[i] is not { cantidad: > 0 } bus || Q.botonAccion[i] is not { } boton) continue;
            bool arreglar = bus.problema != Problema.no;
            bool campana = !arreglar && bus.ventasMultiplicador < 0.6f;
            if ((arreglar || campana) && boton.precioAccion > 0 && Q.dinero >= boton.precioAccion) boton.OnClick();
        }

        int mejor = 0;
        double mejorPlazo = double.MaxValue;
        for (int i = 1; i <= 10; i++)
        {
            if (Q.bus[i] is not { } bus || bus.problema != Problema.no) continue;
            double porSegundo = (bus.cantidad > 0 ? bus.beneficio / bus.cantidad : bus.gananciaXUnidad * 0.39) / Math.Max(0.1, bus.duracionNormal);
            if (porSegundo <= 0) continue;
            double plazo = bus.precioNuevoBusActual / porSegundo;
            if (plazo < mejorPlazo)
            {
                mejorPlazo = plazo;
                mejor = i;
            }
        }
        // A month of wages in reserve, so a purchase never starts a slide into the red.
        long reserva = Q.staffSalariosTotal + Q.marketingSalariosTotal + Q.prestamoPagarMes;
        if (mejor > 0 && Q.bus[mejor] is { } elegido && Q.dinero - reserva >= elegido.precioNuevoBusActual)
            Q.compraBus[mejor]?.PulsacionCorta();
    }

    /// <summary>The questions that stop the game until they are answered: an heir to choose, a new family to meet, a murder's news.</summary>
    private static void Responde(World world)
    {
        foreach (var e in world.FindComponents<EligeHeredero>()) Pulsa(e.GameObject, "Boton");
        foreach (var d in world.FindComponents<DivorcioC>()) Pulsa(d.GameObject, "VerNuevaFamilia");
        foreach (var a in world.FindComponents<Asesinado>()) Pulsa(a.GameObject, "OK");
    }

    private static void Pulsa(GameObject panel, string nombre)
    {
        foreach (var b in panel.GetComponentsInChildren<Button>())
        {
            if (b.GameObject.Name != nombre || !b.IsActiveAndEnabled) continue;
            b.PerformClick();
            return;
        }
    }
}
