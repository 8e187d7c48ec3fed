/*
 * Lets the player choose a language by flag button or from a drop-down, and reports the choice
 * through the two callbacks given to the constructor. List rebuilds the buttons and Mark restyles
 * them, so a new choice needs only Mark. The drop-down starts hidden; Ayarlar fills and shows it.
 */
namespace VelvetAce.Client.Lobby.Settings;

/// <summary>A button for each language, and a drop-down too once the server has sent a list of its own.</summary>
sealed class LanguageScreen : Popup
{
    const int Columns = 5;

    readonly Column LanguageFlagsContent = new(12);
    readonly Action<string> chosen;

    public LanguageScreen(Action<string> chosen, Action<int> picked)
        : base(Lang.LanguageSelectionTitle)
    {
        (this.chosen, Closed) = (chosen, Sound.PanelClosed);
        _LangDropdown = new Dropdown("LangDropdown", changed: picked).Hidden();
        Content = new Column(Theme.Gap) { LanguageFlagsContent, _LangDropdown };
    }

    public Dropdown _LangDropdown { get; }

    public void List(IEnumerable<Language> languages, string selected)
    {
        LanguageFlagsContent.DestroyChildren();
        // Rows of five: fourteen languages give rows of 5, 5 and 4.
        foreach (var line in languages.Chunk(Columns))
            LanguageFlagsContent.Add(new Row(12).With(line.Select(language => new LanguageButton(language, chosen))));
        // New buttons have no chosen or unchosen look until they are marked, so this follows the
        // building.
        Mark(selected);
    }

    public void Mark(string code)
    {
        // Inactive buttons are included, so the mark is also right on those not showing at the
        // moment. A code that matches no button leaves them all unchosen.
        foreach (var button in Descendants(includeInactive: true).OfType<LanguageButton>())
            button.populate(isSelected: button.languageCode == code);
    }
}

/// <summary>
/// One flag with its language's name. It is silent because the handler behind it, dilDegistir,
/// plays the sound itself.
/// </summary>
sealed class LanguageButton : Pressable
{
    /// <summary>
    /// The same Box that the constructor gives to its base, taken back through Content, which is
    /// why the cast holds.
    /// </summary>
    readonly Box plate;
    readonly Box imgLanguageFlagBorder = new Box(new()).Sized(66);
    readonly Label tmpLanguageName;

    public LanguageButton(Language language, Action<string> chosen)
        : base("Language_" + language.Code, new Box(Theme.PanelBox), () => chosen(language.Code))
    {
        (Size, Silent, languageCode, plate) = (new(156, 128), true, language.Code, (Box)Content);
        tmpLanguageName = new Label(language.Name, Theme.Strong) { MaxLines = 1 }.Sized(140, 28);
        plate.Add(
            new Column(Theme.SmallGap)
            {
                new Node { new FlagIcon(64, language.Flag), imgLanguageFlagBorder },
                tmpLanguageName,
            }
        );
    }

    public string languageCode { get; }

    /// <summary>
    /// Sets both looks in full, so it can be called repeatedly and in either direction.
    /// </summary>
    public void populate(bool isSelected)
    {
        var color = isSelected ? Theme.ChosenLanguage : Theme.White;
        tmpLanguageName.Color = color;
        imgLanguageFlagBorder.Style = new(Radius: BoxStyle.Round) { Stroke = color, StrokeWidth = 4 };
        plate.Style = isSelected
            ? Theme.PanelBox with
            {
                Stroke = color,
                StrokeWidth = 2,
                Sheen = color.Faded(0.1f),
            }
            : Theme.PanelBox;
    }
}
