namespace VelvetAce.Client.Boot.Login;

/// <summary>Shows the latest mail or SMS of the stand-ins beside the form that asks for its code.</summary>
sealed class LocalInbox : Node
{
    const float TextWidth = 380;

    readonly Picture art = new Picture("Art/Envelope").Sized(84);
    readonly Label heading = new("", Theme.Strong.Left)
    {
        Width = TextWidth,
        MaxLines = 1,
        Fitting = TextFit.Ellipsis,
    };
    readonly Label body = new("", Theme.Detail.Left) { Width = TextWidth, MaxLines = 3 };
    readonly Label code = new("", Theme.BigAmount.Sized(32).Left with { LetterSpacing = 4 })
    {
        Name = "LetterCode",
        Grow = 1,
    };
    readonly Panel letter;
    readonly IconButton reopen;

    public LocalInbox()
    {
        (Name, Size) = (nameof(LocalInbox), Stage.Size);
        var copy = new Button("CopyCode", Lang["inbox.copy"], Theme.Quiet, () => Functions.CopyToClipboard(code.Text))
        {
            Icon = Glyph.ContentCopy,
        };
        var words = new Column(6)
        {
            new Label(Lang["inbox.title"], Theme.Overline.Left) { Width = TextWidth, MaxLines = 1 },
            heading,
            body,
            new Row { Width = TextWidth, Children = [code, copy.Sized(136, 38)] },
        };
        letter = Add(
            new Panel(new Row(20) { art, words }, Theme.FloatingBox) { Padding = new Insets(24, 18) }.Hidden()
        );
        letter
            .AtPoint(424, 580)
            .Add(
                new CloseButton(() => Show(false)) { Floats = true }
                    .Sized(36)
                    .Docked(Anchor.TopRight, -36, -30)
            );
        reopen = Add(
            new IconButton("OpenInbox", Glyph.Email, () => Show(true), Theme.Primary)
                .Sized(52)
                .AtPoint(780, 630)
                .Hidden()
        );
    }

    public void Receive(DataObject message)
    {
        var isSms = message.Text("kind") == "sms";
        art.Show(isSms ? "Art/Chat" : "Art/Envelope");
        heading.Text = Lang[isSms ? "inbox.smsTo" : "inbox.mailTo"].Replace("{to}", message.Text("to"));
        (body.Text, code.Text) = (message.Text("text"), message.Text("code"));
        Sound.PlayOneShotIfOn(Sound.SoundMessage);
        Show(true);
        letter.Scale = 0.8f;
        letter.ScaleTo(1, Theme.OpenSeconds, Ease.OutBack);
    }

    void Show(bool open) => (letter.Active, reopen.Active) = (open, !open);
}
