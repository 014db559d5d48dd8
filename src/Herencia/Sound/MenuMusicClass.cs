namespace Herencia.Sound;

/// <summary>A menu song.</summary>
public sealed class MenuMusicClass : EntradaSonido<MenuMusicClass>
{
}
