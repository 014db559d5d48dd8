namespace Herencia.Ui;

/// <summary>The request list, each time it is shown: the cards laid out again and scrolled back to the first.</summary>
public class ResetScrollViewOnEnable : Component
{
    protected override void OnEnable()
    {
        if (Q.petiTabla is not Table tabla || Q.petiScrollView is not ScrollView vista) return;
        tabla.Reposition();
        vista.ResetPosition();
    }
}
