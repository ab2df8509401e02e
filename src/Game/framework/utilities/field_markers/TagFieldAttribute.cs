namespace Kiln.Engine.Utilities;

/// <summary>Offers the object tags as the field's choices in the authoring tool; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TagFieldAttribute : Attribute;
