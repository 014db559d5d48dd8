using Herencia.Business;
using Herencia.Engine.Input;

namespace Herencia.Ui;

/// <summary>
/// Keyboard play on the game screen: 1–9 and 0 buy one unit of lines 1 to 10 (ten with Shift), A runs the action
/// button of the line under the pointer, Tab and Shift+Tab step through the owned lines' details, M mutes and
/// unmutes, Space pauses and resumes. Escape stays the back key. Keys typed into a text field are the field's.
/// </summary>
public class AtajosDeTeclado : Component
{
    private bool _silenciado;
    private bool _musicaAntes = true, _sonidoAntes = true;
    private bool _pausadoPorTeclado;

    protected override void Update()
    {
        var input = World.Input;
        var teclas = input.KeysPressed;
        if (teclas.Count == 0) return;
        if (World.GetSystem<UiSystem>()?.Focused is not null) return;
        for (int k = 0; k < teclas.Count; k++) Pulsa(teclas[k], input.ShiftDown, input.Pointer);
    }

    // A panel on top, the tutorial or the game over take the keys that act on the business lines; so does anything
    // that would take a tap on the lines (the first start's welcome, a notice with its dark backdrop).
    private bool Libre => Q.cerrarUlti == 0 && !Q.enTuto && !Q.estoyGameOver && !LineasTapadas();

    private bool LineasTapadas()
    {
        var ui = World.GetSystem<UiSystem>();
        var negocios = World.FindPath("UI Root/Negocios");
        if (ui is null || negocios is null || negocios.GetComponent<Widget>() is not { } vista) return false;
        var r = vista.WorldRect;
        var arriba = ui.TopAt(World, new System.Numerics.Vector2(r.X + r.Width / 2, r.Y + r.Height / 2));
        for (var g = arriba; g is not null; g = g.Parent)
            if (g == negocios) return false;
        return arriba is not null;
    }

    /// <summary>What one key does.</summary>
    public void Pulsa(Key tecla, bool shift, System.Numerics.Vector2 puntero)
    {
        switch (tecla)
        {
            case >= Key.Digit0 and <= Key.Digit9:
                if (!Libre) return;
                int n = tecla == Key.Digit0 ? 10 : tecla - Key.Digit0;
                if (shift) CompraDiez(n);
                else Q.compraBus[n]?.PulsacionCorta();
                break;
            case Key.A:
                if (Libre && LineaBajo(puntero) is int linea && Q.bus[linea] is { cantidad: > 0 }) Q.botonAccion[linea]?.OnClick();
                break;
            case Key.Tab:
                Detalles(shift ? -1 : 1);
                break;
            case Key.M:
                Silencia();
                break;
            case Key.Space:
                Pausa();
                break;
        }
    }

    /// <summary>Ten units of a line at their summed price, as the buy-several panel sells them.</summary>
    public static void CompraDiez(int n)
    {
        if (Q.bus[n] is not { } bus || Q.compraBus[n] is not { } compra) return;
        long precio = 0;
        for (int a = bus.cantidad; a < bus.cantidad + 10; a++)
        {
            long p = bus.PrecioUnidad(a);
            precio = p > long.MaxValue - precio ? long.MaxValue : precio + p;
        }
        if (Q.dinero < precio && !Q.debug)
        {
            Q.f?.TeFaltaEsteDinero(precio);
            ZSM.Play("nopuede");
            return;
        }
        compra.StartSequence(compra.CompraBuses(10));
    }

    /// <summary>The line whose row is under <paramref name="puntero"/> on the game screen, if any.</summary>
    public int? LineaBajo(System.Numerics.Vector2 puntero)
    {
        var vista = World.FindPath("UI Root/Negocios")?.GetComponent<Widget>();
        if (vista is not null && !vista.ContainsPoint(puntero)) return null;
        for (int i = 1; i <= 10; i++)
        {
            var fondo = World.FindPath($"UI Root/Negocios/Lista/Negocio {i:00}/Fondo")?.GetComponent<Widget>();
            if (fondo is not null && fondo.GameObject.ActiveInHierarchy && fondo.ContainsPoint(puntero)) return i;
        }
        return null;
    }

    private void Detalles(int paso)
    {
        var abierto = World.FindComponents<Mas>().FirstOrDefault();
        if (abierto is null && !Libre) return;
        int desde = abierto?.i ?? (paso > 0 ? 0 : 11);
        int k = desde is 0 or 11 ? Primera(paso) : MasFlecha.SiguienteLineaConUnidades(desde, paso);
        if (k == 0) return;
        if (abierto is not null) World.Destroy(abierto.GameObject);
        Q.ff?.InstPanel("Mas", k);
    }

    private static int Primera(int paso)
    {
        for (int n = 0; n < 10; n++)
        {
            int k = paso > 0 ? 1 + n : 10 - n;
            if (Q.bus[k] is { cantidad: > 0 }) return k;
        }
        return 0;
    }

    /// <summary>M: everything silent, then back to the switches as they were; a short notice says which.</summary>
    public void Silencia()
    {
        if (!_silenciado)
        {
            _musicaAntes = ZSM.music;
            _sonidoAntes = ZSM.sound;
            ZSM.Music(false);
            ZSM.Sound(false);
        }
        else
        {
            ZSM.Music(_musicaAntes);
            ZSM.Sound(_sonidoAntes);
        }
        _silenciado = !_silenciado;
        Engine.Storage.Prefs.Save();
        // Silence has no look of its own: the same short word at the top as the pause gives says what M did.
        Q.ff?.InfoArriba(Q.ff.Traduce(_silenciado ? "teclas.sinSonido" : "teclas.conSonido"));
    }

    /// <summary>Space: the game waits; again, it goes on. A pause that a panel made is the panel's to end.</summary>
    public void Pausa()
    {
        if (Q.f is not { } f) return;
        if (_pausadoPorTeclado)
        {
            _pausadoPorTeclado = false;
            if (Q.pantalla == Pantalla.pausa) f.ReanudarJuego();
            Q.ff?.InfoArriba(Q.ff.Traduce("teclas.sigue"));
        }
        else if (Q.pantalla != Pantalla.pausa)
        {
            _pausadoPorTeclado = true;
            f.PausarJuego();
            Q.ff?.InfoArriba(Q.ff.Traduce("teclas.pausa"));
        }
    }
}
