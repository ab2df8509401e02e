/*
 * Checks SettingsStore, a store of ints, floats and strings by key that is saved as one JSON file.
 * Values are set in memory and mark the store dirty, Save writes them through an AtomicFile with a
 * backup, and a new store loads them again. A damaged file is moved aside under a dated name, and
 * what can be read is kept, with gaps filled from the backup.
 */
using Platform.Diagnostics;
using Platform.Storage;

namespace Platform.Tests.Storage;

public sealed class SettingsStoreTests : HostFixture
{
    private string StorePath => Path.Combine(DataDir, SettingsStore.FileName);

    /// <summary>
    /// Each call loads the file afresh, so what it returns shows what was saved and not what
    /// another store holds in memory.
    /// </summary>
    private SettingsStore Open() => new(StorePath, Clock);

    [Fact]
    public void Values_of_every_kind_survive_a_save_and_a_new_store()
    {
        var store = Open();
        store.SetInt("days_playing", 3);
        store.SetInt("total_spent", -250);
        store.SetFloat("volume", 0.1f);
        // JSON has no number for NaN or the infinities, so these two values test that they are
        // stored in some other form and come back unchanged.
        store.SetFloat("odd", float.NaN);
        store.SetFloat("far", float.NegativeInfinity);
        store.SetString("SETTING", "{\"isMusic\":true,\n\"name\":\"Zoë\"}");
        // A null is kept as an empty string under an existing key, which is why the default
        // "unset" is not returned below.
        store.SetString("empty", null);
        Assert.True(store.Save());

        var again = Open();
        Assert.Equal(3, again.GetInt("days_playing"));
        Assert.Equal(-250, again.GetInt("total_spent"));
        Assert.Equal(0.1f, again.GetFloat("volume"));
        Assert.True(float.IsNaN(again.GetFloat("odd")));
        Assert.Equal(float.NegativeInfinity, again.GetFloat("far"));
        Assert.Equal("{\"isMusic\":true,\n\"name\":\"Zoë\"}", again.GetString("SETTING"));
        Assert.True(again.HasKey("empty"));
        Assert.Equal("", again.GetString("empty", "unset"));
        Assert.False(again.IsDirty);
        Assert.Empty(LogLines.Lines);
    }

    [Fact]
    public void Deleted_keys_stay_deleted_after_saving()
    {
        var store = Open();
        store.SetInt("ShowShopTutorial", 1);
        store.SetInt("TutorialUseWeapon", 1);
        store.Save();
        store.DeleteKey("ShowShopTutorial");
        // Deleting a key that does not exist does nothing and must not disturb the save.
        store.DeleteKey("never-there");
        store.Save();
        Assert.False(Open().HasKey("ShowShopTutorial"));
        Assert.True(Open().HasKey("TutorialUseWeapon"));

        store.DeleteAll();
        store.Save();
        Assert.Equal(0, Open().Count);
    }

    [Theory]
    [InlineData("string", "int")]
    [InlineData("string", "float")]
    [InlineData("int", "string")]
    [InlineData("int", "float")]
    [InlineData("float", "int")]
    [InlineData("float", "string")]
    [InlineData("none", "int")]
    public void Asking_for_another_kind_than_the_key_holds_answers_the_default(string stored, string asked)
    {
        // Nothing is converted between kinds: neither the string "12" nor the int 12 answers as a
        // float. The "none" row matches no case below, so its key stays missing and gets the same
        // default.
        var store = Open();
        switch (stored)
        {
            case "string": store.SetString("k", "12"); break;
            case "int": store.SetInt("k", 12); break;
            case "float": store.SetFloat("k", 12f); break;
        }
        switch (asked)
        {
            case "int": Assert.Equal(-7, store.GetInt("k", -7)); break;
            case "float": Assert.Equal(-7f, store.GetFloat("k", -7f)); break;
            default: Assert.Equal("dflt", store.GetString("k", "dflt")); break;
        }
    }

    [Fact]
    public void Setting_another_kind_replaces_the_value()
    {
        var store = Open();
        store.SetInt("k", 5);
        store.SetString("k", "five");
        store.Save();
        var again = Open();
        Assert.Equal("five", again.GetString("k"));
        // A key holds one kind at a time, so the earlier int is gone and Count is 1.
        Assert.Equal(0, again.GetInt("k"));
        Assert.Equal(1, again.Count);
    }

    /// <summary>
    /// Each row gives the file content and the keys that must survive. A bad entry costs only
    /// itself: 4294967296 is beyond the int range, so "a" is dropped and "b" stays. A bad section
    /// costs only that section. A missing section or an empty file also counts as damage.
    /// </summary>
    public static TheoryData<string, string, string[]> DamagedFiles => new()
    {
        { "not JSON", "this is not json {", [] },
        { "empty file", "", [] },
        { "an array", "[1, 2, 3]", [] },
        { "sections missing", "{\"ints\": {\"lastday\": 4}}", ["lastday"] },
        { "a string among the ints", "{\"ints\": {\"a\": \"x\", \"b\": 2}, \"floats\": {}, \"strings\": {\"s\": \"t\"}}", ["b", "s"] },
        { "an int too big", "{\"ints\": {\"a\": 4294967296, \"b\": 1}, \"floats\": {}, \"strings\": {}}", ["b"] },
        { "a section of the wrong shape", "{\"ints\": [1], \"floats\": {\"f\": 1.5}, \"strings\": {}}", ["f"] },
        { "a number among the strings", "{\"ints\": {}, \"floats\": {}, \"strings\": {\"SETTING\": 5}}", [] },
        { "a key twice", "{\"ints\": {\"a\": 1}, \"floats\": {}, \"strings\": {\"a\": \"one\"}}", ["a"] },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Damaged_file_is_set_aside_with_one_line_and_the_readable_values_are_kept(string situation, string content, string[] keysKept)
    {
        File.WriteAllText(StorePath, content);

        var store = Open();

        // However many entries are bad, the file gets one line.
        var line = Assert.Single(LogLines.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(StorePath, line.Message);
        Assert.Equal(keysKept.Length, store.Count);
        foreach (var key in keysKept) Assert.True(store.HasKey(key), $"{situation}: {key} lost");

        // The name comes from the store's clock, not the real time: 2026-03-14 at 10:00:00 becomes
        // 20260314-100000.
        var aside = Path.Combine(DataDir, "settings.damaged-20260314-100000.json");
        Assert.Equal(aside, store.SetAsidePath);
        Assert.Equal(content, File.ReadAllText(aside));
        // The file was moved, not copied, so the damaged text cannot be loaded a second time.
        Assert.False(File.Exists(StorePath));

        // The next save writes a sound file that loads without complaint.
        Assert.True(store.Save());
        // Drops the warning of the first load, so that the check below sees only lines from the
        // second.
        LogLines.Clear();
        Assert.Equal(keysKept.Length, Open().Count);
        Assert.Empty(LogLines.Lines);
    }

    [Fact]
    public void Damaged_file_is_filled_in_from_the_backup_of_the_previous_save()
    {
        var store = Open();
        store.SetInt("days_playing", 4);
        store.SetString("SETTING", "{\"isMusic\":true}");
        store.Save();
        store.SetInt("days_playing", 5);
        store.Save(); // the backup now holds days_playing 4
        // The strings section is a number, so SETTING is lost here and has to come from the
        // backup. days_playing is readable in both, as 5 here and 4 there, so just one value is
        // taken from the backup.
        File.WriteAllText(StorePath, "{\"ints\": {\"days_playing\": 5}, \"floats\": {}, \"strings\": 7}");

        var recovered = Open();

        Assert.Equal(5, recovered.GetInt("days_playing")); // the damaged file's own value is newer
        Assert.Equal("{\"isMusic\":true}", recovered.GetString("SETTING"));
        Assert.Equal(1, LogLines.Count("1 of them from the backup"));
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_does_not_overwrite_the_first()
    {
        File.WriteAllText(StorePath, "garbage one");
        Open();
        File.WriteAllText(StorePath, "garbage two");
        // The clock has not moved, so the dated name is already taken and another must be found;
        // SetAsidePath tells which.
        var second = Open();
        Assert.Equal("garbage one", File.ReadAllText(Path.Combine(DataDir, "settings.damaged-20260314-100000.json")));
        Assert.Equal("garbage two", File.ReadAllText(second.SetAsidePath!));
    }

    [Fact]
    public void Failed_save_keeps_the_old_file_and_the_changes_for_the_next_try()
    {
        var store = Open();
        store.SetInt("level_reach", 1);
        store.Save();
        store.SetInt("level_reach", 2);
        store.File.InterruptWrite = _ => throw new IOException("No space left on device");

        Assert.False(store.Save());
        // The store stays dirty after a failed save, so the later Save writes the value 2 without
        // it being set again.
        Assert.True(store.IsDirty);
        Assert.Equal(1, Open().GetInt("level_reach"));

        store.File.InterruptWrite = null;
        Assert.True(store.Save());
        Assert.Equal(2, Open().GetInt("level_reach"));
    }
}
