using System.Text.Json;

public static partial class PlayerDataReader
{
    /// <summary>Typed reads of one JSON field that note what they had to mend; a false answer means "keep the default".</summary>
    private readonly struct Repairs
    {
        private readonly List<string> _lines;

        public Repairs(List<string> lines) => _lines = lines;

        public void Note(string line) => _lines.Add(line);

        public bool Int(JsonElement obj, string key, out int value, int min = int.MinValue, int max = int.MaxValue, string? where = null)
        {
            value = 0;
            if (!Present(obj, key, where, out var e)) return false;
            if (!TryWhole(e, out value))
            {
                Note($"{Name(where, key)} holds {Shorten(e)}, not a whole number; default kept");
                value = 0;
                return false;
            }
            if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out _))
                Note($"{Name(where, key)} holds {Shorten(e)}; read as {value}");
            if (value < min || value > max)
            {
                var mended = Math.Clamp(value, min, max);
                Note($"{Name(where, key)} holds {value}, outside {min}…{max}; set to {mended}");
                value = mended;
            }
            return true;
        }

        public bool Bool(JsonElement obj, string key, out bool value, string? where = null)
        {
            value = false;
            if (!Present(obj, key, where, out var e)) return false;
            if (e.ValueKind is JsonValueKind.True or JsonValueKind.False) { value = e.GetBoolean(); return true; }
            Note($"{Name(where, key)} holds {Shorten(e)}, not true or false; default kept");
            return false;
        }

        public bool Date(JsonElement obj, string key, out string text, bool midnight = false, string? where = null)
        {
            text = "";
            if (!Present(obj, key, where, out var e)) return false;
            if (e.ValueKind == JsonValueKind.String && SaveDates.TryRead(e.GetString(), out var date))
            {
                text = SaveDates.Write(midnight ? date.Date : date);
                return true;
            }
            Note($"{Name(where, key)} holds {Shorten(e)}, not a date; default kept");
            return false;
        }

        public bool Array(JsonElement obj, string key, out JsonElement array, string? where = null)
        {
            array = default;
            if (!Present(obj, key, where, out var e)) return false;
            if (e.ValueKind == JsonValueKind.Array) { array = e; return true; }
            Note($"{Name(where, key)} is not a list; default kept");
            return false;
        }

        public bool Object(JsonElement obj, string key, out JsonElement value)
        {
            value = default;
            if (!Present(obj, key, null, out var e)) return false;
            if (e.ValueKind == JsonValueKind.Object) { value = e; return true; }
            Note($"{key} is not a record; default kept");
            return false;
        }

        /// <summary>A whole number written as a number, as a number with a zero fraction, or as digits in a string (hand edits do that).</summary>
        private static bool TryWhole(JsonElement e, out int value)
        {
            value = 0;
            switch (e.ValueKind)
            {
                case JsonValueKind.Number:
                    if (e.TryGetInt32(out value)) return true;
                    if (e.TryGetDouble(out var d) && Math.Abs(d) <= int.MaxValue && d == Math.Floor(d)) { value = (int)d; return true; }
                    return false;
                case JsonValueKind.String:
                    return int.TryParse(e.GetString(), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out value);
                default:
                    return false;
            }
        }

        private bool Present(JsonElement obj, string key, string? where, out JsonElement e)
        {
            if (obj.TryGetProperty(key, out e) && e.ValueKind != JsonValueKind.Null) return true;
            Note($"{Name(where, key)} is missing; default used");
            return false;
        }

        private static string Name(string? where, string key) => where is null ? key : where + "." + key;

        private static string Shorten(JsonElement e)
        {
            var raw = e.GetRawText();
            return raw.Length <= 40 ? raw : raw[..40] + "…";
        }
    }
}
