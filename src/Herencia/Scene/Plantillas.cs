using Herencia.Business;
using Herencia.Life;
using Herencia.Life.Fx;
using Herencia.Minigames;
using Herencia.Minigames.Caballos;
using Herencia.Minigames.Coches;
using Herencia.Minigames.Inversion;
using Herencia.Minigames.Lluvia;
using Herencia.Minigames.Ruleta;
using Herencia.Minigames.Slot;
using Herencia.Services;

namespace Herencia.Scene;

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
        CreditHistoryPlantilla.Register(world);
        VipPlantillas.Register(world);
        PeticionesPlantillas.Register(world);
        CarcelPlantilla.Register(world);
        InversionPlantilla.Register(world);
        RuletaPlantilla.Register(world);
        CaballosPlantilla.Register(world);
        MinijuegosPlantillas.Register(world);
        SlotMachinePlantilla.Register(world);
        LluviaPlantilla.Register(world);
        CarreraCochesPlantilla.Register(world);
        DebugPlantillas.Register(world);
        Services.Video.PausaPremiadaPlantilla.Register(world);
        Services.Promo.PromoCodePlantilla.Register(world);
        Services.RateUsPlantilla.Register(world);
        Services.PrivacyPolicyPlantilla.Register(world);
        LogroPlantilla.Register(world);
        FortunaLevelUpPlantilla.Register(world);
        PantallaLogrosPlantilla.Register(world);
        PantallaMarcadoresPlantilla.Register(world);
        Core.Copia.CopiaPlantillas.Register(world);
        Life.Cronica.PanelCronicaPlantilla.Register(world);

        // Panels the player opens to look at something close with the back key, topmost first.
        foreach (var nombre in CerrablesConBack)
            world.Templates.Decorate(nombre, go =>
            {
                if (go.GetComponent<CierreConBack>() is null) go.Add(new ConmutadorDestroy_Back { destruyeObj = go });
            });

        // Games whose stake is taken: the back key is their close button once it shows, and nothing before.
        foreach (var (nombre, cerrar) in JuegosConCierre)
            world.Templates.Decorate(nombre, go =>
            {
                if (go.GetComponent<CierreConBack>() is null) go.Add(new PulsaConBack { boton = cerrar(go) });
            });
        // Panels left only through their own buttons: while on top they keep the back key from the panels below.
        foreach (var nombre in SinCierreConBack)
            world.Templates.Decorate(nombre, go =>
            {
                if (go.GetComponent<CierreConBack>() is null) go.Add(new ConmutadorDestroy_Back_Evita());
            });
    }

    /// <summary>The games with a close button of their own, and the button the back key taps.</summary>
    public static readonly (string nombre, Func<GameObject, GameObject?> cerrar)[] JuegosConCierre =
    {
        (Ruleta.Plantilla, go => go.GetComponentInChildren<Ruleta>(true)?.cerrarGO),
        (SlotMachine.Plantilla, go => go.GetComponentInChildren<SlotMachine>(true)?.cerrarGO),
        (CarreraDeCaballos.Plantilla, go => go.GetComponentInChildren<CarreraDeCaballos>(true)?.cerrarGO),
    };

    /// <summary>Games played to their end. The result panels and the other notices hold the key themselves, and a result panel answers it with its button (<see cref="AvisoModal"/>).</summary>
    public static readonly string[] SinCierreConBack =
    {
        Inversion.Plantilla, LluviaMillones.Plantilla,
    };

    /// <summary>The panels the back key closes. Questions that need an answer (welcome, heirs, divorce) are not here.</summary>
    public static readonly string[] CerrablesConBack =
    {
        "Mas", "ComprarVarios", StaffPlantillas.StaffPanel, FamiliaPlantillas.Familia, CuentasPlantillas.BalancePanel,
        CreditHistoryPlantilla.Historial, PrestamoPlantillas.PanelPrestamo, VipPlantillas.OfertasOroPanel, VipPlantillas.VipInfoPanel,
        Business.Contratar.Plantilla, Toasts.InfoCentral,
    };
}
