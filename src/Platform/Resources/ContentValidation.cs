using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Platform.Resources;

/// <summary>
/// The check every content record passes before it is used, shared by the game's resource catalogue and
/// the tools that read content files. It walks the record's members as the JSON reader filled them:
/// <list type="bullet">
/// <item>a null where the format has a record or a list, or a null entry of a list, does not fit the
/// format, because the code that reads records never expects one; the record is refused;</item>
/// <item>a null text becomes empty text, and an identifier number that names nothing stays as it is
/// (lookups fall back); both are warned about;</item>
/// <item>given the file's text, a name that is no field of its record is warned about;</item>
/// <item>records that implement <see cref="IContentChecked"/> add their own checks, once the shape is sound.</item>
/// </list>
/// Members declared nullable may be null. The members are those of the record's source-generated JSON
/// contract (<see cref="IContentRecord{TSelf}"/>): the ones the reader reads and writes.
/// </summary>
public static class ContentValidation
{
    private const int MaxDepth = 32;

    /// <summary>
    /// Checks <paramref name="record"/> read from <paramref name="source"/>. Given the file's
    /// <paramref name="json"/>, it also warns about names in it that are no field of their record (a
    /// misspelt field is otherwise dropped without a word, and its record keeps the default).
    /// </summary>
    public static ContentReport Check<T>(T record, string source, string? json = null) where T : class, IContentRecord<T> =>
        Check(record, T.JsonFormat, source, json);

    /// <summary>Checks <paramref name="record"/> against the contract <paramref name="format"/> it was read with.</summary>
    public static ContentReport Check(object record, JsonTypeInfo format, string source, string? json = null)
    {
        var report = new ContentReport(source);
        if (json is not null) WarnAboutUnknownNames(json, format, report);
        CheckShape(record, format, report);
        return report;
    }

    /// <summary>
    /// Checks <paramref name="record"/> against the contract <paramref name="format"/> it was read with
    /// from the file's UTF-8 <paramref name="utf8Json"/>, as <see cref="Check(object, JsonTypeInfo, string, string?)"/>
    /// checks it given the text.
    /// </summary>
    public static ContentReport CheckUtf8(object record, JsonTypeInfo format, string source, ReadOnlyMemory<byte> utf8Json)
    {
        var report = new ContentReport(source);
        WarnAboutUnknownNames(utf8Json, format, report);
        CheckShape(record, format, report);
        return report;
    }

    private static void CheckShape(object record, JsonTypeInfo format, ContentReport report)
    {
        var ownChecks = new List<(IContentChecked Record, string Field)>();
        Walk(record, RuntimeFormat(record, format), new FieldPath(), report, ownChecks, 0);
        // A record's own checks may rely on its shape, so they run only on a record that fits it.
        if (!report.Refused)
            foreach (var (r, field) in ownChecks) r.CheckContent(report, field);
    }

    private static void Walk(object value, JsonTypeInfo format, FieldPath path, ContentReport report, List<(IContentChecked, string)> ownChecks, int depth)
    {
        if (depth > MaxDepth) { report.Refuse(path.ToString(), "is nested too deeply"); return; }
        if (value is IList list) { WalkList(list, ContentMembers.ElementFormat(format), ContentMembers.ElementIsValueType(format), path, report, ownChecks, depth); return; }
        foreach (var m in ContentMembers.Of(format))
        {
            if (m.HoldsNothingToCheck) continue;
            var mark = path.Member(m.Name);
            var v = m.Get(value);
            if (v is null)
            {
                if (m.Nullable) { path.Back(mark); continue; }
                if (m.Format.Type == typeof(string))
                {
                    m.Set(value, "");
                    report.Warn(path.ToString(), "is null; read as empty text");
                }
                else report.Refuse(path.ToString(), "is null");
                path.Back(mark);
                continue;
            }
            CheckValue(v, m.Format, m.ElementNullable, path, report, ownChecks, depth);
            path.Back(mark);
        }
        if (value is IContentChecked own) ownChecks.Add((own, path.ToString()));
    }

    private static void CheckValue(object v, JsonTypeInfo declared, bool elementNullable, FieldPath field, ContentReport report, List<(IContentChecked, string)> ownChecks, int depth)
    {
        var type = Nullable.GetUnderlyingType(declared.Type) ?? declared.Type;
        if (type.IsEnum)
        {
            if (!type.IsDefined(typeof(FlagsAttribute), false) && !Enum.IsDefined(type, v))
                report.Warn(field.ToString(), $"{Convert.ToInt64(v, System.Globalization.CultureInfo.InvariantCulture)} names no {type.Name}");
            return;
        }
        var format = RuntimeFormat(v, declared);
        if (v is IList list) { WalkList(list, ContentMembers.ElementFormat(format), elementNullable, field, report, ownChecks, depth); return; }
        if (format.Kind == JsonTypeInfoKind.Object) Walk(v, format, field, report, ownChecks, depth + 1);
    }

    private static void WalkList(IList list, JsonTypeInfo? elementFormat, bool elementNullable, FieldPath path, ContentReport report, List<(IContentChecked, string)> ownChecks, int depth)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var mark = path.Index(i);
            var item = list[i];
            if (item is null)
            {
                if (!elementNullable) report.Refuse(path.ToString(), "is null");
            }
            else if (elementFormat is not null) CheckValue(item, elementFormat, false, path, report, ownChecks, depth + 1);
            path.Back(mark);
        }
    }

    /// <summary>The contract of what <paramref name="value"/> is, when it is a kind of the declared type that has one of its own.</summary>
    private static JsonTypeInfo RuntimeFormat(object value, JsonTypeInfo declared) =>
        value.GetType() != declared.Type && declared.Options.TryGetTypeInfo(value.GetType(), out var own) ? own : declared;

    private static readonly JsonDocumentOptions AuthoredJson = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    private static void WarnAboutUnknownNames(string json, JsonTypeInfo format, ContentReport report)
    {
        try
        {
            using var doc = JsonDocument.Parse(json, AuthoredJson);
            WalkJson(doc.RootElement, format, new FieldPath(), report, 0);
        }
        catch (JsonException) { } // the record was read from it, so this does not happen; the shape check still runs
    }

    private static void WarnAboutUnknownNames(ReadOnlyMemory<byte> utf8Json, JsonTypeInfo format, ContentReport report)
    {
        try
        {
            using var doc = JsonDocument.Parse(utf8Json, AuthoredJson);
            WalkJson(doc.RootElement, format, new FieldPath(), report, 0);
        }
        catch (JsonException) { } // as above
    }

    private static void WalkJson(JsonElement e, JsonTypeInfo declared, FieldPath path, ContentReport report, int depth)
    {
        if (depth > MaxDepth) return;
        var format = ContentMembers.Underlying(declared);
        if (e.ValueKind == JsonValueKind.Array)
        {
            if (ContentMembers.ElementFormat(format) is not { } elementFormat) return;
            var i = 0;
            foreach (var item in e.EnumerateArray())
            {
                var mark = path.Index(i++);
                WalkJson(item, elementFormat, path, report, depth + 1);
                path.Back(mark);
            }
            return;
        }
        if (e.ValueKind != JsonValueKind.Object || format.Kind != JsonTypeInfoKind.Object) return;
        var members = ContentMembers.Of(format);
        foreach (var p in e.EnumerateObject())
        {
            var member = Find(members, p);
            var mark = path.Member(member?.Name ?? p.Name);
            if (member is null) report.Warn(path.ToString(), $"is not a field of {format.Type.Name}; ignored");
            else WalkJson(p.Value, member.Format, path, report, depth + 1);
            path.Back(mark);
        }
    }

    // Compared on the file's own bytes: naming every property of every record read would be garbage at each level load.
    private static ContentMember? Find(ContentMember[] members, JsonProperty property)
    {
        for (var i = 0; i < members.Length; i++)
            if (property.NameEquals(members[i].Name)) return members[i];
        return null;
    }

    /// <summary>
    /// Where the walk is in the record ("towers[2].floors[0].power"), kept as characters and made into text
    /// only for a line that names it: a sound record is walked without building one path.
    /// </summary>
    private sealed class FieldPath
    {
        private char[] _chars = new char[64];
        private int _length;

        /// <summary>Goes into member <paramref name="name"/>; answers the mark to go <see cref="Back"/> to.</summary>
        public int Member(string name)
        {
            var mark = _length;
            if (_length > 0) Append(".");
            Append(name);
            return mark;
        }

        /// <summary>Goes into entry <paramref name="index"/> of a list; answers the mark to go <see cref="Back"/> to.</summary>
        public int Index(int index)
        {
            var mark = _length;
            Span<char> digits = stackalloc char[11];
            index.TryFormat(digits, out var n, default, System.Globalization.CultureInfo.InvariantCulture);
            Append("[");
            Append(digits[..n]);
            Append("]");
            return mark;
        }

        public void Back(int mark) => _length = mark;

        public override string ToString() => new(_chars, 0, _length);

        private void Append(ReadOnlySpan<char> text)
        {
            if (_length + text.Length > _chars.Length) Array.Resize(ref _chars, Math.Max(_chars.Length * 2, _length + text.Length));
            text.CopyTo(_chars.AsSpan(_length));
            _length += text.Length;
        }
    }
}
