namespace Herencia.Ui;

/// <summary>
/// The scroll view on its object starts at the top each time it is shown, and again two frames later, once rows
/// filled in on showing have been laid out.
/// </summary>
public class Reset_ScrollView_OnEnable : Component
{
    private const string Secuencia = "Reset_IE";

    protected override void OnEnable()
    {
        StopSequence(Secuencia);
        StartSequence(Reset_IE(), Secuencia);
    }

    private IEnumerator Reset_IE()
    {
        var vista = GetComponent<ScrollView>();
        vista?.ResetPosition();
        yield return null;
        yield return null;
        vista?.ResetPosition();
    }
}
