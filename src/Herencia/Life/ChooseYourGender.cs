namespace Herencia.Life;

/// <summary>The first game's choice: the player is the husband or the wife.</summary>
public class ChooseYourGender : Component
{
    /// <summary>The male button.</summary>
    public void Masculino()
    {
        Q.genero = Genero.masculino;
        CierraYMuestraTutorial();
    }

    /// <summary>The female button.</summary>
    public void Femenino()
    {
        Q.genero = Genero.femenino;
        CierraYMuestraTutorial();
    }

    /// <summary>On the application's first start the tutorial follows; the panel goes either way.</summary>
    public void CierraYMuestraTutorial()
    {
        if (Q.appUsos <= 1 && Q.tutorialGO is { IsDestroyed: false } tuto) tuto.SetActive(true);
        else Reset.PrimerUsoHecho();
        World.Destroy(GameObject);
    }
}
