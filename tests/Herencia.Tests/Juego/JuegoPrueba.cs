namespace Herencia.Tests.Juego;

/// <summary>The shared <see cref="TestGame"/> with one frame run, the way these tests have always started.</summary>
internal sealed class JuegoPrueba(int seed = 7) : TestGame(seed);
