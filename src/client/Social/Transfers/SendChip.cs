/*
 * Leads the player from typing an amount to confirming it and reading the server's answer. Each
 * change of the field is reformatted and decides whether Send can be pressed; Send gives way to No
 * and Yes through AskToConfirm, and Yes sends the transfer. OnVerdict then closes the dialog or
 * writes the reason for a refusal. Amount reads the field anew at each step, so the text is the
 * one place where the amount is held.
 */
namespace VelvetAce.Client.Social.Transfers;

/// <summary>Takes an amount for a friend, has it confirmed, and tells the server's verdict.</summary>
sealed class SendChip : Popup
{
    const float TextWidth = 480;
    /// <summary>
    /// A limit with this value hides its line, see LimitLabel.
    /// </summary>
    const string NoLimit = "-1";

    readonly string ReceiverId;
    readonly string ReceiverName;
    readonly Label WillSendTxt = new Label("", Theme.Heading) { Name = nameof(WillSendTxt) }.Sized(TextWidth, 62);
    readonly Label BalanceTxt = new("", Theme.Amount)
    {
        Name = nameof(BalanceTxt),
        MaxLines = 1,
        MaxWidth = TextWidth - 70,
    };
    /// <summary>
    /// Shares one spot with Send and the Yes and No row, so it is meant to be read once both are
    /// hidden.
    /// </summary>
    readonly Label ResponseTxt = new Label("", Theme.Strong.Colored(Theme.Bad))
    {
        Name = nameof(ResponseTxt),
    }.Stretched();
    readonly TextField ChipAmount = new(nameof(ChipAmount), Lang["friends.amount"], Glyph.PokerChip)
    {
        CharacterLimit = 26,
    };
    readonly Button SendChipBtn;

    // Yes and No take the place of Send: the second click of a double click must not answer for the player.
    readonly DoubleClickGuard answersAppeared = new();
    readonly ButtonRow ButtonYesNoGroup;

    public SendChip(DataObject limits)
        : base(Lang.SendChipBtnTxt)
    {
        (ReceiverId, ReceiverName) = (limits.Text("receiverid"), limits.Text("receivername"));
        SendChipBtn = new Button(nameof(SendChipBtn), Lang.SendChipSendBtn, Theme.Primary, ShowYesNoButtons)
        {
            Width = 260,
            Silent = true,
        };
        // Both answers pass through Answer, which ignores clicks while the guard holds.
        ButtonYesNoGroup = new ButtonRow(
            new Button("ButtonNo", Lang.No, Theme.Quiet, () => Answer(HideYesNoButtons)) { Silent = true },
            new Button("ButtonYes", Lang.Yes, Theme.Positive, () => Answer(ChipGonder))
        );
        Content = new Column(10)
        {
            new Staged(new Picture("Chips/Heap").Sized(156, 130), 110),
            WillSendTxt,
            new Pill(new Picture("Chips/Red").Sized(24), BalanceTxt),
            LimitLabel(Lang.SendChipMaxSenderLimit, limits.Text("senderlimit")),
            LimitLabel(Lang.SendChipMaxReceiverLimit, limits.Text("receiverlimit")),
            new Node { Margin = new(0, 6, 0, 6), Children = [ChipAmount] }.Sized(376, Theme.ControlHeight),
            new Node { SendChipBtn, ButtonYesNoGroup, ResponseTxt }.Sized(TextWidth, 52),
        };
        ChipAmount.Changed += _ => OnChipValueChanged();
        ChipAmount.Submitted += _ => ShowYesNoButtons();
        ShowBalance(limits.Chips("userchip"));
        AskToConfirm(false);
        // Needed because the field starts empty and Changed has not fired yet, so
        // OnChipValueChanged has had no chance to disable the button.
        SendChipBtn.Interactable = false;
    }

    protected override void OnShown()
    {
        ChipAmount.Focus();
        Hub.ListenersOf(this).On("send_chip", OnVerdict).On("userinfo", OnUserInfo);
    }

    void OnChipValueChanged()
    {
        // Keeps the digits alone, so separators from the last formatting do not get in the way:
        // "1,2345" is read as 12345 and written back formatted. If the digits do not parse, as
        // when there are none, the text stays as typed. Setting it without notice keeps this
        // handler from calling itself.
        if (WireText.TryParse(string.Concat(ChipAmount.Text.Where(char.IsAsciiDigit)), out var chips))
            ChipAmount.SetTextWithoutNotify(Functions.currencyFormatter(chips));
        SendChipBtn.Interactable = Amount() >= 1;
    }

    /// <summary>The typed amount, or 0 when it is none.</summary>
    long Amount() => Functions.tryParseLong(string.Concat(ChipAmount.Text.Where(sign => !"$., ".Contains(sign))));

    /// <summary>
    /// Called by the Send button and also when the field is submitted, which does not go through
    /// the button, so the amount is checked here as well.
    /// </summary>
    void ShowYesNoButtons()
    {
        // There is nothing to confirm until an amount is typed.
        if (Amount() < 1)
            return;
        Sound.PanelOpened();
        AskToConfirm(true);
        // Starts the guard as the answers appear; Answer drops clicks until it no longer holds.
        answersAppeared.Arm();
    }

    void Answer(Action answer)
    {
        if (!answersAppeared.Holds)
            answer();
    }

    void HideYesNoButtons()
    {
        Sound.PanelClosed();
        AskToConfirm(false);
        ChipAmount.Focus();
    }

    // The amount is locked meanwhile, so that what is confirmed is what is sent.
    void AskToConfirm(bool asking)
    {
        (SendChipBtn.Active, ButtonYesNoGroup.Active, ChipAmount.Interactable) = (!asking, asking, !asking);
        // Among words of the other direction, a name keeps its closing full stop at its end.
        var name = ReceiverName + Markup.DirectionMark(ReceiverName);
        // The name goes in after the amount, so a player name that contains "{chip}" is left as it
        // is. The amount is quoted from the field, with its formatting.
        WillSendTxt.Text = asking
            ? Lang.SendChipConfirm.Replace("{chip}", ChipAmount.Text).Replace("{user}", name)
            : Lang.SendChipToUser.Replace("_USER_", name);
    }

    void ChipGonder()
    {
        // The pattern gives amount a value only when it is at least 1; anything less leads back to
        // editing.
        if (Amount() is not (>= 1 and var amount))
        {
            HideYesNoButtons();
            return;
        }
        // Hidden before sending, so a second press of Yes cannot send the chips twice. Send stays
        // hidden and the field locked while the verdict is awaited.
        ButtonYesNoGroup.Active = false;
        Hub.Send("send_chip", new() { ["r"] = ReceiverId, ["a"] = amount.ToWire() });
    }

    /// <summary>
    /// After a refusal the dialog stays open with the reason where the buttons were. The balance is
    /// not requested here, as the lobby has its own handler for the same message.
    /// </summary>
    void OnVerdict(DataObject reply)
    {
        if (reply.Text("sonuc") == "OK")
        {
            Toast.Show(Lang.SendChipSuccess);
            Close();
            return;
        }
        Sound.PanelOpened();
        // An unknown code leaves the text as it was.
        ResponseTxt.Text = reply.Text("sonuc") switch
        {
            "0" => Lang.SendChipReachedMaxSenderLimit,
            "1" => Lang.SendChipReachedMaxReceiverLimit,
            "2" => Lang.SendChipInsufficientBalance,
            "3" => Lang["friends.cannotReceive"],
            "4" => Lang.ThisUserBlockedYou,
            "5" => Lang.YouBlockedThisUser,
            "6" => Lang["friends.notFriend"],
            _ => ResponseTxt.Text,
        };
    }

    void OnUserInfo(DataObject reply)
    {
        // The message may describe another player, so the balance changes only when the uid is the
        // player's own.
        if (reply.Text("uid") == Prefs.GetString("kx_uid"))
            ShowBalance(reply.Chips("chip"));
    }

    void ShowBalance(long chips) =>
        BalanceTxt.Text = $"{Lang.SendChipYourBalance}: {Functions.currencyFormatter(chips)}";

    /// <summary>
    /// The label is built even for NoLimit but left inactive, so the column can list both limits
    /// without a condition.
    /// </summary>
    static Label LimitLabel(string words, string limit) =>
        new(words.Replace("_LIMIT_", Functions.currencyFormatter(Functions.tryParseLong(limit))), Theme.Detail)
        {
            Width = TextWidth,
            MaxLines = 1,
            Active = limit != NoLimit,
        };
}
