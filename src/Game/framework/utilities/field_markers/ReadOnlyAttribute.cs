namespace Kiln.Engine.Utilities;

/// <summary>Shows the field as read-only in the authoring tool; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ReadOnlyAttribute : Attribute;
