using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Minigames.Slot;

/// <summary>Shows the stake of its machine, and what each win would pay, as the stake is set.</summary>
public sealed class ApuestaSlot : Component
{
    public SlotMachine? slotMachineSC;
    public Label? apuestaL;
    /// <summary>The paytable's amount labels, in the order: three dollars, three equal, two dollars, two equal.</summary>
    public Label?[] premiosL = [];

    private long _mostrada = long.MinValue;

    protected override void Update()
    {
        if (slotMachineSC is null) return;
        long apuesta = slotMachineSC.cantidadApostada;
        if (apuesta == _mostrada) return;
        _mostrada = apuesta;
        if (apuestaL is not null) apuestaL.Text = Loc.Traduce("slot.apuesta") + " [ffdd6e]" + Money.Format(apuesta) + "[-]";
        Slot[][] jugadas =
        [
            [Slot.dolar, Slot.dolar, Slot.dolar],
            [Slot.siete, Slot.siete, Slot.siete],
            [Slot.dolar, Slot.siete, Slot.dolar],
            [Slot.campana, Slot.campana, Slot.uva],
        ];
        for (int i = 0; i < premiosL.Length && i < jugadas.Length; i++)
        {
            if (premiosL[i] is not { } l) continue;
            var j = jugadas[i];
            l.Text = Money.Format(SlotMachine.Resultado(j[0], j[1], j[2], apuesta).Premio);
        }
    }
}
