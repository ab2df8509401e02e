/// <summary>
/// Feeds 3000 damaged save files to the loader and checks that each yields a record within the
/// game's limits. One in ten is random text, and the rest are edits of a valid record made by
/// Mutate. Each round starts without a backup or kept-aside files, so its result comes from its own
/// text.
/// </summary>
public sealed class SaveFuzzTests : SaveTestHost
{
    [Fact]
    public void Random_and_mutated_files_always_load_into_a_usable_record()
    {
        var seedText = PlayerDataWriter.Write(RichRecord());
        // A fixed seed gives the same files on each run, so a failure can be repeated.
        var random = new Random(20261222);
        Directory.CreateDirectory(Save.Folder);
        for (var i = 0; i < 3000; i++)
        {
            var text = i % 10 == 0 ? RandomText(random) : Mutate(seedText, random);
            File.WriteAllText(Save.FilePath, text);
            // With a backup present, Load could answer from it and the damaged text would go
            // untested.
            if (File.Exists(Save.BackupPath)) File.Delete(Save.BackupPath);

            var (data, _) = Save.Load();

            Assert.NotNull(data.eventory);
            Assert.All(data.eventory, s => Assert.True(s.amount >= 0 && ItemIds.IsDefined(s.itemID)));
            Assert.InRange(data.Level, 0, PlayerDataReader.MaxLevel);
            Assert.True(ItemIds.IsSkin(data.SkinID));
            Assert.All(data.CastleSave.LstWorldSave, w => Assert.Equal(5, w.LstHouseSave.Length));
            Assert.NotNull(PlayerDataWriter.Write(data));
            // The text is passed as the message, so a failure shows the input that caused it.
            Assert.False(LogLines.Contains("unreadable ("), text); // the reader itself never faulted
            foreach (var f in KeptAside()) File.Delete(f);
        }
    }

    /// <summary>
    /// Fills the nested lists too, so edits can hit stacks, claimed days and houses.
    /// </summary>
    private static PlayerData RichRecord()
    {
        var d = new PlayerData { Level = 120, SkinID = ItemID.Skin_3 };
        d.eventory.Add(new ItemStack(ItemID.KEY, 3));
        d.DailySave.lstIndexReceived.AddRange(new[] { 0, 1 });
        d.CastleSave.GetWorldSave(CastleWorldID.FOREST).LstHouseSave[2] = 4;
        return d;
    }

    private static string Mutate(string text, Random random)
    {
        var chars = text.ToCharArray().ToList();
        var edits = random.Next(1, 6);
        const string alphabet = "{}[]\":,0123456789-.truefalsn \\u";
        // Whole tokens that damaged and hand-edited files hold: lone surrogates, huge numbers, repeated keys, far dates.
        string[] tokens = { "\"\\ud800\"", "\\udfff", "3e9", "1e400", "-1e30", "\"Level\":1,", "\"eventory\":[],", "null", "\"9999-12-31 23:59:59\"" };
        // A cut at position 0 empties the list, and a further edit would then have no valid index,
        // so the loop stops.
        for (var e = 0; e < edits && chars.Count > 0; e++)
        {
            var at = random.Next(chars.Count);
            switch (random.Next(5))
            {
                case 0: chars.RemoveAt(at); break;
                case 1: chars.Insert(at, alphabet[random.Next(alphabet.Length)]); break;
                case 2: chars[at] = alphabet[random.Next(alphabet.Length)]; break;
                case 3: chars.InsertRange(at, tokens[random.Next(tokens.Length)]); break;
                // Cuts off the rest, like a write that broke off halfway.
                default: chars.RemoveRange(at, chars.Count - at); break;
            }
        }
        return new string(chars.ToArray());
    }

    private static string RandomText(Random random)
    {
        var n = random.Next(0, 64);
        var buf = new char[n];
        // Codes 0 to 127 include control characters and the NUL.
        for (var i = 0; i < n; i++) buf[i] = (char)random.Next(0, 128);
        return new string(buf);
    }
}
