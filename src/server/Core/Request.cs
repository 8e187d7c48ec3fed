namespace VelvetAce.Server.Core;

/// <summary>A command from a client. Reading a key of the wrong type ends the handler and undoes it.</summary>
sealed record Request(Session Session, string Command, DataObject Data)
{
    /// <summary>Who acts: always the session's member, whatever id the request names.</summary>
    public Member Member => Session.Member ?? throw new InvalidOperationException("Nobody is logged in.");

    /// <summary>Empty when the key is missing.</summary>
    public string Text(string key) => Data.GetString(key, "");

    public int Int(string key) => Data.GetInt(key);

    /// <summary>A whole number sent as text, such as a chip amount; 0 when missing or malformed.</summary>
    public long Number(string key) => WireText.TryParse(Text(key), out var number) ? number : 0;

    /// <summary>Answers under the command's own name.</summary>
    public void Reply(DataObject data) => Session.Send(Command, data);

    public void Reply(string name, DataObject data) => Session.Send(name, data);
}
