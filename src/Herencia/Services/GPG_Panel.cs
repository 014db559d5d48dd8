/*
 * Forwards button presses to Q.gpg, with one method per leaderboard and one for the achievements.
 * Marcador chooses among those methods by board identifier, so the tabs of the leaderboards screen
 * can share one kind of handler. While Q.gpg is null a press does nothing.
 */
namespace Herencia.Services;

/// <summary>The buttons that open the leaderboards, one each, and the achievements.</summary>
public class GPG_Panel : Component
{
    public void TopFortunes() => Q.gpg?.MostrarMarcador(CatalogoGPG.idTopFortunes);

    public void FirstTimeMillonaires() => Q.gpg?.MostrarMarcador(CatalogoGPG.idFirstTimeMillonaires);

    public void NumberOfBusiness() => Q.gpg?.MostrarMarcador(CatalogoGPG.idNumberOfBusiness);

    public void LongestDynasties() => Q.gpg?.MostrarMarcador(CatalogoGPG.idLongestDynasties);

    public void FastestMillionaires() => Q.gpg?.MostrarMarcador(CatalogoGPG.idFastestMillionaires);

    public void FinalScore() => Q.gpg?.MostrarMarcador(CatalogoGPG.idFinalScore);

    public void Achievements() => Q.gpg?.MonstrarLogros();

    /// <summary>The button method that opens a board, by the board's identifier.</summary>
    public void Marcador(string id)
    {
        // An identifier that matches no case opens nothing and raises no error, so a board added
        // to the catalogue needs its own case here before its tab responds.
        switch (id)
        {
            case CatalogoGPG.idTopFortunes: TopFortunes(); break;
            case CatalogoGPG.idFirstTimeMillonaires: FirstTimeMillonaires(); break;
            case CatalogoGPG.idNumberOfBusiness: NumberOfBusiness(); break;
            case CatalogoGPG.idLongestDynasties: LongestDynasties(); break;
            case CatalogoGPG.idFastestMillionaires: FastestMillionaires(); break;
            case CatalogoGPG.idFinalScore: FinalScore(); break;
        }
    }
}
