namespace VelvetAce.Client.Boot.Login;

/// <summary>The login scene's panel. Of its open cards it shows the last, so closing one uncovers the one before.</summary>
sealed class CardStack : WindowFrame
{
    readonly LoginCard[] cards;

    public CardStack(params LoginCard[] cards)
    {
        this.cards = cards;
        foreach (var card in cards)
            Add(card.Stretched().Hidden()).Switched = ShowTopCard;
        cards[0].IsOpen = true;
    }

    void ShowTopCard()
    {
        var top = cards.Last(card => card.IsOpen);
        foreach (var card in cards)
            card.Active = card == top;
    }
}

/// <summary>One face of the login scene's panel: a title over a column, and the pieces that its forms share.</summary>
abstract class LoginCard : Node
{
    protected const float Wide = 320;
    protected const float ButtonHeight = 52;

    protected LoginCard(string name, string title, Action? back = null)
    {
        Name = name;
        Add(
            new Label(title, Theme.Heading.Sized(back is null ? 28 : 24)).InBox(
                back is null ? 32 : 68,
                22,
                back is null ? Wide : 248,
                52
            )
        );
        if (back is not null)
            Add(new IconButton("Back", Glyph.ArrowLeft, back) { Silent = true }.InBox(22, 27, 40, 40));
        Lines = Add(new Column(12).InBox(32, 80, Wide, 488));
    }

    public Action? Switched { get; set; }

    public bool IsOpen
    {
        get;
        set
        {
            field = value;
            Switched?.Invoke();
        }
    }

    /// <summary>What is wrong with the form.</summary>
    public string Notice
    {
        set => (NoticeLine.Text, NoticeLine.Color) = (value, Theme.Bad);
    }

    protected Column Lines { get; }
    protected Label NoticeLine { get; } = new Label("", Theme.Detail.Sized(15)) { Name = "Notice" }.Sized(Wide, 40);

    /// <summary>Whether the field is filled in. If not, the notice says so.</summary>
    public bool Requires(TextField field, string complaint)
    {
        Notice = field.Text == "" ? complaint : "";
        return field.Text != "";
    }

    protected void Confirm(string news) => (NoticeLine.Text, NoticeLine.Color) = (news, Theme.Good);

    protected override void OnEnable()
    {
        Alpha = 0;
        this.FadeTo(1, Theme.OpenSeconds);
    }

    protected static TextField EmailField(string name) =>
        new(name, Lang.LoginScreenEmailTxt, Glyph.Email) { CharacterLimit = 254 };

    protected static TextField PasswordField(string name, string placeholder) =>
        new(name, placeholder, Glyph.Lock) { Masked = true, CharacterLimit = 128 };

    protected static Button WideButton(string name, string text, ButtonStyle style, Action clicked) =>
        new Button(name, text, style, clicked) { Silent = true }.Sized(Wide, ButtonHeight);

    /// <summary>The form's main button, which Enter in any of its fields presses too.</summary>
    protected static Button Submit(string name, string text, Action submit, params TextField[] fields)
    {
        var button = WideButton(name, text, Theme.Primary, submit);
        foreach (var field in fields)
            field.Submitted += _ => (button.Active ? submit : null)?.Invoke();
        return button;
    }

    protected static Label Explanation(string text) => new(text, Theme.Detail) { Width = Wide, MaxLines = 3 };

    protected static Label SmallPrint(string text) => new(text, Theme.Caption.Sized(13)) { Width = Wide, MaxLines = 4 };

    protected static Node Loader(string name) =>
        new Node(name) { new Spinner(40) }
            .Sized(ButtonHeight)
            .Hidden();
}
