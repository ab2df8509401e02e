using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Platform.Resources;

/// <summary>
/// The check every content record passes before it is used, shared by the game's resource catalogue and
/// the tools that read content files. It walks the record's public fields as the JSON reader filled them:
/// <list type="bullet">
/// <item>a null where the format has a record or a list, or a null entry of a list, does not fit the
/// format, because the code that reads records never expects one; the record is refused;</item>
/// <item>a null text becomes empty text, and an identifier number that names nothing stays as it is
/// (lookups fall back); both are warned about;</item>
/// <item>given the file's text, a name that is no field of its record is warned about;</item>
/// <item>records that implement <see cref="IContentChecked"/> add their own checks, once the shape is sound.</item>
/// </list>
/// Fields declared nullable may be null. Loading is not per frame, so reflection is fine here.
/// </summary>
public static class ContentValidation
{
    private const int MaxDepth = 32;

    private static readonly ConcurrentDictionary<Type, Member[]> Members = new();

    /// <summary>
    /// Checks <paramref name="record"/> read from <paramref name="source"/>. Given the file's
    /// <paramref name="json"/>, it also warns about names in it that are no field of their record (a
    /// misspelt field is otherwise dropped without a word, and its record keeps the default).
    /// </summary>
    public static ContentReport Check(object record, string source, string? json = null)
    {
        var report = new ContentReport(source);
        if (json is not null) WarnAboutUnknownNames(json, record.GetType(), report);
        var ownChecks = new List<(IContentChecked Record, string Field)>();
        Walk(record, "", report, ownChecks, 0);
        // A record's own checks may rely on its shape, so they run only on a record that fits it.
        if (!report.Refused)
            foreach (var (r, field) in ownChecks) r.CheckContent(report, field);
        return report;
    }

    private static void Walk(object value, string path, ContentReport report, List<(IContentChecked, string)> ownChecks, int depth)
    {
        if (depth > MaxDepth) { report.Refuse(path, "is nested too deeply"); return; }
        var type = value.GetType();
        if (value is IList list) { WalkList(list, ElementNullable(type), path, report, ownChecks, depth); return; }
        foreach (var m in MembersOf(type))
        {
            var field = path.Length == 0 ? m.Name : path + "." + m.Name;
            var v = m.Get(value);
            if (v is null)
            {
                if (m.Nullable) continue;
                if (m.Type == typeof(string))
                {
                    m.Set(value, "");
                    report.Warn(field, "is null; read as empty text");
                }
                else report.Refuse(field, "is null");
                continue;
            }
            CheckValue(v, m.Type, m.ElementNullable, field, report, ownChecks, depth);
        }
        if (value is IContentChecked own) ownChecks.Add((own, path));
    }

    private static void CheckValue(object v, Type declared, bool elementNullable, string field, ContentReport report, List<(IContentChecked, string)> ownChecks, int depth)
    {
        var type = Nullable.GetUnderlyingType(declared) ?? declared;
        if (type.IsEnum)
        {
            if (!type.IsDefined(typeof(FlagsAttribute), false) && !Enum.IsDefined(type, v))
                report.Warn(field, $"{Convert.ToInt64(v, System.Globalization.CultureInfo.InvariantCulture)} names no {type.Name}");
            return;
        }
        if (v is IList list) { WalkList(list, elementNullable, field, report, ownChecks, depth); return; }
        if (IsRecord(v.GetType())) Walk(v, field, report, ownChecks, depth + 1);
    }

    private static void WalkList(IList list, bool elementNullable, string path, ContentReport report, List<(IContentChecked, string)> ownChecks, int depth)
    {
        var elementType = ElementType(list.GetType());
        for (var i = 0; i < list.Count; i++)
        {
            var field = $"{path}[{i}]";
            var item = list[i];
            if (item is null)
            {
                if (!elementNullable) report.Refuse(field, "is null");
                continue;
            }
            CheckValue(item, elementType ?? item.GetType(), false, field, report, ownChecks, depth + 1);
        }
    }

    private static void WarnAboutUnknownNames(string json, Type type, ContentReport report)
    {
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            WalkJson(doc.RootElement, type, "", report, 0);
        }
        catch (JsonException) { } // the record was read from it, so this does not happen; the shape check still runs
    }

    private static void WalkJson(JsonElement e, Type declared, string path, ContentReport report, int depth)
    {
        if (depth > MaxDepth) return;
        var type = Nullable.GetUnderlyingType(declared) ?? declared;
        if (e.ValueKind == JsonValueKind.Array)
        {
            if (ElementType(type) is not { } elementType) return;
            var i = 0;
            foreach (var item in e.EnumerateArray()) WalkJson(item, elementType, $"{path}[{i++}]", report, depth + 1);
            return;
        }
        if (e.ValueKind != JsonValueKind.Object || !IsRecord(type) || typeof(IList).IsAssignableFrom(type)) return;
        var members = MembersOf(type);
        foreach (var p in e.EnumerateObject())
        {
            var field = path.Length == 0 ? p.Name : path + "." + p.Name;
            var member = Array.Find(members, m => m.Name == p.Name);
            if (member is null) report.Warn(field, $"is not a field of {type.Name}; ignored");
            else WalkJson(p.Value, member.Type, field, report, depth + 1);
        }
    }

    private static bool IsRecord(Type t) =>
        !t.IsPrimitive && !t.IsEnum && t != typeof(string) && t != typeof(decimal) && !t.IsPointer &&
        !typeof(IDictionary).IsAssignableFrom(t) && !typeof(Delegate).IsAssignableFrom(t);

    private static Type? ElementType(Type listType) =>
        listType.IsArray ? listType.GetElementType()
        : listType.IsGenericType ? listType.GetGenericArguments()[0]
        : null;

    // A list held directly (the record itself) has no declaration to say whether its entries may be null.
    private static bool ElementNullable(Type listType) => ElementType(listType) is { IsValueType: true };

    private static Member[] MembersOf(Type type) => Members.GetOrAdd(type, static t =>
    {
        var nullability = new NullabilityInfoContext();
        var list = new List<Member>();
        foreach (var f in t.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (f.IsDefined(typeof(JsonIgnoreAttribute)) || f.IsInitOnly) continue;
            list.Add(Member.Of(f.Name, f.FieldType, nullability.Create(f), f.GetValue, f.SetValue));
        }
        foreach (var p in t.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (p.IsDefined(typeof(JsonIgnoreAttribute)) || p.GetMethod is not { IsPublic: true } || p.SetMethod is not { IsPublic: true } || p.GetIndexParameters().Length > 0) continue;
            list.Add(Member.Of(JsonName(p), p.PropertyType, nullability.Create(p), p.GetValue, p.SetValue));
        }
        return list.ToArray();
    });

    private static string JsonName(MemberInfo m) => m.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? m.Name;

    private sealed record Member(string Name, Type Type, bool Nullable, bool ElementNullable, Func<object, object?> Get, Action<object, object?> Set)
    {
        public static Member Of(string name, Type type, NullabilityInfo info, Func<object, object?> get, Action<object, object?> set)
        {
            var element = info.ElementType ?? (info.GenericTypeArguments.Length == 1 ? info.GenericTypeArguments[0] : null);
            var elementNullable = element is not null && (element.ReadState == NullabilityState.Nullable || element.Type.IsValueType);
            return new Member(name, type, info.ReadState == NullabilityState.Nullable || System.Nullable.GetUnderlyingType(type) is not null, elementNullable, get, set);
        }
    }
}
