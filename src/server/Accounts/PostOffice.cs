namespace VelvetAce.Server.Accounts;

/// <summary>
/// Stands in for mail and SMS. Whoever can read a letter can take over an account, so only a game on the server's own
/// computer, where the outbox lies too, is shown its letters; every other letter becomes a file in the outbox.
/// </summary>
sealed class PostOffice : Feature
{
    const int MostFiles = 200;

    protected internal override void Start() { }

    /// <summary>A letter that is not the asker's own, such as the reset code of an account it has never been in, goes to the outbox.</summary>
    public void Deliver(Session asker, Letter letter, bool isAskersOwn = true)
    {
        if (asker.IsFromThisMachine && isAskersOwn)
            asker.Send(
                "local_letter",
                new()
                {
                    ["kind"] = letter.Kind,
                    ["to"] = letter.To,
                    ["text"] = letter.Text,
                    ["code"] = letter.Code,
                }
            );
        else if (Server.Options.OutboxFolder is { } folder)
            WriteFile(Directory.CreateDirectory(folder), letter);
    }

    void WriteFile(DirectoryInfo outbox, Letter letter)
    {
        foreach (var old in outbox.GetFiles("*.txt").OrderByDescending(file => file.Name).Skip(MostFiles - 1))
            old.Delete();
        var name = FormattableString.Invariant($"{Now:yyyyMMdd-HHmmss}-{letter.Kind}-{Guid.NewGuid():N}.txt");
        File.WriteAllLines(Path.Combine(outbox.FullName, name), [$"To: {letter.To}", "", letter.Text, letter.Code]);
    }
}

sealed record Letter(string Kind, string To, string Text, string Code)
{
    public const string Mail = "mail";
    public const string Sms = "sms";
}
