using System.Text.RegularExpressions;
using Platform.Resources;

namespace Game.Tests.Data;

/// <summary>Our own texts read right at the counts the game puts in them.</summary>
public partial class ContentTextTests
{
    private static readonly ResourceCatalog Resources = new();

    // The counted words run from the number to the first word that starts a phrase of its own.
    private static readonly HashSet<string> PhraseEnds = new(StringComparer.OrdinalIgnoreCase) { "of", "beyond", "in", "on", "at", "for", "from", "to", "with" };

    [GeneratedRegex(@"(?<count>\d+) (?<rest>.*)$")]
    private static partial Regex CountAndRest();

    /// <summary>The word the count governs in <paramref name="text"/>: "levels" in "Pass 10 levels beyond level 500".</summary>
    private static string CountedWord(string text)
    {
        var words = CountAndRest().Match(text).Groups["rest"].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var last = "";
        foreach (var w in words)
        {
            if (PhraseEnds.Contains(w)) break;
            last = w;
        }
        return last.TrimEnd('.', '!', ',');
    }

    [Theory]
    [InlineData("Win 1 level", "level")]
    [InlineData("Pass 10 levels beyond level 500", "levels")]
    [InlineData("Collect 1 full weeks of daily rewards", "weeks")]
    public void The_counted_word_is_the_last_before_a_new_phrase(string text, string word) => Assert.Equal(word, CountedWord(text));

    [Fact]
    public void Every_quest_text_agrees_with_each_of_its_counts()
    {
        var wrong = new List<string>();
        foreach (var quest in Resources.LoadAllRecords<QuestData>(DataManager.FOLDER_QUESTS))
            foreach (var step in quest.lvlQuest)
            {
                var text = quest.Description.Replace("[Amount]", step.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
                var plural = CountedWord(text).EndsWith('s');
                if (plural != (step.Amount != 1)) wrong.Add(text);
            }
        Assert.Empty(wrong);
    }

    [Fact]
    public void Every_character_has_a_name_for_more_than_one()
    {
        var characters = Resources.LoadAllRecords<CharRecord>(DataManager.FOLDER_CHARACTERS);
        Assert.All(characters, c => Assert.False(string.IsNullOrWhiteSpace(c.namePlural), c.nameChar));
    }
}
