namespace Herencia.Informes;

/// <summary>How the report's player plays.</summary>
public enum Estrategia
{
    /// <summary>Buys the unit that pays back soonest whenever the cash covers it, and touches nothing else.</summary>
    ociosa,
    /// <summary>Also fixes problems, runs a campaign when a line's sales fall low, and buys upgrades that pay back sooner than a unit.</summary>
    atenta,
    /// <summary>Attentive, and hires marketing managers that pay for themselves and takes a loan for a purchase that pays it back within the year.</summary>
    atentaConAyuda,
}
