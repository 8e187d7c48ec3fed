/*
 * Lists earlier social accounts, one row for each. The list is filled from outside through List,
 * which passes each account to its row's SetData, and a row's button goes straight to
 * LoginConfig.FBLoginCustom with the id and name it holds.
 */
namespace VelvetAce.Client.Boot.Login;

/// <summary>The social accounts used on this device before, offered while the social login is closed.</summary>
sealed class PreviousAccountsCard : LoginCard
{
    /// <summary>
    /// List can be placed here because property initializers run before the constructor's body.
    /// </summary>
    public PreviousAccountsCard(Action back)
        : base("pnlPreviousFacebookAccounts", Lang["login.previousAccounts"], back) =>
        Lines.AddAll([new Staged("Art/Friends", 96), Explanation(Lang["login.previousExplanation"]), List]);

    /// <summary>Each row is a social id and a name.</summary>
    public ListView<string[]> List { get; } =
        new("contentPreviousFacebookAccounts", () => new RowFacebookPreviousAccount(), 60);
}

sealed class RowFacebookPreviousAccount : ListRow<string[]>
{
    readonly Label rowUsername = new("", Theme.Strong.Left)
    {
        Grow = 1,
        MaxLines = 1,
        Fitting = TextFit.Ellipsis,
    };
    string rowFbID = "";

    public RowFacebookPreviousAccount() =>
        Line.AddAll([
            new Icon(Glyph.AccountCircle, 28, Theme.Soft),
            rowUsername,
            new Button("btnLogin", Lang.RoomPlayerSelectionEnter, Theme.Info, FacebookLogin).Sized(92, 38),
        ]);

    /// <summary>
    /// The button reads both values only when pressed, so a row that is given another account logs
    /// in with the latest one.
    /// </summary>
    public override void SetData(string[] account) => (rowFbID, rowUsername.Text) = (account.Text(0), account.Text(1));

    void FacebookLogin() => LoginConfig.FBLoginCustom(rowFbID, rowUsername.Text);
}
