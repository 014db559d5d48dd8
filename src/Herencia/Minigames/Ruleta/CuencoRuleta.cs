namespace Herencia.Minigames.Ruleta;

/// <summary>The bowl that holds the wheel: the wooden rim, the ball track and the studs. It does not turn.</summary>
public sealed class CuencoRuleta : FormaRuleta
{
    public static readonly Color Madera = Color.FromRgb(0x5a3418);
    public static readonly Color MaderaClara = Color.FromRgb(0x8a5528);
    public static readonly Color Pista = Color.FromRgb(0xc9a16a);
    public static readonly Color Dorado = Color.FromRgb(0xf2c14e);

    protected override void Construye()
    {
        float R = Radio;
        Disco(Vector2.Zero, R * 1.04f, new Color(0, 0, 0, 0.35f), 96);
        Anillo(0, R, Madera);
        Anillo(R * 0.94f, R * 0.985f, MaderaClara);
        Anillo(R * 0.80f, R * 0.92f, Pista);
        Anillo(R * 0.80f, R * 0.815f, Color.FromRgb(0xa07a48));
        for (int i = 0; i < 8; i++)
        {
            // A diamond on the slope, pointing along the track.
            float a = 360f / 8 * i + 22.5f;
            var c = Polar(R * 0.785f, a);
            var largo = Polar(9f, a + 90f);
            var ancho = Polar(5f, a);
            Triangulo(c + largo, c + ancho, c - largo, Dorado);
            Triangulo(c + largo, c - largo, c - ancho, Dorado);
        }
    }
}
