using Herencia.Life;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Core;

/// <summary>
/// The welcome panel of the first start: a greeting, the two language buttons and a button that goes on to the
/// husband-or-wife choice.
/// </summary>
public static class PrimerUsoPlantilla
{
    public const string Nombre = Reset.PanelBienvenida;
    private const int Profundidad = 70;

    public static void Register(World world) => world.Templates.Register(Nombre, Construye);

    private static GameObject Construye(GameObject? parent)
    {
        var go = UiKit.Grupo(parent, Nombre, Profundidad).GameObject;
        var configura = go.Add(new Configura());
        go.Add(new Sound.Escena.ZSM_Menu()); // the menu tune while the player chooses
        UiKit.FondoNegro(go, depth: 0);
        var ventana = UiKit.Marco(go, "Ventana", 640, 820, 0, 0, depth: 1).GameObject;
        UiKit.CabeceraPlana(ventana, 640, 355, "primerUso.titulo", tamTitulo: 42, anchoTitulo: 560);
        UiKit.Imagen(ventana, "Icono", "dinero", 110, 110, 0, 220, depth: 2);
        UiKit.TextoTraducido(ventana, "Texto", "primerUso.texto", 28, 560, 150, 0, 75, UiKit.Tinta, depth: 2);
        UiKit.TextoTraducido(ventana, "Idioma", "primerUso.idioma", 30, 560, 50, 0, -40, UiKit.Tinta, bold: true, depth: 2);

        // Language names are shown in their own language, whatever the current one.
        var espanol = UiKit.Boton(ventana, "Espanol", "Español", 260, 90, -145, -130, Estilo.Secundario, 32, 2);
        var ingles = UiKit.Boton(ventana, "English", "English", 260, 90, 145, -130, Estilo.Secundario, 32, 2);
        void Marca()
        {
            bool es = Loc.CurrentLanguage == Loc.Spanish;
            UiKit.PonEstilo(espanol, es ? Estilo.Primario : Estilo.Secundario);
            UiKit.PonEstilo(ingles, es ? Estilo.Secundario : Estilo.Primario);
        }
        espanol.Click += _ => { configura.IdiomaEspanolPulsado(); Marca(); };
        ingles.Click += _ => { configura.IdiomaInglesPulsado(); Marca(); };
        Marca();

        var jugar = UiKit.BotonTraducido(ventana, "Jugar", "primerUso.jugar", 340, 100, 0, -310, Estilo.Oro, 36, 2);
        jugar.GameObject.Add(new Sound.Escena.ZSM_Game_OnClick()); // and the game's music once the game begins
        jugar.Click += _ =>
        {
            go.World.Destroy(go);
            Q.ff?.InstPanel(FamiliaPlantillas.EligeGenero);
        };
        return go;
    }
}
