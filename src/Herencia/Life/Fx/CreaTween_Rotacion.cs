namespace Herencia.Life.Fx;

/// <summary>Each click turns an object between two sets of local Euler angles, in degrees.</summary>
public class CreaTween_Rotacion : CreaTween
{
    private Vector3 _angulos;

    /// <summary>The object that turns.</summary>
    public GameObject? miGO;
    public Vector3 rot1;
    public Vector3 rot2;

    protected override GameObject? Objetivo => miGO;

    protected override void PonPrimerAjuste(GameObject objetivo)
    {
        _angulos = rot1;
        TweenEuler.Apply(objetivo.Transform, rot1);
    }

    protected override Tween Lanza(GameObject objetivo, bool haciaSegundo)
    {
        // A quaternion cannot say how many turns it took, so the angles come from the step that set them.
        if (miTW is TweenEuler anterior && !anterior.IsDestroyed && anterior.GameObject == objetivo) _angulos = anterior.Current;
        return TweenEuler.Begin(objetivo, duracion, _angulos, haciaSegundo ? rot2 : rot1);
    }
}
