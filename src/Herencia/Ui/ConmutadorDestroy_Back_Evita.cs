namespace Herencia.Ui;

/// <summary>
/// Holds a place in the back-key stack and never closes: while it is shown the back key reaches none of the
/// panels below it.
/// </summary>
public class ConmutadorDestroy_Back_Evita : CierreConBack
{
    protected override bool CierraConBack => false;

    protected override void Actua() { }

    // It has no button of its own to close it.
    public override void OnClick() { }
}
