using Herencia.Engine.Physics3D;

namespace Herencia.Minigames.Ruleta;

/// <summary>
/// The wheel as the physics sees it, in metres with y up and the wheel's axis on y: a smooth spherical bowl the
/// ball runs round, eight studs on its slope, and the turning wheel, a shallow cone sloping down to the bowl with
/// 37 frets standing on it and a trigger in each pocket. Seen from above with x to the right and −z up the
/// screen it lies exactly under the drawing, at <see cref="PixelsPorMetro"/>.
/// </summary>
public static class MesaRuleta
{
    /// <summary>Screen units per metre.</summary>
    public const float PixelsPorMetro = 650f;
    /// <summary>The drawn radius of the bowl, in metres.</summary>
    public const float R = RuletaPlantilla.RadioRueda / PixelsPorMetro;
    public const float RadioBola = 0.012f;
    /// <summary>How far the ball's centre may be from the bowl's centre: it rides there while it is fast.</summary>
    public const float RadioPista = 0.86f * R;
    /// <summary>The radius at which a ball lying in a pocket rests against the bowl.</summary>
    public const float RadioReposo = 0.62f * R - RadioBola;
    /// <summary>The outer edge of the wheel's cone, under the bowl.</summary>
    public const float RadioRueda = 0.80f * R;
    /// <summary>Where the frets begin: inside it the cone is smooth and the ball rolls out to the pockets.</summary>
    public const float RadioTrastes = 0.49f * R;
    public const float AltoTraste = 0.009f;
    public const float PendienteGrados = 8f;
    public const float RadioDiamantes = 0.785f * R;

    private static readonly float Pendiente = PendienteGrados * MathF.PI / 180f;
    private static readonly float AltoCono = RadioRueda * MathF.Tan(Pendiente);

    /// <summary>The height of the cone's base: the cone's surface is at height 0 where a resting ball lies.</summary>
    public static readonly float BaseCono = -AltoCono * (1f - RadioReposo / RadioRueda);

    /// <summary>The height of the bowl's centre: the ball rides the bowl and meets the pockets at height 0.</summary>
    public static readonly float AlturaCentro = RadioBola + MathF.Sqrt(RadioPista * RadioPista - RadioReposo * RadioReposo);

    /// <summary>Where the ball waits for the launch: on the bowl at the top of the screen.</summary>
    public static readonly Vector3 PosicionSalida = new(0, AlturaCentro, -RadioPista);

    /// <summary>Facing counter-clockwise on the screen, against the wheel.</summary>
    public static readonly Quaternion RotacionSalida = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);

    /// <summary>The objects of one table.</summary>
    public sealed record Partes(PhysicsScene3D Escena, Rigidbody Rueda, Rigidbody Bola, NumeroEnQSeQueda[] Bolsillos);

    /// <summary>The direction of a screen angle (degrees, counter-clockwise) in the horizontal plane.</summary>
    public static Vector3 Direccion(float grados)
    {
        float a = grados * MathF.PI / 180f;
        return new Vector3(MathF.Cos(a), 0, -MathF.Sin(a));
    }

    /// <summary>The height of the cone's surface at a radius.</summary>
    public static float AlturaCono(float radio) => BaseCono + AltoCono * (1f - radio / RadioRueda);

    /// <summary>A point of the scene as drawn, in screen units from the wheel's centre.</summary>
    public static Vector2 EnPantalla(Vector3 p) => new(p.X * PixelsPorMetro, -p.Z * PixelsPorMetro);

    /// <summary>The wheel's turn in screen degrees (counter-clockwise) from its body's rotation about y.</summary>
    public static float AnguloDe(Quaternion q)
    {
        float a = 2f * MathF.Atan2(q.Y, q.W) * 180f / MathF.PI;
        return ((a % 360f) + 360f) % 360f;
    }

    /// <summary>The rotation that turns the wheel to a screen angle (counter-clockwise degrees).</summary>
    public static Quaternion RotacionRueda(float grados) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, grados * MathF.PI / 180f);

    /// <summary>
    /// Builds the table under <paramref name="parent"/> for the roulette <paramref name="r"/>. With
    /// <paramref name="conBola"/> false the ball carries no <see cref="BolaRuleta"/> (no drawing, no sound: runs
    /// with no window, many at once).
    /// </summary>
    public static Partes Construye(GameObject parent, Ruleta r, bool conBola = true)
    {
        var mesa = new GameObject("Mesa", parent);
        var escena = mesa.Add(new PhysicsScene3D { Substeps = 4 });

        // The studs on the bowl's slope, where the ball crosses them as it comes down.
        var cuenco = new GameObject("Cuenco", mesa);
        float yd = AlturaCentro - MathF.Sqrt(RadioPista * RadioPista - RadioDiamantes * RadioDiamantes);
        var centro = new Vector3(0, AlturaCentro, 0);
        for (int i = 0; i < 8; i++)
        {
            float a = 360f / 8 * i + 22.5f;
            var haciaFuera = Vector3.Normalize(Direccion(a) * RadioDiamantes + new Vector3(0, yd - AlturaCentro, 0));
            var d = new GameObject("Diamante " + i, cuenco) { Tag = BolaRuleta.TagSaliente };
            d.Add(new BoxCollider
            {
                Size = new Vector3(0.012f, 0.012f, 0.024f),
                Center = centro + haciaFuera * (RadioPista + RadioBola + 0.002f),
                Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, a * MathF.PI / 180f),
            });
        }

        // The turning wheel: moved only by its turn, never by the ball.
        var ruedaGO = new GameObject("Rueda", mesa);
        var rueda = ruedaGO.Add(new Rigidbody { IsKinematic = true, UseGravity = false, Friction = 0.4f, Restitution = 0.3f });
        ruedaGO.Add(new ConeCollider { Radius = RadioRueda, Height = AltoCono, Center = new Vector3(0, BaseCono, 0) });
        ruedaGO.Add(new CylinderCollider { Radius = RadioRueda, Height = 0.06f, Center = new Vector3(0, BaseCono - 0.03f, 0) });
        float paso = 360f / ReglasRuleta.Bolsillos;
        var inclina = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -Pendiente);
        var bolsillos = new NumeroEnQSeQueda[ReglasRuleta.Bolsillos];
        for (int i = 0; i < ReglasRuleta.Bolsillos; i++)
        {
            // A fret on the clockwise side of each pocket, standing up from the cone all the way to the bowl.
            float aT = BolaRuleta.AnguloDe(i) - paso / 2;
            float rc = (RadioRueda + RadioTrastes) / 2;
            var giroT = Quaternion.CreateFromAxisAngle(Vector3.UnitY, aT * MathF.PI / 180f);
            var traste = new GameObject("Traste " + i, ruedaGO) { Tag = BolaRuleta.TagSaliente };
            traste.Add(new BoxCollider
            {
                Size = new Vector3((RadioRueda - RadioTrastes) / MathF.Cos(Pendiente), 2 * AltoTraste, 0.002f),
                Center = Direccion(aT) * rc + new Vector3(0, AlturaCono(rc), 0),
                Rotation = giroT * inclina,
            });

            // The pocket's trigger: a thin slab on the floor along the pocket's middle. A ball lies in it only
            // when its centre is inside the pocket, so two pockets can never hold the ball at once, and a ball
            // hopping over a fret touches none.
            int n = ReglasRuleta.OrdenRueda[i];
            float aB = BolaRuleta.AnguloDe(i);
            float r1 = RadioReposo + 0.01f;
            float rb = (r1 + RadioTrastes) / 2;
            var bolsilloGO = new GameObject("Bolsillo " + n, ruedaGO);
            bolsilloGO.Add(new BoxCollider
            {
                IsTrigger = true,
                Size = new Vector3((r1 - RadioTrastes) / MathF.Cos(Pendiente), 0.012f, 0.008f),
                Center = Direccion(aB) * rb + new Vector3(0, AlturaCono(rb), 0),
                Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, aB * MathF.PI / 180f) * inclina,
            });
            bolsillos[i] = bolsilloGO.Add(new NumeroEnQSeQueda { miNumero = n, soyRojo = ReglasRuleta.EsRojo(n), ruletaSC = r });
        }

        var bolaGO = new GameObject("Bola", mesa) { Tag = BolaRuleta.Tag };
        var bola = bolaGO.Add(new Rigidbody
        {
            Mass = 0.006f,
            UseGravity = false,
            Friction = 0.3f,
            Restitution = 0.4f,
            LinearDamping = 0.004f,
            AngularDamping = 0.01f,
            MaxAngularVelocity = 400f,
            ContinuousCollision = true,
            Position = PosicionSalida,
            Rotation = RotacionSalida,
        });
        bolaGO.Add(new SphereCollider { Radius = RadioBola });
        bolaGO.Add(new SphereBoundary { Center = new Vector3(0, AlturaCentro, 0), Radius = RadioPista });
        if (conBola) bolaGO.Add(new BolaRuleta { miRB = bola, ruleta = r });

        r.bolaT = bolaGO.Transform;
        r.bolaRB = bola;
        r.ruletaGiraRB = rueda;
        r.bolsillos = bolsillos;
        return new Partes(escena, rueda, bola, bolsillos);
    }
}
