namespace Kiln.Engine.Utilities;

/// <summary>Shows the field's picture at <see cref="size"/> in the authoring tool; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SpriteFieldAttribute(float size) : Attribute
{
    public readonly float size = size;
}
