using Herencia.Business;
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.UI;
using Herencia.Life;
using Herencia.Tests.Juego;
using Herencia.Ui;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Tests.Cuentas;

/// <summary>A bankruptcy check that only counts its calls.</summary>
internal sealed class BancarrotaEspia : Bancarrota
{
    public int llamadas;

    public override void BancarrotaOGameOver() => llamadas++;
}

/// <summary>The game screen with the accounts pieces placed as the game places them.</summary>
internal sealed class CuentasPrueba
{
    public CuentasPrueba(bool espia = false)
    {
        Juego = new JuegoPrueba();
        Loc.CurrentLanguage = Loc.English;
        var root = UiRoot.Get(World);
        TotalDinero = World.FindComponent<TotalDinero>(includeInactive: true)!;
        // The game screen places the count-down and the bankruptcy panels itself.
        Aviso = World.FindPath("UI Root/Vistas/GameOverAviso")!;
        BancarrotaGO = World.FindPath("UI Root/Bancarrota")!;
        if (espia) Espia = new GameObject("Espia", root).Add(new BancarrotaEspia());
        Juego.Host.Step(JuegoPrueba.Frame);
    }

    public JuegoPrueba Juego { get; }
    public World World => Juego.World;
    public TotalDinero TotalDinero { get; }
    public GameObject Aviso { get; }
    public BancarrotaEspia? Espia { get; }
    public GameObject? BancarrotaGO { get; }

    public Label Meses => Aviso.Find("Meses Label")!.GetComponent<Label>()!;
    public Sprite Relleno => Aviso.Find("Relleno")!.GetComponent<Sprite>()!;

    public void RunFor(double s) => Juego.RunFor(s);
}
