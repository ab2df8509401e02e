using Platform.Diagnostics;
using Platform.Scenes;
using Platform.Storage;

namespace Platform.Resources;

/// <summary>
/// Everything loadable by resource path: templates made by registered factories, and content records
/// read from JSON files under the content folder ("LevelData/Level_3" is content/LevelData/Level_3.json).
/// Records are parsed once and shared; they are read-only by convention. A record type brings its JSON
/// contract (<see cref="IContentRecord{TSelf}"/>), so reading needs no reflection.
/// </summary>
public sealed class ResourceCatalog
{
    private readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<(Type, string), object> _records = new();
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private readonly HashSet<(Type, string)> _refused = new();

    // A level's record is read at each new level: its bytes go into one buffer kept for the purpose.
    private byte[] _readBuffer = Array.Empty<byte>();

    public ResourceCatalog(string? contentRoot = null)
    {
        ContentRoot = contentRoot ?? System.IO.Path.Combine(AppContext.BaseDirectory, "content");
    }

    /// <summary>The folder that content record paths are relative to.</summary>
    public string ContentRoot { get; set; }

    /// <summary>Registers (or replaces) the template at <paramref name="path"/>.</summary>
    public Template RegisterTemplate(string path, Func<SceneObject> factory)
    {
        var t = new Template(path, factory);
        _templates[path] = t;
        return t;
    }

    /// <summary>The template at <paramref name="path"/>, or none; never logs (callers say what was missing).</summary>
    public Template? TryLoadTemplate(string path) => _templates.GetValueOrDefault(path);

    /// <summary>The template at <paramref name="path"/>; a missing one logs a warning once and answers none.</summary>
    public Template? LoadTemplate(string path)
    {
        var t = TryLoadTemplate(path);
        if (t is null && _reportedMissing.Add("template:" + path)) Log.Warning($"Resource template '{path}' does not exist.");
        return t;
    }

    /// <summary>Every template registered below <paramref name="folder"/>, ordered by path.</summary>
    public List<Template> LoadAllTemplates(string folder)
    {
        var prefix = folder.TrimEnd('/') + "/";
        var list = new List<Template>();
        foreach (var (path, t) in _templates)
            if (path.StartsWith(prefix, StringComparison.Ordinal)) list.Add(t);
        list.Sort(static (a, b) => NaturalCompare(a.Path, b.Path));
        return list;
    }

    /// <summary>Puts a record in memory under <paramref name="path"/>, in front of any file (tests, generated content).</summary>
    public void RegisterRecord<T>(string path, T record) where T : class => _records[(typeof(T), path)] = record;

    /// <summary>
    /// The record at <paramref name="path"/>, or none when there is no such file, it cannot be read, or it
    /// does not fit its format (both logged, see <see cref="ContentValidation"/>).
    /// </summary>
    public T? LoadRecord<T>(string path) where T : class, IContentRecord<T>
    {
        if (_records.TryGetValue((typeof(T), path), out var cached)) return (T)cached;
        if (_refused.Contains((typeof(T), path))) return null;
        var source = path + ".json";
        var file = System.IO.Path.Combine(ContentRoot, source);
        if (!File.Exists(file)) return null;
        // Taken out while in use: a record's own checks may load another record meanwhile.
        var buffer = _readBuffer;
        _readBuffer = Array.Empty<byte>();
        ContentReport report;
        T? record;
        try
        {
            int length;
            try { length = FileBytes.ReadInto(file, ref buffer); }
            catch (Exception e) { Log.Error($"Content file '{file}' could not be read: {e.Message}"); return null; }
            var json = new ReadOnlyMemory<byte>(buffer, 0, length);
            if (Utf8Text.TryGetBody(json, out var body))
            {
                record = JsonText.TryParse(body.Span, T.JsonFormat, out var failure);
                if (record is null)
                {
                    if (failure is not null) Log.Error(JsonText.NotValidLine<T>($"Content file '{source}'", failure));
                    return null;
                }
                report = ContentValidation.CheckUtf8(record, T.JsonFormat, source, body);
            }
            else
            {
                // Another encoding (a UTF-16 mark) or broken UTF-8: read as text, as the decoder would.
                string text;
                try { text = File.ReadAllText(file); }
                catch (Exception e) { Log.Error($"Content file '{file}' could not be read: {e.Message}"); return null; }
                record = JsonText.TryParse(text, $"Content file '{source}'", T.JsonFormat);
                if (record is null) return null;
                report = ContentValidation.Check(record, T.JsonFormat, source, text);
            }
        }
        finally
        {
            if (buffer.Length >= _readBuffer.Length) _readBuffer = buffer;
        }
        report.WriteToLog();
        if (report.Refused)
        {
            // Refused once: the file is not read again, so its message is not repeated at every load.
            _refused.Add((typeof(T), path));
            return null;
        }
        _records[(typeof(T), path)] = record;
        return record;
    }

    /// <summary>True when a record exists at <paramref name="path"/> (in memory or as a file).</summary>
    public bool HasRecord<T>(string path) where T : class =>
        _records.ContainsKey((typeof(T), path)) || File.Exists(System.IO.Path.Combine(ContentRoot, path + ".json"));

    /// <summary>Every record of type <typeparamref name="T"/> in <paramref name="folder"/> and below, ordered by path.</summary>
    public List<T> LoadAllRecords<T>(string folder) where T : class, IContentRecord<T>
    {
        var paths = new SortedSet<string>(Comparer<string>.Create(NaturalCompare));
        var dir = System.IO.Path.Combine(ContentRoot, folder);
        if (Directory.Exists(dir))
        {
            foreach (var f in Directory.EnumerateFiles(dir, "*.json", SearchOption.AllDirectories))
            {
                var rel = System.IO.Path.GetRelativePath(ContentRoot, f).Replace('\\', '/');
                paths.Add(rel[..^5]);
            }
        }
        var prefix = folder.TrimEnd('/') + "/";
        foreach (var (key, _) in _records)
            if (key.Item1 == typeof(T) && key.Item2.StartsWith(prefix, StringComparison.Ordinal)) paths.Add(key.Item2);
        var list = new List<T>(paths.Count);
        foreach (var p in paths)
        {
            var r = LoadRecord<T>(p);
            if (r is not null) list.Add(r);
        }
        return list;
    }

    /// <summary>Orders "Level_2" before "Level_10". Names that differ only in leading zeros are still told apart, so a sorted set keeps both.</summary>
    public static int NaturalCompare(string? a, string? b)
    {
        var byValue = CompareByNumberValue(a, b);
        return byValue != 0 ? byValue : string.CompareOrdinal(a, b);
    }

    private static int CompareByNumberValue(string? a, string? b)
    {
        if (a is null || b is null) return string.CompareOrdinal(a, b);
        int i = 0, j = 0;
        while (i < a.Length && j < b.Length)
        {
            if (char.IsAsciiDigit(a[i]) && char.IsAsciiDigit(b[j]))
            {
                var si = i; while (i < a.Length && char.IsAsciiDigit(a[i])) i++;
                var sj = j; while (j < b.Length && char.IsAsciiDigit(b[j])) j++;
                var na = a.AsSpan(si, i - si).TrimStart('0');
                var nb = b.AsSpan(sj, j - sj).TrimStart('0');
                if (na.Length != nb.Length) return na.Length - nb.Length;
                var c = na.SequenceCompareTo(nb);
                if (c != 0) return c;
                continue;
            }
            if (a[i] != b[j]) return a[i] - b[j];
            i++; j++;
        }
        return (a.Length - i) - (b.Length - j);
    }
}
