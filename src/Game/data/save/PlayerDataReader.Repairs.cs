using System.Globalization;
using System.Text.Json;

public static partial class PlayerDataReader
{
    /// <summary>
    /// Typed reads of one JSON field that note what they had to mend; a false answer means "keep the default".
    /// A read given a progress part marks that part lost when the saved value could not be kept.
    /// </summary>
    private readonly struct Repairs
    {
        private readonly RepairLog _log;

        public Repairs(RepairLog log) => _log = log;

        public void Note(string line) => _log.Note(line);

        public void Lose(ProgressParts parts) => _log.Lose(parts);

        /// <summary>
        /// A whole number within <paramref name="min"/>…<paramref name="max"/>; numbers outside are clamped.
        /// A clamp counts as a loss of <paramref name="part"/>, except a clamp down to
        /// <paramref name="max"/> when <paramref name="saturates"/> (an amount beyond the largest keeps the largest).
        /// </summary>
        public bool Int(JsonElement obj, string key, out int value, int min = int.MinValue, int max = int.MaxValue,
            string? where = null, ProgressParts part = ProgressParts.None, bool saturates = false)
        {
            value = 0;
            if (!Present(obj, key, where, part, out var e)) return false;
            if (!TryWhole(e, out var whole))
            {
                Note($"{Name(where, key)} holds {Shorten(e)}, not a whole number; default kept");
                Lose(part);
                return false;
            }
            if (whole < min)
            {
                Note($"{Name(where, key)} holds {Shorten(e)}, below {min}; set to {min}");
                Lose(part);
                value = min;
                return true;
            }
            if (whole > max)
            {
                Note($"{Name(where, key)} holds {Shorten(e)}, above {max}; set to {max}");
                if (!saturates) Lose(part);
                value = max;
                return true;
            }
            value = (int)whole;
            if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out _))
                Note($"{Name(where, key)} holds {Shorten(e)}; read as {value}");
            return true;
        }

        public bool Bool(JsonElement obj, string key, out bool value, string? where = null)
        {
            value = false;
            if (!Present(obj, key, where, ProgressParts.None, out var e)) return false;
            if (e.ValueKind is JsonValueKind.True or JsonValueKind.False) { value = e.GetBoolean(); return true; }
            Note($"{Name(where, key)} holds {Shorten(e)}, not true or false; default kept");
            return false;
        }

        /// <summary>
        /// A date, written back in the file's one form (a midnight when <paramref name="midnight"/>). Dates
        /// before <see cref="SaveDates.Earliest"/> take that; a date more than a day ahead of the clock counts
        /// as now (<paramref name="wasAhead"/>), so a clock that once ran ahead never locks a timer for years.
        /// </summary>
        public bool Date(JsonElement obj, string key, out string text, out bool wasAhead, bool midnight = false, string? where = null)
        {
            text = "";
            wasAhead = false;
            if (!Present(obj, key, where, ProgressParts.None, out var e)) return false;
            if (!TryText(e, out var raw) || !SaveDates.TryReadExact(raw, out var date))
            {
                Note($"{Name(where, key)} holds {Shorten(e)}, not a date; default kept");
                return false;
            }
            var now = WallClock.Now;
            if (date > now.AddDays(1))
            {
                Note($"{Name(where, key)} holds {Shorten(e)}, more than a day ahead of the clock; counted as now");
                date = now;
                wasAhead = true;
            }
            else if (date < SaveDates.Earliest)
            {
                Note($"{Name(where, key)} holds {Shorten(e)}, before {SaveDates.Write(SaveDates.Earliest)}; set to that");
                date = SaveDates.Earliest;
            }
            date = SaveDates.Clamp(date);
            text = SaveDates.Write(midnight ? date.Date : date);
            return true;
        }

        public bool Array(JsonElement obj, string key, out JsonElement array, string? where = null, ProgressParts part = ProgressParts.None)
        {
            array = default;
            if (!Present(obj, key, where, part, out var e)) return false;
            if (e.ValueKind == JsonValueKind.Array) { array = e; return true; }
            Note($"{Name(where, key)} is not a list; default kept");
            Lose(part);
            return false;
        }

        public bool Object(JsonElement obj, string key, out JsonElement value)
        {
            value = default;
            if (!Present(obj, key, null, ProgressParts.None, out var e)) return false;
            if (e.ValueKind == JsonValueKind.Object) { value = e; return true; }
            Note($"{key} is not a record; default kept");
            return false;
        }

        /// <summary>
        /// A whole number written as a number (also with a zero fraction or an exponent), or as digits in a
        /// string (hand edits do that); numbers beyond the 64-bit range saturate.
        /// </summary>
        public static bool TryWhole(JsonElement e, out long value)
        {
            value = 0;
            switch (e.ValueKind)
            {
                case JsonValueKind.Number:
                    if (e.TryGetInt64(out value)) return true;
                    if (e.TryGetDouble(out var d)) return TryWholeOf(d, out value);
                    // Too large even for a double: only the sign is left to go by.
                    value = e.GetRawText().StartsWith('-') ? long.MinValue : long.MaxValue;
                    return true;
                case JsonValueKind.String:
                    if (!TryText(e, out var text)) return false;
                    if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value)) return true;
                    return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var fromText) && TryWholeOf(fromText, out value);
                default:
                    return false;
            }
        }

        private static bool TryWholeOf(double d, out long value)
        {
            value = 0;
            if (double.IsNaN(d) || d != Math.Floor(d)) return false;
            value = d >= long.MaxValue ? long.MaxValue : d <= long.MinValue ? long.MinValue : (long)d;
            return true;
        }

        /// <summary>A string's text; false for a non-string or for escapes that make no text (a lone surrogate).</summary>
        private static bool TryText(JsonElement e, out string text)
        {
            text = "";
            if (e.ValueKind != JsonValueKind.String) return false;
            try
            {
                text = e.GetString() ?? "";
                return true;
            }
            catch (InvalidOperationException) { return false; }
        }

        /// <summary>
        /// Finds the key's value, noting a missing key and a key written more than once (the first is kept;
        /// a repeat with another value loses <paramref name="part"/>, since either could be the true one).
        /// </summary>
        private bool Present(JsonElement obj, string key, string? where, ProgressParts part, out JsonElement e)
        {
            e = default;
            var count = 0;
            var differs = false;
            foreach (var p in obj.EnumerateObject())
            {
                if (!NameIs(p, key)) continue;
                if (++count == 1) e = p.Value;
                else if (!differs && p.Value.GetRawText() != e.GetRawText()) differs = true;
            }
            if (count > 1)
            {
                Note($"{Name(where, key)} appears {count} times; the first is kept");
                if (differs) Lose(part);
            }
            if (count > 0 && e.ValueKind != JsonValueKind.Null) return true;
            Note($"{Name(where, key)} is missing; default used");
            Lose(part);
            return false;
        }

        /// <summary>True when the property is named <paramref name="key"/>; a name whose escapes make no text (a lone surrogate) is no key's.</summary>
        private static bool NameIs(JsonProperty p, string key)
        {
            try { return p.NameEquals(key); }
            catch (InvalidOperationException) { return false; }
        }

        private static string Name(string? where, string key) => where is null ? key : where + "." + key;

        public static string Shorten(JsonElement e)
        {
            var raw = e.GetRawText();
            return raw.Length <= 40 ? raw : raw[..40] + "…";
        }
    }
}
