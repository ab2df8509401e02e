using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Platform.Resources;

/// <summary>
/// The members of a record that <see cref="ContentValidation"/> walks: those its JSON contract both reads
/// and writes (ignored, read-only and privately set members are left out), with what may be null.
/// Worked out once per contract.
/// </summary>
internal static class ContentMembers
{
    private static readonly ConcurrentDictionary<JsonTypeInfo, ContentMember[]> Cache = new();

    public static ContentMember[] Of(JsonTypeInfo format) => Cache.GetOrAdd(format, static f =>
    {
        var list = new List<ContentMember>(f.Properties.Count);
        foreach (var p in f.Properties)
        {
            if (p.Get is not { } get || p.Set is not { } set) continue;
            var member = f.Options.GetTypeInfo(p.PropertyType);
            var nullable = p.IsGetNullable || Nullable.GetUnderlyingType(p.PropertyType) is not null;
            list.Add(new ContentMember(p.Name, member, nullable, ElementNullable(p, member), get, set));
        }
        return list.ToArray();
    });

    /// <summary>The contract of a list's entries, or none when <paramref name="format"/> is not a list.</summary>
    public static JsonTypeInfo? ElementFormat(JsonTypeInfo format) =>
        format.Kind == JsonTypeInfoKind.Enumerable && format.ElementType is { } element ? format.Options.GetTypeInfo(element) : null;

    /// <summary>True when a list's entries are values, which a null in the file cannot leave out.</summary>
    public static bool ElementIsValueType(JsonTypeInfo format) => format.ElementType is { IsValueType: true };

    /// <summary>The contract of the value inside a nullable value type, or <paramref name="format"/> itself.</summary>
    public static JsonTypeInfo Underlying(JsonTypeInfo format) =>
        Nullable.GetUnderlyingType(format.Type) is { } inner ? format.Options.GetTypeInfo(inner) : format;

    // Whether a list's entries may be null is written only in the member's nullable annotations, which
    // the contract hands over as the field or property it was generated from.
    private static bool ElementNullable(JsonPropertyInfo property, JsonTypeInfo member)
    {
        if (member.Kind != JsonTypeInfoKind.Enumerable || member.ElementType is not { } element) return false;
        if (element.IsValueType) return true;
        NullabilityInfo? info;
        try
        {
            var context = new NullabilityInfoContext();
            info = property.AttributeProvider switch
            {
                FieldInfo f => context.Create(f),
                PropertyInfo p => context.Create(p),
                _ => null,
            };
        }
        catch (InvalidOperationException) { return false; } // annotations not kept in this build: entries must be present
        var entry = info?.ElementType ?? (info?.GenericTypeArguments.Length == 1 ? info.GenericTypeArguments[0] : null);
        return entry?.ReadState == NullabilityState.Nullable;
    }
}

/// <summary>One walked member of a record: its name in the file, its contract, and what may be null.</summary>
internal sealed record ContentMember(string Name, JsonTypeInfo Format, bool Nullable, bool ElementNullable, Func<object, object?> Get, Action<object, object?> Set)
{
    /// <summary>
    /// True for a plain value (a number, a flag): it can be neither null nor out of its type, so the check
    /// skips it, and does not box every number of every record to look at it.
    /// </summary>
    public bool HoldsNothingToCheck { get; } =
        Format.Type.IsValueType && !Format.Type.IsEnum && System.Nullable.GetUnderlyingType(Format.Type) is null && Format.Kind == JsonTypeInfoKind.None;
}
