namespace Kiln.Engine.Utilities;

/// <summary>Asks the authoring tool for a button labelled <see cref="name"/> that calls <see cref="method"/>; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class ButtonFieldAttribute(string name, string method, int width) : Attribute
{
    public readonly string name = name;
    public readonly string method = method;
    public readonly int width = width;
}
