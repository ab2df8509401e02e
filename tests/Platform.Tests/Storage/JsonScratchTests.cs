/*
 * Checks that one JsonScratch can be used for record after record. Begin hands out a JSON writer,
 * and Finish returns the bytes of that record alone, with a line end if asked.
 */
using System.Text;
using Platform.Storage;

namespace Platform.Tests.Storage;

public sealed class JsonScratchTests
{
    private static string Write(JsonScratch scratch, string name, int items, bool newLine = false)
    {
        var json = scratch.Begin();
        json.WriteStartObject();
        json.WriteString("name", name);
        json.WriteStartArray("items");
        for (var i = 0; i < items; i++) json.WriteNumberValue(i);
        json.WriteEndArray();
        json.WriteEndObject();
        return Encoding.UTF8.GetString(scratch.Finish(newLine));
    }

    [Fact]
    public void A_write_after_a_longer_one_carries_nothing_of_it_over()
    {
        // Starting at 16 bytes forces the buffer to grow for the 500 numbers, so it is far longer
        // than the second record needs.
        var kept = new JsonScratch(initialBytes: 16);
        Write(kept, "a long record that makes the buffer grow", 500, newLine: true);
        var again = Write(kept, "short", 2);
        Assert.Equal(Write(new JsonScratch(), "short", 2), again);
        Assert.Equal("""{"name":"short","items":[0,1]}""", again);
    }

    [Fact]
    public void An_indented_scratch_ends_with_one_line_end_when_asked()
    {
        var text = Write(new JsonScratch(indented: true), "x", 0, newLine: true);
        Assert.EndsWith("}\n", text);
        // Line ends inside the indented text may differ by platform, so they are made equal first;
        // the final one is checked unchanged above.
        Assert.Contains("\n  \"name\": \"x\"", text.Replace("\r\n", "\n"));
    }
}
