/*
 * Compares each translation with the English texts and checks that the fonts cover it. Outline
 * reduces a pack to its keys and marks, so two languages can be compared without regard to
 * wording. Pack reads the client's texts from disk, while the server's come from ServerTexts.
 * Another test makes sure that texts quoting a button use its label in the same language.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using VelvetAce.Harness;
using VelvetAce.Server.Core;

namespace VelvetAce.Tests.Content;

public partial class TranslationTests
{
    /// <summary>
    /// Leaves out English, the yardstick of the comparison; the other theories add it as inline
    /// data.
    /// </summary>
    public static TheoryData<string> Languages =>
        ["tr", "ar", "ch", "fr", "de", "id", "it", "jp", "kr", "br", "ru", "es", "th"];

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_language_has_every_English_text_with_the_same_placeholders_and_tags(string language)
    {
        Assert.Equal(Outline(Pack("en")), Outline(Pack(language)));
        Assert.Equal(Outline(Pack("Extra/en")), Outline(Pack($"Extra/{language}")));
        Assert.Equal(Outline(ServerTexts.Packs["en"]), Outline(ServerTexts.Packs[language]));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    [InlineData("en")]
    public void Every_character_of_the_texts_of_a_language_is_in_a_font_of_the_game(string language) =>
        Assert.Empty(TypeCoverage.Gaps(language));

    // A text that sends the player to a button calls it what the button says, in every language.
    static readonly (string Text, string[] Buttons)[] ButtonsNamed =
    [
        ("CantConnectToServerDescription", ["Connect"]),
        ("SlotSceneRulesHowToPlayInfo", ["SlotSceneSpin", "SlotSceneAutoSpin", "SlotSceneStopSpin"]),
    ];

    [Theory]
    [MemberData(nameof(Languages))]
    [InlineData("en")]
    public void A_text_that_sends_the_player_to_a_button_names_it_as_the_button_reads(string language)
    {
        var texts = Pack(language);
        // Contains is exact, so the label must appear with the same letter case and spelling.
        Assert.All(
            from named in ButtonsNamed
            from button in named.Buttons
            select (named.Text, Button: texts[button]),
            named => Assert.Contains(named.Button, texts[named.Text])
        );
    }

    static Dictionary<string, string> Pack(string name) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "Lang", name + ".json"))
        )!;

    /// <summary>
    /// Gives one line per text: its key, whether it is empty, and its marks. "Hi {name},
    /// &lt;b&gt;now&lt;/b&gt;" keeps {name}, &lt;b&gt; and &lt;/b&gt;. The marks are sorted, so a
    /// translation may reorder them, but repeats stay, so the number of each must match.
    /// </summary>
    static List<string> Outline(IReadOnlyDictionary<string, string> texts) =>
        [
            .. texts
                .Select(text =>
                    $"{text.Key} {text.Value == ""} {string.Join(' ', Marks().Matches(text.Value).Select(mark => mark.Value).Order())}"
                )
                .Order(),
        ];

    /// <summary>
    /// Matches a word in braces, capitals between underscores, and whole tags with their
    /// attributes. "_NAME_" counts as a mark, "_Name_" does not.
    /// </summary>
    [GeneratedRegex(@"\{\w+\}|_[A-Z]+_|<[^>]+>")]
    private static partial Regex Marks();
}
