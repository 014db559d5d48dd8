using Herencia.Engine.Physics2D;

namespace Herencia.Minigames.Coches;

/// <summary>
/// What every car on the road does with its body: it rolls with no gravity and no spin; a crash lasts while the
/// contact does and at least until half a second passes with no new knock; then the car straightens up and stops
/// dead.
/// </summary>
public abstract class CocheChocable : Component
{
    public Rigidbody2D? miRB;
    public Sprite? miSP;
    public Color miColorInicial;
    public bool colisionando;
    public bool posibleSegundaColision;

    /// <summary>A new knock: the crash goes on at least another half second.</summary>
    protected void Choca()
    {
        colisionando = true;
        posibleSegundaColision = true;
    }

    /// <summary>Out of any crash, the body still and free of gravity, as a car put on the road.</summary>
    protected void ReiniciaFisica()
    {
        colisionando = false;
        posibleSegundaColision = false;
        if (miRB is null) return;
        miRB.GravityScale = 0;
        Para();
    }

    /// <summary>No spin, no slide.</summary>
    protected void Para()
    {
        if (miRB is null) return;
        miRB.AngularVelocity = 0;
        miRB.Velocity = Vector2.Zero;
    }

    /// <summary>Half-second steps until one passes with no new knock, or the contact ends.</summary>
    protected IEnumerator EsperaFinDelChoque()
    {
        posibleSegundaColision = false;
        while (colisionando)
        {
            yield return Wait.Seconds(0.5f);
            if (posibleSegundaColision) posibleSegundaColision = false;
            else colisionando = false;
        }
    }

    /// <summary>Turns the car back to face up the road at 1.25 turns of the way a second, then stops it dead.</summary>
    protected IEnumerator Endereza()
    {
        var desde = Transform.LocalRotation;
        float p = 0;
        while (p < 1f)
        {
            p += 1.25f * World.Clock.DeltaTime;
            Transform.LocalRotation = Quaternion.Slerp(desde, Quaternion.Identity, Math.Min(p, 1f));
            yield return null;
        }
        Transform.LocalRotation = Quaternion.Identity;
        Para();
    }
}
