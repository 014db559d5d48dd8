namespace Herencia.Core;

/// <summary>One entry of the request catalogue: what a family member wants, who may ask and what it costs.</summary>
public sealed class Elementos
{
    /// <summary>Who may ask for an entry.</summary>
    public enum Quien
    {
        cualquieraDeLaFamilia = 0,
        mujerOHija = 1,
        mujer = 2,
        hija = 3,
        hijo = 4,
        otro = 5,
        marido = 6,
        maridoOHijo = 7,
        noValido = 8,
    }

    /// <summary>Ages of a son or daughter for whom an entry is valid.</summary>
    public enum SoloPara
    {
        /// <summary>18 or more.</summary>
        Adultos = 0,
        /// <summary>11 or more.</summary>
        AdultosYAdolescentes = 1,
        /// <summary>11 to 17.</summary>
        Adolescentes = 2,
        /// <summary>10 or less.</summary>
        Crios = 3,
        CualquierEdad = 4,
    }

    /// <summary>The thing wanted, in Spanish, shown as is.</summary>
    public string cosaEsp = "";

    /// <summary>The same in English.</summary>
    public string cosaEng = "";

    public Quien quien;

    public SoloPara soloPara;

    /// <summary>Lowest cost in dollars.</summary>
    public long costeMin;

    /// <summary>Highest cost in dollars; 0 means no upper limit.</summary>
    public long costeMax;

    /// <summary>Icon sprite names separated by ",", or empty.</summary>
    public string icono = "";
}
