namespace Herencia.Core;

/// <summary>Fortune levels the player climbs, from none to the top.</summary>
public enum FortunaLevel
{
    none = 0,
    desempleado = 1,
    autonomo = 2,
    emprendedor = 3,
    pequenoempresario = 4,
    granempresario = 5,
    ricachon = 6,
    millonario = 7,
    multimillonario = 8,
    cienmillonario = 9,
    milmillonario = 10,
    trillonario = 11,
}
