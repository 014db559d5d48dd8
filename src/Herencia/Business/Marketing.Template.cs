/*
 * Builds the hire panel in code and registers the builder under Contratar.Plantilla, the name
 * Contratar.OnClick asks for, so Register has to run before that button is pressed. Construye
 * makes the window and stacks the cards; each card's button carries a ContratarEsteManager that
 * receives the card's labels, portrait and stars and fills them when it is enabled.
 */
using Herencia.Life;

namespace Herencia.Business;

/// <summary>The hire panel of the marketing managers: three candidates drawn afresh each time it opens.</summary>
public static class MarketingPlantillas
{
    /// <summary>Candidates on the panel.</summary>
    public const int Candidatos = 3;

    /// <summary>In front of the details panel that opens it.</summary>
    private const int Profundidad = 70;

    private static readonly Color Tarjeta = Color.FromRgb(0xeef2f8);
    private static readonly Color TextoSuave = Color.FromRgb(0x6b7486);

    public static void Register(World world) => world.Templates.Register(Contratar.Plantilla, Construye);

    private static GameObject Construye(GameObject? parent)
    {
        var (root, _, ventana) = UiKit.Ventana(parent, Contratar.Plantilla, Profundidad, 660, 1040);
        var cerrar = UiKit.Cabecera(ventana, 660, 465, "mkt.contratar.titulo", "marketing", 62, -250, 2,
            tamTitulo: 40, anchoTitulo: 400, altoTitulo: 66, xTitulo: 10, xCerrar: 265, yCerrar: 2).Cerrar!;
        // This same button goes to the cards as cerrarGO: a hire sends it "OnClick", so hiring and
        // closing by hand take one path.
        cerrar.GameObject.Add(new CierraPanel { panel = root });

        UiKit.TextoTraducido(ventana, "Texto", "mkt.contratar.texto", 24, 600, 70, 0, 365, TextoSuave, depth: 2);

        // Card centres fall at 220, -30 and -280; with backgrounds 230 high that leaves a gap of
        // 20 between cards.
        for (int k = 0; k < Candidatos; k++) Candidato(ventana, k, 220 - k * 250, cerrar.GameObject);

        UiKit.TextoTraducido(ventana, "Pie", "mkt.contratar.pie", 22, 600, 60, 0, -470, TextoSuave, depth: 2);
        return root;
    }

    // A candidate's card: portrait, quality in stars and percent, salary and contract, and the hire button.
    private static void Candidato(GameObject ventana, int k, float y, GameObject cerrar)
    {
        var card = UiKit.Nodo(ventana, "Candidato " + (k + 1), 0, y);
        UiKit.Imagen(card, "Fondo", "input", 600, 230, 0, 0, Tarjeta, depth: 2);
        UiKit.Imagen(card, "Aro", "circle", 150, 150, -208, 18, UiKit.Marino, 3);
        var retrato = UiKit.Imagen(card, "Retrato", Quien.Silueta, 140, 140, -208, 18, depth: 4);

        UiKit.TextoTraducido(card, "CalidadTitulo", "mkt.calidad", 22, 200, 30, 0, 82, TextoSuave, TextAlignment.Left, depth: 3);
        var estrellas = new Sprite[5];
        for (int e = 0; e < estrellas.Length; e++)
        {
            float x = -85 + e * 42;
            UiKit.Imagen(card, "EstrellaFondo " + (e + 1), "star", 38, 38, x, 46, new Color(0.8f, 0.82f, 0.86f), 3);
            // The gold star lies exactly over the grey one and is filled sideways by quality / 5
            // less its index: quality 17 gives 3.4, so three stars are full, the fourth is filled
            // to 0.4 and the fifth shows only grey.
            estrellas[e] = UiKit.Imagen(card, "Estrella " + (e + 1), "star", 38, 38, x, 46, UiKit.Oro, 4);
            estrellas[e].FillMode = FillMode.Horizontal;
        }
        var calidad = UiKit.Texto(card, "Calidad", "", 32, 110, 42, 232, 46, UiKit.Verde, TextAlignment.Right, true, 3);

        UiKit.TextoTraducido(card, "SalarioTitulo", "mkt.salario", 22, 200, 30, 0, 4, TextoSuave, TextAlignment.Left, depth: 3);
        var salario = UiKit.Texto(card, "Salario", "", 28, 180, 36, 197, 4, UiKit.Tinta, TextAlignment.Right, true, 3);
        UiKit.TextoTraducido(card, "ContratoTitulo", "mkt.contrato", 22, 200, 30, 0, -34, TextoSuave, TextAlignment.Left, depth: 3);
        var anos = UiKit.Texto(card, "Contrato", "", 28, 180, 36, 197, -34, UiKit.Tinta, TextAlignment.Right, true, 3);

        var boton = UiKit.BotonTraducido(card, "Contratar", "mkt.contratar", 300, 64, 137, -82, Estilo.Primario, 28, 3);
        // The line is not known here, so mas stays unset: Contratar.OnClick hands it over once the
        // panel exists, and the component waits a frame before drawing its candidate.
        boton.GameObject.Add(new ContratarEsteManager
        {
            cerrarGO = cerrar,
            miManagerAvatarSP = retrato,
            miManagerSalarioNL = salario,
            miManagerAnosContratoNL = anos,
            miManagerCalidadNL = calidad,
            estrellas = estrellas,
        });
    }
}
