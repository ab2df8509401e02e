namespace Kiln.Engine.Utilities;

/// <summary>Offers the constants of <see cref="type"/> as the field's choices in the authoring tool; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ConstantFieldAttribute(Type type) : Attribute
{
    public readonly Type type = type;
}
