// Not "Herencia.Tests.Staff": a namespace of that name would hide the Staff component from every other test.
namespace Herencia.Tests.Personal;

using Herencia.Business;
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.Hosting;
using Herencia.Engine.Storage;
using Herencia.Engine.UI;
using Herencia.Ui;
using Loc = Herencia.Engine.Localization.Localization;

/// <summary>A fresh game state with empty preferences, the game's texts and, on request, the staff panel open.</summary>
internal sealed class StaffPrueba
{
    public StaffPrueba(string idioma = "English")
    {
        GameStatics.ResetAll();
        Prefs.Reset();
        Loc.Reset();
        Loc.Load(GameData.MergedTexts());
        Loc.CurrentLanguage = idioma;
        World = new World(seed: 7);
        Host = new HeadlessHost(World);
        StaffPlantillas.Register(World);
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public GameObject? Panel { get; private set; }

    public void Frames(int n = 2)
    {
        for (int i = 0; i < n; i++) Host.Step(1.0 / 60);
    }

    /// <summary>Opens the staff panel under the UI root and lets it fill itself.</summary>
    public GameObject AbrePanel()
    {
        Panel = World.Templates.Instantiate(StaffPlantillas.StaffPanel, UiRoot.Get(World))!;
        Assert.NotNull(Panel);
        Frames();
        return Panel;
    }

    public static void TodosA(int nivel)
    {
        foreach (var s in Q.staffDict.Values) s.nivel = nivel;
    }

    public StaffLevel_OnClick Fila(Profesion p) =>
        Panel!.GetComponentsInChildren<StaffLevel_OnClick>(includeInactive: true).Single(f => f.miProfesion == p);

    public Button BotonUp(Profesion p) => Fila(p).botonLevelUpGO!.GetComponent<Button>()!;

    public Button BotonDown(Profesion p) => Fila(p).botonLevelDownGO!.GetComponent<Button>()!;

    public string TotalTexto => Panel!.GetComponent<Staff>()!.staffSalariosTotalL!.Text;

    public static int Guardado(Profesion p) => Prefs.GetInt(Staff.ClaveNivel(p), -99);
}
