namespace Herencia.Sound;

/// <summary>A game song.</summary>
public sealed class GameMusicClass : EntradaSonido<GameMusicClass>
{
}
