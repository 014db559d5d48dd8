namespace Herencia.Life.Fx;

/// <summary>Each click scales an object between two local scales.</summary>
public class CreaTween_Escala : CreaTween
{
    /// <summary>The object that scales.</summary>
    public GameObject? ventanaGO;
    public Vector3 escala1 = Vector3.One;
    public Vector3 escala2 = Vector3.One;

    protected override GameObject? Objetivo => ventanaGO;

    protected override void PonPrimerAjuste(GameObject objetivo) => objetivo.Transform.LocalScale = escala1;

    protected override Tween Lanza(GameObject objetivo, bool haciaSegundo) =>
        TweenScale.Begin(objetivo, duracion, haciaSegundo ? escala2 : escala1);
}
