using SkiaSharp;

namespace Tumblebones.Engine;

/// <summary>One character in one font, ready to draw at <see cref="Fonts.GlyphSize"/>. Its advance is in ems.</summary>
internal sealed record Glyph(int Character, float Advance, SKTextBlob? Shape);
