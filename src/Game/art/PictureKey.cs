using Platform.Graphics;

namespace Brim.Art;

/// <summary>
/// What a cached picture is: its kind and the colours and number it is painted with. A value key, so a
/// look-up of a picture already painted builds no text and allocates nothing.
/// </summary>
public readonly record struct PictureKey(string Kind, Color First = default, Color Second = default, float Number = 0f);
