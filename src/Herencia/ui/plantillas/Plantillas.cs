/*
 * Hands one World to each template class in turn, so that each can register its own builders
 * there. A new template class needs its Register call added to this list, or its names stay
 * unknown to the world.
 */
using Herencia.Engine.Core;

namespace Herencia.ui.plantillas;

/// <summary>Registers every panel and effect template of the game screen.</summary>
public static class Plantillas
{
    public static void Registra(World world)
    {
        EfectosDinero.Register(world);
        ComprarVariosPlantilla.Register(world);
        Toasts.Register(world);
        FamiliaPlantillas.Register(world);
        MarketingPlantillas.Register(world);
        StaffPlantillas.Register(world);
        PrimerUsoPlantilla.Register(world);
        ProblemasPlantillas.Register(world);
        CuentasPlantillas.Register(world);
        HerederosPlantillas.Register(world);
        OpcionesPlantillas.Register(world);
        PrestamoPlantillas.Register(world);
        VipPlantillas.Register(world);
        PeticionesPlantillas.Register(world);
    }
}
