namespace Herencia.Ui;

/// <summary>Opens a panel by its template name on a click.</summary>
public class Onclick_InstPanel : Component
{
    public string nombreDelPrebaf = "";

    public void OnClick() => Abre(World, nombreDelPrebaf);

    /// <summary>Through the UI service when the scene has one, else straight under the UI root.</summary>
    internal static GameObject? Abre(World world, string nombre) =>
        Q.ff is { IsDestroyed: false } ff ? ff.InstPanel(nombre) : ServicioUi.InstPanel(world, nombre);
}
