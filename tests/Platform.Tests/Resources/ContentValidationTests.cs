/*
 * Checks how loaded JSON records are validated, both directly through ContentValidation.Check and
 * through ResourceCatalog. Tower and Shelf are sample records whose nullable and non-nullable
 * members tell the check where a null is allowed. Most tests deserialize a text, check the result
 * and compare the exact messages, split into refusals, which make the record unusable, and
 * warnings, which do not. The last test writes files to disk and looks at what the catalogue
 * returns and logs.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Platform.Diagnostics;
using Platform.Resources;
using Platform.Tests.Support;

namespace Platform.Tests.Resources;

/// <summary>Every content record is checked for the shape the code that reads it relies on, whoever loads it.</summary>
public sealed class ContentValidationTests : HostFixture
{
    /// <summary>
    /// The values leave gaps, so 3 is a number that names no member even though it lies between two
    /// that do.
    /// </summary>
    public enum Kind { None = 0, Guard = 2, Princess = 4 }

    public sealed class Occupant
    {
        public Kind kind;
        public int power;
    }

    public sealed class Floor
    {
        public List<Occupant> occupants = new();
    }

    /// <summary>
    /// Null is a fault in top, floors, tags or an element of floors or tags, but fine in note,
    /// spare or an element of loose. A null name is the exception: it gives a warning and is read
    /// as empty text.
    /// </summary>
    public sealed class Tower : IContentChecked, IContentRecord<Tower>
    {
        static JsonTypeInfo<Tower> IContentRecord<Tower>.JsonFormat => TestRecordJson.Default.Tower;

        public string name = "";
        public string? note;
        public Floor top = new();
        public Floor? spare;
        public List<Floor> floors = new();
        public string[] tags = [];
        public List<string?> loose = new();
        public List<int> numbers = new();

        public void CheckContent(ContentReport report, string field)
        {
            // A record's own rule, added to the general checks: three floors pass and four give
            // "floors: has more than 3 floors". It reads Count without a null test, so it relies
            // on floors being known to hold a list; the case with "floors": null would throw here
            // otherwise.
            if (floors.Count > 3) report.Warn("floors", "has more than 3 floors");
        }
    }

    /// <summary>A record of properties, one renamed in the file and one left out of it.</summary>
    public sealed class Shelf : IContentRecord<Shelf>
    {
        static JsonTypeInfo<Shelf> IContentRecord<Shelf>.JsonFormat => TestRecordJson.Default.Shelf;

        /// <summary>
        /// Labels and Names differ only in whether an element may be null, so the same null passes
        /// in one and is refused in the other.
        /// </summary>
        public List<string?> Labels { get; set; } = new();
        public List<string> Names { get; set; } = new();
        [JsonPropertyName("shelf_top")] public Floor Top { get; set; } = new();
        [JsonIgnore] public Floor? Cache { get; set; }
        /// <summary>
        /// There is no setter, so the reader cannot fill this, and the getter returns null. If the
        /// check looked at members the reader skips, each Shelf would be refused for it.
        /// </summary>
        public Floor Unread => null!;
    }

    /// <summary>
    /// Each row holds the text, the expected refusals and the expected warnings. Messages use the
    /// name in the file, so a null Top is reported as "shelf_top", while "Top" itself counts as an
    /// unknown name, as does the ignored "Cache".
    /// </summary>
    public static TheoryData<string, string[], string[]> ShelfCases => new()
    {
        { """{"Labels": [null, "a"], "Names": ["b"]}""", [], [] },
        { """{"Names": ["b", null]}""", ["Names[1]: is null"], [] },
        { """{"shelf_top": null}""", ["shelf_top: is null"], [] },
        { """{"Top": {}, "Cache": {}}""", [], ["Top: is not a field of Shelf; ignored", "Cache: is not a field of Shelf; ignored"] },
        { """{"shelf_top": {"occupants": [{"kind": 9}]}}""", [], ["shelf_top.occupants[0].kind: 9 names no Kind"] },
    };

    [Theory]
    [MemberData(nameof(ShelfCases))]
    public void Properties_are_checked_under_their_names_in_the_file_and_members_the_reader_skips_are_not(string json, string[] refusals, string[] warnings)
    {
        var shelf = JsonSerializer.Deserialize(json, TestRecordJson.Default.Shelf)!;
        // The text is passed along with the record because names the reader dropped can be found
        // only there.
        var report = ContentValidation.Check(shelf, "Shelves/S.json", json);
        Assert.Equal(refusals, report.Refusals);
        Assert.Equal(warnings, report.Warnings);
    }

    /// <summary>
    /// Paths are built from field names and list positions counted from 0, so a null second
    /// occupant of the first floor is "floors[0].occupants[1]". The last row has both kinds of
    /// finding, which shows that a refusal does not stop the check from going on to collect
    /// warnings.
    /// </summary>
    public static TheoryData<string, string[], string[]> Cases => new()
    {
        { """{"floors": [{"occupants": [{"kind": 2, "power": 5}]}]}""", [], [] },
        { """{"floors": [null]}""", ["floors[0]: is null"], [] },
        { """{"floors": [{"occupants": [{"kind": 2}, null]}]}""", ["floors[0].occupants[1]: is null"], [] },
        { """{"floors": null}""", ["floors: is null"], [] },
        { """{"top": null}""", ["top: is null"], [] },
        { """{"top": {"occupants": null}}""", ["top.occupants: is null"], [] },
        { """{"tags": ["a", null]}""", ["tags[1]: is null"], [] },
        { """{"spare": null, "note": null, "loose": [null, "x"]}""", [], [] },
        { """{"name": null}""", [], ["name: is null; read as empty text"] },
        { """{"top": {"occupants": [{"kind": 3}]}}""", [], ["top.occupants[0].kind: 3 names no Kind"] },
        { """{"floors": [{}, {}, {}, {}]}""", [], ["floors: has more than 3 floors"] },
        { """{"floors": [null], "name": null}""", ["floors[0]: is null"], ["name: is null; read as empty text"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_record_is_refused_for_nulls_where_its_format_has_none_and_warned_about_what_names_nothing(string json, string[] refusals, string[] warnings)
    {
        var tower = JsonSerializer.Deserialize(json, TestRecordJson.Default.Tower)!;
        var report = ContentValidation.Check(tower, "Towers/T.json");
        Assert.Equal(refusals, report.Refusals);
        Assert.Equal(warnings, report.Warnings);
        // Warnings alone must leave the record usable; just one refusal is enough to set Refused.
        Assert.Equal(refusals.Length > 0, report.Refused);
        Assert.NotNull(tower.name); // a null text is never handed on
    }

    /// <summary>
    /// Names are matched with their case, so "Name" does not fill name. The path leads to the
    /// record that holds the stray name, however deep it is.
    /// </summary>
    [Theory]
    [InlineData("""{"name": "t", "floors": [{"occupants": [{"kind": 2, "powr": 5}]}]}""", "floors[0].occupants[0].powr: is not a field of Occupant; ignored")]
    [InlineData("""{"Name": "t"}""", "Name: is not a field of Tower; ignored")]
    [InlineData("""{"top": {"occupant": []}}""", "top.occupant: is not a field of Floor; ignored")]
    public void A_name_that_is_no_field_of_its_record_is_warned_about_given_the_text(string json, string warning)
    {
        var tower = JsonSerializer.Deserialize(json, TestRecordJson.Default.Tower)!;
        // Without the text nothing can be reported, since the deserialized object keeps no trace
        // of a name it has no field for. The second check differs only in being given the text.
        Assert.Empty(ContentValidation.Check(tower, "Towers/T.json").Warnings);
        var report = ContentValidation.Check(tower, "Towers/T.json", json);
        Assert.Equal([warning], report.Warnings);
        Assert.False(report.Refused);
    }

    [Fact]
    public void The_catalogue_refuses_a_misfit_file_once_by_name_and_field_and_warns_about_a_doubtful_one()
    {
        var root = Path.Combine(DataDir, "content");
        Directory.CreateDirectory(Path.Combine(root, "Towers"));
        File.WriteAllText(Path.Combine(root, "Towers", "Bad.json"), """{"floors": [{"occupants": [null]}]}""");
        File.WriteAllText(Path.Combine(root, "Towers", "Odd.json"), """{"top": {"occupants": [{"kind": 99}]}}""");
        File.WriteAllText(Path.Combine(root, "Towers", "Good.json"), """{"name": "fine"}""");
        var catalog = new ResourceCatalog(root);

        Assert.Null(catalog.LoadRecord<Tower>("Towers/Bad"));
        // The second request must answer null again without logging again; the single error line
        // asserted next covers both calls.
        Assert.Null(catalog.LoadRecord<Tower>("Towers/Bad"));
        var refusal = Assert.Single(LogLines.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("'Towers/Bad.json'", refusal.Message);
        Assert.Contains("floors[0].occupants[0]: is null", refusal.Message);

        // A number outside Kind is only doubtful, so the record is still handed out, with one
        // warning that names the file and the field.
        Assert.NotNull(catalog.LoadRecord<Tower>("Towers/Odd"));
        var warning = Assert.Single(LogLines.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains("'Towers/Odd.json'", warning.Message);
        Assert.Contains("top.occupants[0].kind: 99 names no Kind", warning.Message);

        // Bad is left out of the folder, and Odd gives "" because its file sets no name. Sorting
        // the names keeps the test independent of the order in which the folder is returned.
        Assert.Equal(["", "fine"], catalog.LoadAllRecords<Tower>("Towers").Select(t => t.name).Order());
    }
}
