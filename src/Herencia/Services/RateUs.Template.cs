/*
 * Builds the window that RateUs.Programa opens by name once its wait is over. The three buttons
 * all close it and differ in what they leave stored: rating and refusing both set ClaveNoThanks,
 * which makes RateUs.Espera return null unless ClaveLater is 1. Postponing stores nothing.
 */
namespace Herencia.Services;

/// <summary>The rating prompt: rate (opens the project page), later, or no thanks (never again).</summary>
public static class RateUsPlantilla
{
    private const int Profundidad = 86;

    public static void Register(World world) => world.Templates.Register(RateUs.Panel, Construye);

    private static GameObject Construye(GameObject? parent)
    {
        var (root, _, ventana) = UiKit.Ventana(parent, RateUs.Panel, Profundidad, 580, 600);
        UiKit.CabeceraPlana(ventana, 580, 245, "rateus.titulo", tamTitulo: 40, anchoTitulo: 500, sombra: true);
        UiKit.Imagen(ventana, "Estrella", "star", 110, 110, 0, 120, UiKit.Oro, depth: 2);
        UiKit.TextoTraducido(ventana, "Texto", "rateus.texto", 28, 500, 120, 0, 0, UiKit.Tinta, depth: 2);
        var votar = UiKit.BotonTraducido(ventana, "Votar", "rateus.votar", 380, 80, 0, -110, Estilo.Oro, 30, 3);
        var luego = UiKit.BotonTraducido(ventana, "Luego", "rateus.luego", 230, 70, -125, -210, Estilo.Secundario, 26, 3);
        var nunca = UiKit.BotonTraducido(ventana, "NoGracias", "rateus.nunca", 230, 70, 125, -210, Estilo.Secundario, 26, 3);
        // Shared by the three buttons; the check makes a repeated call harmless once the root is
        // destroyed.
        void Cierra() { if (!root.IsDestroyed) root.World.Destroy(root); }
        votar.Click += _ =>
        {
            // Only an absolute http or https address, opened by the desktop's own opener.
            Device.OpenUrl(Ajustes.Actuales.rateUsUrl);
            // Having rated counts like a refusal, so Espera stops asking.
            Prefs.SetInt(RateUs.ClaveNoThanks, 1);
            Cierra();
        };
        // With no key written, a prompt postponed on use 1 can return on use 5, after 60 seconds.
        luego.Click += _ => Cierra();
        nunca.Click += _ =>
        {
            Prefs.SetInt(RateUs.ClaveNoThanks, 1);
            Prefs.Save();
            Cierra();
        };
        root.Add(new ConmutadorDestroy_Back { destruyeObj = root });
        return root;
    }
}
