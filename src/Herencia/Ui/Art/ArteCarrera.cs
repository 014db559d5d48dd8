using Herencia.Engine.Graphics;
using static Herencia.Ui.Art.Trazo;

namespace Herencia.Ui.Art;

// The cars of the driving chase, seen from above with the bonnet up: a pale body the race tints per car, and the
// police car in its own livery with the light bar. Each canvas leaves room for the wheels and the shadow.
internal static class ArteCarrera
{
    public static void Registra(ListaSprites l)
    {
        l.Add("coche-arriba", 96, 144, c => ArteObjetos.CocheArriba(c, 48, 70, 120, C(0xF2F2F2)));
        l.Add("policia-arriba", 96, 144, Policia);
        l.Add("mancha", 64, 64, c => c.Fill(Shape.Circle(32, 32, 26), C(0xFFFFFF, 0.9f)));
    }

    private static void Policia(Canvas c)
    {
        ArteObjetos.CocheArriba(c, 48, 70, 120, C(0x1E2B58));
        // White doors and the light bar across the roof.
        c.Fill(Shape.RoundedRect(28, 64, 40, 14, 3), C(0xF4F6FA));
        c.Fill(Shape.RoundedRect(28, 52, 20, 8, 3), C(0xE5344A));
        c.Fill(Shape.RoundedRect(48, 52, 20, 8, 3), C(0x2F7BFF));
    }
}
