/*
 * Asks for an account name and reports one result to its opener. The constructor loads the
 * provider's stored key and name or makes a new key; SignIn saves both and builds the user. The id
 * comes from the provider and the key, so a changed name keeps the account. Closing, hiding and
 * signing in all report through End, which answers the first of them.
 */
using System.Text;

namespace VelvetAce.Client.Platform;

/// <summary>Stands in for a provider's sign-in window. The account is a name and a random key in the profile folder.</summary>
sealed class SignInDialog : Popup, IKeepsRealTime
{
    const float Wide = 400;

    readonly string provider;
    readonly string key;
    readonly TextField name = new("AccountName", Lang["signIn.name"], Glyph.Account) { CharacterLimit = 20 };
    Action<SignedInUser?>? ended;

    /// <param name="ended">Called once, with null when the window goes without a sign-in.</param>
    public SignInDialog(string provider, string title, Glyph glyph, Action<SignedInUser?> ended)
        : base(title, width: 520)
    {
        (this.provider, this.ended, Closed) = (provider, ended, () => End(null));
        (key, name.Text) = StoredAccount() ?? (StandInIdentity.NewKey(), "");
        var isNew = name.Text == "";
        var go = new Button("Continue", Lang["signIn.continue"], Theme.Primary, SignIn) { Interactable = !isNew };
        name.Changed += text => go.Interactable = text.Trim() != "";
        name.Submitted += _ => SignIn();
        Content = new Column(Theme.Gap)
        {
            new Staged(glyph, 104),
            new Label(Lang[isNew ? "signIn.chooseName" : "signIn.welcomeBack"], Theme.Subheading) { Width = Wide },
            new Column { Width = Wide }.With(name),
            new ButtonRow(new Button("Cancel", Lang.Cancel, Theme.Quiet, Close), go)
            {
                Margin = new(0, Theme.SmallGap),
            },
            new Label(Lang["signIn.standIn"].Replace("{provider}", title), Theme.Caption) { Width = Wide },
        };
    }

    string FileName => $"sign-in-{provider}.txt";

    protected override void OnHidden() => End(null);

    (string Key, string Name)? StoredAccount()
    {
        if (Stage.Host.Files.Read(FileName) is not { } bytes)
            return null;
        // The file must hold exactly a valid key and a name on two lines. Anything else is set
        // aside, and the player starts with a new key.
        if (Encoding.UTF8.GetString(bytes).Split('\n') is [var stored, var storedName] && StandInIdentity.IsKey(stored))
            return (stored, storedName);
        Stage.Host.Files.SetAside(FileName);
        return null;
    }

    void SignIn()
    {
        // The text field can submit while the button is disabled, so a blank name is turned away
        // here too.
        if (name.Text.Trim() is not { Length: > 0 } chosen)
            return;
        Stage.Host.Files.Write(FileName, Encoding.UTF8.GetBytes($"{key}\n{chosen}"));
        var id = StandInIdentity.IdOf(provider, key);
        // This must come before Close, whose own report is null: the other way round, a sign-in
        // would arrive as a cancel.
        End(new SignedInUser(id, chosen, $"{id[..8]}@{provider}.invalid", key));
        Close();
    }

    void End(SignedInUser? user)
    {
        var tell = ended;
        // Cleared before the call, so a callback that closes the window cannot be told twice.
        ended = null;
        tell?.Invoke(user);
    }
}
