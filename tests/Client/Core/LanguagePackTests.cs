/*
 * Loads language packs from a table in memory and checks which pack a code selects, how English
 * replaces a damaged file and how absent extra texts fall back. LanguagePack.Load gets the lookup
 * and two callbacks, which fill the missing and damaged lists that the tests read. xUnit makes a
 * new instance for each case, so both lists start empty.
 */
using VelvetAce.Client.Core;

namespace VelvetAce.Tests.Client.Core;

public class LanguagePackTests
{
    /// <summary>
    /// The "Lang/../secret" entry is bait: a code joined to the path unchecked would find it and
    /// show "Leaked".
    /// </summary>
    static readonly Dictionary<string, string> Resources = new()
    {
        ["Lang/en"] = """{ "Yes": "Yes", "No": "No" }""",
        ["Lang/br"] = """{ "Yes": "Sim" }""",
        ["Lang/../secret"] = """{ "Yes": "Leaked" }""",
        ["Lang/Extra/en"] = """{ "a.one": "One", "a.two": "Two" }""",
        ["Lang/Extra/br"] = """{ "a.one": "Um" }""",
        ["Lang/fr"] = """{ "Yes": "Oui", """,
        ["Lang/Extra/fr"] = """{ "a.one": "Un" }""",
        ["Lang/de"] = """["Ja"]""",
        ["Lang/it"] = "null",
        ["Lang/es"] = """{ "Yes": "Sí" }""",
        ["Lang/Extra/es"] = """{ "a.one": """,
    };

    readonly List<string> missing = [];
    readonly List<string> damaged = [];

    /// <summary>
    /// GetValueOrDefault answers null for a name outside the table, which stands for an absent
    /// resource.
    /// </summary>
    LanguagePack Load(string code) =>
        LanguagePack.Load(code, Resources.GetValueOrDefault, missing.Add, (name, _) => damaged.Add(name));

    /// <summary>
    /// The code pt leads to the br pack. That pack has no "No" and the label stays blank, so
    /// English replaces whole packs, not single labels.
    /// </summary>
    [Theory]
    [InlineData("pt", "Sim", "")]
    [InlineData("us", "Yes", "No")]
    [InlineData("xx", "Yes", "No")]
    [InlineData("../secret", "Yes", "No")]
    public void A_code_selects_its_pack_or_English(string code, string yes, string no) =>
        Assert.Equal((yes, no), (Load(code).Yes, Load(code).No));

    // A damaged pack is English, all of it, rather than blank labels; a damaged extra file leaves English extras.
    [Theory]
    [InlineData("fr", "Yes", "No", "One")]
    [InlineData("de", "Yes", "No", "One")]
    [InlineData("it", "Yes", "No", "One")]
    [InlineData("es", "Sí", "", "One")]
    public void A_damaged_pack_is_reported_and_English_stands_in(string code, string yes, string no, string one)
    {
        var pack = Load(code);

        // The fr extras are intact and hold "Un", yet "One" is expected: a damaged main file turns
        // the extras to English too.
        Assert.Equal((yes, no, one), (pack.Yes, pack.No, pack["a.one"]));
        Assert.Single(damaged);
        Assert.Empty(missing);
    }

    [Fact]
    public void Extra_texts_fall_back_to_English_and_a_missing_one_is_reported()
    {
        var pack = Load("br");
        Assert.Equal(["Um", "Two", ""], [pack["a.one"], pack["a.two"], pack["a.three"]]);
        // a.two is absent from br but found in English, so it is not reported.
        Assert.Equal(["a.three"], missing);
    }

    [Theory]
    [InlineData("Portuguese", "br", 179)]
    [InlineData("ChineseTraditional", "ch", 45)]
    [InlineData("Polish", "en", 178)]
    [InlineData("Hindi", "en", 238)]
    public void The_device_language_gives_a_code_and_a_flag(string language, string code, int flag) =>
        Assert.Equal((code, flag), (DeviceLanguage.Code(language), DeviceLanguage.Flag(language)));
}
