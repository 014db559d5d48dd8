/*
 * Builds the promo box's object tree and joins its parts, while the decisions stay in PromoCode.
 * Register files the builder under the panel name, and Construye makes the window, then the hidden
 * wipe question, and only then the PromoCode component, since that one is handed the field, answer
 * label, switch and question already built. The send button and the field's submit both end in
 * CheckCode, which writes its answer into the label. Closing destroys the root, so a reopened box
 * is built afresh.
 */
using Herencia.Business.Debug;

namespace Herencia.Services.Promo;

/// <summary>The promo-code box: a text field, the send button and the answer; a tester switch in developer mode.</summary>
public static class PromoCodePlantilla
{
    public const string Panel = "PromoCode_PF";
    private const int Profundidad = 88;

    public static void Register(World world) => world.Templates.Register(Panel, Construye);

    private static GameObject Construye(GameObject? parent)
    {
        var (root, _, ventana) = UiKit.Ventana(parent, Panel, Profundidad, 600, 620);
        UiKit.CabeceraPlana(ventana, 600, 255, "promo.titulo", tamTitulo: 40, anchoTitulo: 420, sombra: true);
        var cerrar = UiKit.BotonIcono(ventana, "Cerrar", "cross", 72, 240, 258, UiKit.Crema, depth: 4);

        UiKit.TextoTraducido(ventana, "Ayuda", "promo.ayuda", 26, 520, 60, 0, 150, UiKit.Tinta, depth: 2);
        var campo = UiKit.Nodo(ventana, "Campo", 0, 60);
        campo.Add(new Sprite { SpriteName = "input", Width = 460, Height = 76, Depth = 2 });
        var texto = UiKit.Texto(campo, "Text", "", 32, 420, 60, 0, 0, UiKit.Tinta, TextAlignment.Center, depth: 3);
        // MaxLength shares PromoCode.Largo with CheckCodigo, which cuts longer text to the same 24
        // characters before hashing it.
        var input = campo.Add(new Input
        {
            TextLabel = texto,
            MaxLength = PromoCode.Largo,
            AllowedCharacters = InputCharacters.Alphanumeric,
            Placeholder = "",
        });
        var enviar = UiKit.BotonTraducido(ventana, "Enviar", "promo.enviar", 280, 84, 0, -50, Estilo.Primario, 30, depth: 3);
        var resultado = UiKit.Texto(ventana, "Resultado", "", 28, 520, 110, 0, -165, UiKit.Marino, TextAlignment.Center, true, 3);

        // The testers' switch, in developer mode only; drawn as a switch (the options panel's), not as a button.
        var olvidar = UiKit.Nodo(ventana, "Olvidar", -110, -255);
        olvidar.Add(new Dev_BotonDeveloper());
        olvidar.Add(new Sprite { SpriteName = "toggle-off", Width = 88, Height = 44, Depth = 3 });
        var encendido = UiKit.Imagen(olvidar, "On", "toggle-on", 88, 44, depth: 4);
        // CheckCodigo reads this switch only for a code already used and with Q.dev set; it then
        // forgets the code without paying it.
        var toggle = olvidar.Add(new Toggle { Checkmark = encendido });
        UiKit.Texto(olvidar, "Label", "Forget used codes", 22, 260, 44, 190, 0, UiKit.Tinta, TextAlignment.Left, depth: 3);

        var confirma = ConstruyeConfirmacion(root);
        var promo = root.Add(new PromoCode { textoAEnviar = input, textoResultado = resultado, olvidarTogle = toggle, confirmaLimpiaGO = confirma });
        // Must sit on the same object as PromoCode, whose SendMessage on its own GameObject names
        // the reward method to run.
        root.Add(new PromoCodePremios());
        enviar.Click += _ => promo.CheckCode();
        input.Submitted += _ => promo.CheckCode();
        // The path follows the node names given in ConstruyeConfirmacion, so renaming either one
        // breaks this lookup. The question is hidden first, leaving the wipe's message readable
        // during the second before the game quits.
        confirma.Find("Ventana/Si")!.GetComponent<Button>()!.Click += _ => { confirma.SetActive(false); promo.LimpiaRegistro(); };
        cerrar.Click += _ => { if (!root.IsDestroyed) root.World.Destroy(root); };
        root.Add(new ConmutadorDestroy_Back { destruyeObj = root });
        return root;
    }

    // Developer mode only: the wipe asks first.
    private static GameObject ConstruyeConfirmacion(GameObject root)
    {
        // One depth above the box, 89 over 88.
        var capa = UiKit.Grupo(root, "Confirmacion", Profundidad + 1).GameObject;
        UiKit.FondoNegro(capa, alpha: 0.6f, depth: 0);
        var caja = UiKit.Marco(capa, "Ventana", 560, 360, 0, 0, depth: 1).GameObject;
        UiKit.Texto(caja, "Texto", "Delete the whole saved game and quit?", 30, 500, 120, 0, 60, UiKit.Tinta, TextAlignment.Center, true, 2);
        UiKit.Boton(caja, "Si", "DELETE", 220, 80, -120, -90, Estilo.Peligro, 28, 3);
        var no = UiKit.BotonTraducido(caja, "No", "CANCEL", 220, 80, 120, -90, Estilo.Secundario, 28, 3);
        no.Click += _ => capa.SetActive(false);
        // Starts hidden; CheckCodigo shows it when the wipe code is entered with Q.dev set.
        capa.SetActive(false);
        return capa;
    }
}
