namespace Herencia.Minigames.Coches;

/// <summary>A time pickup on the road: each time it shows it is worth 5 to 15 seconds, written on its label.</summary>
public class CocheTiempoExtra : Component
{
    public int tiempoExtra;
    public Label? tiempoExtraL;

    protected override void OnEnable()
    {
        tiempoExtra = World.Random.Range(5, 16);
        if (tiempoExtraL is not null) tiempoExtraL.Text = "+" + tiempoExtra + "\"";
    }
}
