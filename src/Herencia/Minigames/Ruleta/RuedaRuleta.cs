namespace Herencia.Minigames.Ruleta;

/// <summary>The turning part of the wheel: the numbered ring, the pockets with their walls, the cone and the turret.</summary>
public sealed class RuedaRuleta : FormaRuleta
{
    public static readonly Color Rojo = Color.FromRgb(0xc62828);
    public static readonly Color Negro = Color.FromRgb(0x1c1c22);
    public static readonly Color Verde = Color.FromRgb(0x1f8a4c);

    /// <summary>The radii of the numbered ring and the pockets, as parts of <see cref="FormaRuleta.Radio"/>.</summary>
    public const float NumerosFuera = 0.76f, NumerosDentro = 0.62f, BolsillosDentro = 0.50f;

    public static Color ColorDe(int numero) => numero == 0 ? Verde : ReglasRuleta.EsRojo(numero) ? Rojo : Negro;

    protected override void Construye()
    {
        float R = Radio;
        float paso = 360f / ReglasRuleta.Bolsillos;
        for (int i = 0; i < ReglasRuleta.Bolsillos; i++)
        {
            int n = ReglasRuleta.OrdenRueda[i];
            float centro = BolaRuleta.AnguloDe(i);
            var col = ColorDe(n);
            Sector(R * NumerosDentro, R * NumerosFuera, centro - paso / 2, centro + paso / 2, col, 3);
            var hondo = new Color(col.R * 0.55f, col.G * 0.55f, col.B * 0.55f, 1f);
            Sector(R * BolsillosDentro, R * NumerosDentro, centro - paso / 2, centro + paso / 2, hondo, 3);
        }
        // The walls between the pockets and the rings' edges.
        for (int i = 0; i < ReglasRuleta.Bolsillos; i++)
        {
            float borde = BolaRuleta.AnguloDe(i) + paso / 2;
            Sector(R * BolsillosDentro, R * NumerosFuera, borde - 0.5f, borde + 0.5f, CuencoRuleta.Dorado, 1);
        }
        Anillo(R * NumerosFuera - 1.5f, R * NumerosFuera + 1.5f, CuencoRuleta.Dorado);
        Anillo(R * NumerosDentro - 1.2f, R * NumerosDentro + 1.2f, CuencoRuleta.Dorado);
        // The cone, in two woods, and the turret.
        Disco(Vector2.Zero, R * BolsillosDentro, CuencoRuleta.MaderaClara, 74);
        Disco(Vector2.Zero, R * 0.40f, Color.FromRgb(0x9c6533), 74);
        for (int i = 0; i < 4; i++)
        {
            float a = 90f * i;
            Sector(R * 0.05f, R * 0.40f, a - 2.5f, a + 2.5f, CuencoRuleta.Dorado, 1);
        }
        Disco(Vector2.Zero, R * 0.13f, CuencoRuleta.Dorado, 32);
        for (int i = 0; i < 4; i++)
        {
            float a = 90f * i + 45f;
            var tip = Polar(R * 0.22f, a);
            var lado = Polar(R * 0.025f, a + 90f);
            Triangulo(lado, tip, -lado, CuencoRuleta.Dorado);
            Disco(tip, R * 0.03f, CuencoRuleta.Dorado, 12);
        }
        Disco(Vector2.Zero, R * 0.07f, Color.FromRgb(0xfff1c1), 24);
    }
}
