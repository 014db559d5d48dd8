namespace Herencia.Sound.Escena;

/// <summary>
/// The click-sound tool for the toolkit's switches (the options' music and sound switches): a flip is a click too,
/// measured against the same largest area as the buttons.
/// </summary>
public static class ZSM_Populate_ToolkitButtons
{
    /// <summary>Adds the click sound to the switches given that have none; returns how many got one.</summary>
    public static int Populate(IEnumerable<Toggle> interruptores, ref float mayorArea) =>
        ZSM_Populate_EngineButtons.Populate<Toggle>(interruptores, ref mayorArea);
}
