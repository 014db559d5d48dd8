namespace Herencia.Life.Cronica;

/// <summary>How a generation's rule ended.</summary>
public enum FinDeReinado
{
    /// <summary>Still ruling.</summary>
    gobierna,
    /// <summary>Died of age at a year's end.</summary>
    muerteNatural,
    /// <summary>Shot by the robbers the player would not pay.</summary>
    asesinado,
    /// <summary>The debts ended the dynasty (game over).</summary>
    bancarrota,
    /// <summary>The player started a new game from the options while this generation ruled.</summary>
    nuevaPartida,
}
