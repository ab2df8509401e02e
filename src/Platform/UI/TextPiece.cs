using System.Numerics;
using Platform.Graphics;

namespace Platform.UI;

/// <summary>A run of laid-out characters sharing one style, placed by the top-left corner of its glyph box.</summary>
public readonly record struct TextPiece(int Start, int Length, Vector2 Origin, float Size, bool Bold, Color Color, float Width);
