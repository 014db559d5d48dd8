namespace Herencia.Life.Fx;

/// <summary>Each click moves an object between two local positions.</summary>
public class CreaTween_Posicion : CreaTween
{
    /// <summary>The object that moves.</summary>
    public GameObject? ventanaGO;
    public Vector3 pos1;
    public Vector3 pos2;

    protected override GameObject? Objetivo => ventanaGO;

    protected override void PonPrimerAjuste(GameObject objetivo) => objetivo.Transform.LocalPosition = pos1;

    protected override Tween Lanza(GameObject objetivo, bool haciaSegundo) =>
        TweenPosition.Begin(objetivo, duracion, haciaSegundo ? pos2 : pos1);
}
