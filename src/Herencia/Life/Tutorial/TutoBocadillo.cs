namespace Herencia.Life.Tutorial;

/// <summary>
/// Keeps the tutorial's speech bubble clear of the highlighted spot: under a spot in the top half, over one in the
/// bottom half, in the middle when nothing is highlighted, and low when the circle is hidden (the request list is
/// being read). Shows the "tap to go on" hint while a touch anywhere moves on.
/// </summary>
public class TutoBocadillo : Component
{
    public const float Separacion = 330f;
    public const float Limite = 420f;
    public const float SinCirculo = -330f;

    public Transform? circuloT;
    public GameObject? siguienteGO;
    public GameObject? pistaGO;

    protected override void LateUpdate() => Coloca();

    public void Coloca()
    {
        float y;
        if (circuloT is null || !circuloT.GameObject.ActiveSelf) y = SinCirculo;
        else
        {
            float c = circuloT.Position.Y - (GameObject.Parent?.Transform.Position.Y ?? 0f);
            if (MathF.Abs(c) > TutoSombra.MitadAlto) y = 0f;
            else if (c > 0f) y = MathF.Max(-Limite, c - Separacion);
            else y = MathF.Min(Limite, c + Separacion);
        }
        var p = Transform.LocalPosition;
        if (p.Y != y) Transform.LocalPosition = new Vector3(p.X, y, p.Z);
        bool pista = siguienteGO is not null && siguienteGO.ActiveSelf;
        if (pistaGO is not null && pistaGO.ActiveSelf != pista) pistaGO.SetActive(pista);
    }
}
