using Herencia.Engine.Rendering;

namespace Herencia.Engine.UI;

/// <summary>
/// One laid-out character of a <see cref="Label"/>: its code point, the index of its first char in the text,
/// its top-left corner in the label's local space, its advance, and its colour tag (when it has one).
/// </summary>
public readonly record struct LabelGlyph(int Codepoint, int Source, float X, float Y, float Advance, int Line, bool Tagged, Color TagColor);
