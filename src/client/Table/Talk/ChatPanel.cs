/*
 * Puts two tabs, the table's history and the dealer's lines, above the ready phrases and an input
 * field. Sending goes to Chat; the dealer's lines come from the shared ScrollerControllerGameRoom,
 * whose lists are placed in this panel's tree. ShowHistory replaces the table's lines as a whole,
 * and LoadLanguageVariables must run before the tabs, the placeholder and the phrases have any
 * text.
 */
using VelvetAce.Rules.Poker;

namespace VelvetAce.Client.Table.Talk;

/// <summary>What the players or the dealer have said, above the phrases and the input.</summary>
sealed class ChatPanel : PanelManager
{
    const float PhraseGap = 6;

    readonly Chat chat;
    readonly Tab btnTableChat = new(nameof(btnTableChat), "");
    readonly Tab btnDealerChat;
    readonly Column TableChatContent = new(10) { Name = nameof(TableChatContent), Stretch = Axes.X };
    readonly ScrollPanel history;
    readonly EmptyNotice silence = new EmptyNotice("", Glyph.MessageText).Hidden();
    readonly Column panelChatWords = new(PhraseGap) { Name = nameof(panelChatWords), Stretch = Axes.X };

    public ChatPanel(Chat chat, ScrollerControllerGameRoom lists)
        : base("Chat", Anchor.Left, width: 480)
    {
        this.chat = chat;
        // ChatLines stores lines that arrive while it is inactive but does not draw them, so
        // opening this tab has to call populateList to catch up.
        btnDealerChat = new(nameof(btnDealerChat), "", lists.populateList);
        history = new(TableChatContent) { Stretch = Axes.Both };
        var tablePage = new Node { history, silence, lists.roomChatPlayerScroller }.Stretched();
        var tabs = MakeTabs((btnTableChat, tablePage), (btnDealerChat, lists.roomChatDealerScroller));
        tabs.Grow = 1;
        // Submitting the field and pressing the send button take the same route, and Chat empties
        // the field afterwards.
        MessageInput.Submitted += _ => chat.chatSendMessage(MessageInput);
        var send = new IconButton("btnSendChat", Glyph.Send, () => chat.chatSendMessage(MessageInput), Theme.Primary);
        Sheet.Add(
            new Column(12)
            {
                HeadRow(tabs),
                new Box(Theme.WellBox)
                {
                    Stretch = Axes.X,
                    Grow = 1,
                    Padding = 14,
                    Children = [tablePage, lists.roomChatDealerScroller, lists.roomInfoPlayerScroller],
                },
                panelChatWords,
                new Row(10) { Stretch = Axes.X, Children = [MessageInput, send.Sized(Theme.ControlHeight)] },
            }.Stretched()
        );
    }

    /// <summary>
    /// Uses the same limit as Chat.Shortened, so a typed line is stopped at the length that would
    /// otherwise be cut on sending.
    /// </summary>
    public TextField MessageInput { get; } =
        new("tmpNewMessage") { Grow = 1, CharacterLimit = TableCodes.LongestChatLine };

    public void LoadLanguageVariables()
    {
        (btnTableChat.Text, btnDealerChat.Text) = (Lang.ChatToggleButtonTableChat, Lang.ChatToggleButtonDealerChat);
        (MessageInput.Placeholder, silence.Message.Text) = (Lang.ChatPlaceholderWriteMessage, Lang["table.noChat"]);
        // The phrases carry their text from the moment they are built, so a change of language
        // means building them again.
        populateChatWords();
    }

    /// <param name="lines">Markup, oldest first.</param>
    public void ShowHistory(IEnumerable<string> lines)
    {
        // Old rows go first, since the caller passes the whole history and not just what is new.
        TableChatContent.DestroyChildren();
        foreach (var line in lines)
            addMessageToChatHistory(line);
        // Judged by the rows actually added, so an empty sequence shows the notice.
        silence.Active = !TableChatContent.Children.Any();
        // Comes after the rows are added, so that the end it scrolls to includes the newest line.
        history.ScrollToEnd();
    }

    void addMessageToChatHistory(string message) =>
        TableChatContent.Add(new Label(message, Theme.Body.Sized(16).Left) { IsMarkup = true, Stretch = Axes.X });

    void populateChatWords()
    {
        // Each inner array is one line of buttons. They all grow equally, so the four in the last
        // row are narrower than the three in the others.
        string[][] rows =
        [
            [Lang.ChatHello, Lang.ChatGoodLuck, Lang.ChatNiceHand],
            [Lang.ChatWellPlayed, Lang.ChatGotLucky, Lang.ChatNiceTry],
            [Lang.ChatAwesome, Lang.ChatThanks, Lang.ChatCheers],
            [Lang.ChatSorry, Lang.ChatYes, Lang.ChatNo, Lang.ChatGoodBye],
        ];
        panelChatWords.DestroyChildren();
        panelChatWords.AddAll(rows.Select(row => new Row(PhraseGap) { Stretch = Axes.X }.With(row.Select(Phrase))));
    }

    /// <summary>
    /// The text shown is also the text sent, so other players receive the phrase in the sender's
    /// language.
    /// </summary>
    Node Phrase(string phrase)
    {
        var pill = new Box(Theme.SeatKnob) { new Label(phrase, Theme.Body.Sized(15)).Stretched(new(8, 0)) };
        return new Pressable("ChatWord", pill, () => chat.chatSendQuickMessage(phrase))
        {
            Lift = 2,
            Grow = 1,
            Height = 36,
        };
    }
}
