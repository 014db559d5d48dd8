namespace Herencia.Life.Cronica;

/// <summary>Who ruled a generation: the founder, or the son or daughter who inherited.</summary>
public enum Heredero
{
    fundador,
    hijo,
    hija,
}
