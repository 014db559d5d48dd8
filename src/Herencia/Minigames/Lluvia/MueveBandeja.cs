namespace Herencia.Minigames.Lluvia;

/// <summary>
/// The touch surface that moves the basket: a touch far from the basket sends it gliding there; a touch close to it
/// (a drag) carries it along at once.
/// </summary>
public class MueveBandeja : Interactive
{
    /// <summary>The canvas is two units tall: one unit is this many canvas points.</summary>
    public const float Unidad = 640f;
    /// <summary>Farther than this from the touch the basket glides instead of following.</summary>
    public const float Lejos = 0.1f * Unidad;
    /// <summary>The glide stops this close to the touch.</summary>
    public const float Llegado = 0.01f * Unidad;
    /// <summary>Glide speed, in canvas points per second.</summary>
    public const float VelocidadLejos = 2f * Unidad;
    /// <summary>Follow speed, in canvas points per second.</summary>
    public const float VelocidadCerca = 25f * Unidad;

    public Transform? bandejaT;
    /// <summary>The basket stays within this distance of the surface's centre (0: no limit).</summary>
    public float limiteX;
    /// <summary>Where the last touch was, in UI space.</summary>
    public float toqueX;

    public override bool HandlesDrag => true;

    protected override void OnPointerPress(Vector2 point) => Toca(point);

    protected override void OnPointerDrag(Vector2 point, Vector2 delta) => Toca(point);

    /// <summary>A touch at a UI point (press or drag).</summary>
    public void Toca(Vector2 point)
    {
        if (bandejaT is null) return;
        toqueX = Limita(point.X);
        var p = bandejaT.Position;
        if (MathF.Abs(p.X - toqueX) > Lejos)
        {
            StopSequence("MueveBandejaHastaToqueLejano");
            StartSequence(MueveBandejaHastaToqueLejano(), "MueveBandejaHastaToqueLejano");
        }
        else
        {
            // The finger is on the basket now: a glide towards an older touch would pull it away again.
            StopSequence("MueveBandejaHastaToqueLejano");
            bandejaT.Position = Hacia(p, new Vector3(toqueX, p.Y, p.Z), VelocidadCerca * World.Clock.DeltaTime);
        }
    }

    private IEnumerator MueveBandejaHastaToqueLejano()
    {
        while (bandejaT is not null)
        {
            var p = bandejaT.Position;
            var destino = new Vector3(toqueX, p.Y, p.Z);
            if (Vector3.Distance(p, destino) <= Llegado) yield break;
            bandejaT.Position = Hacia(p, destino, VelocidadLejos * World.Clock.DeltaTime);
            yield return null;
        }
    }

    private float Limita(float x)
    {
        if (limiteX <= 0) return x;
        float c = Transform.Position.X;
        return Math.Clamp(x, c - limiteX, c + limiteX);
    }

    /// <summary>Moves from <paramref name="a"/> towards <paramref name="b"/> by at most <paramref name="paso"/>.</summary>
    public static Vector3 Hacia(Vector3 a, Vector3 b, float paso)
    {
        var d = b - a;
        float l = d.Length();
        if (l <= paso || l == 0) return b;
        return a + d / l * paso;
    }
}
