namespace Herencia.Engine.Graphics;

/// <summary>Texture coordinates of a sprite on its page: (U0, V0) top-left, (U1, V1) bottom-right, 0..1, v down.</summary>
public readonly record struct UvRect(float U0, float V0, float U1, float V1);
