namespace VelvetAce.Protocol;

/// <summary>Something with variables that the server sets. Reading a missing one is a failure.</summary>
public abstract class VariableHolder(string name)
{
    public string Name { get; } = name;

    /// <summary>For optional variables, which these getters read with a fallback.</summary>
    public DataObject Variables { get; internal set; } = [];

    public bool Has(string variable) => Variables.Has(variable);

    public int Int(string variable) => Variables.Require<int>(variable);

    public string Text(string variable) => Variables.Require<string>(variable);

    /// <summary>A text variable that holds a whole number, parsed strictly.</summary>
    public long Chips(string variable) => WireText.Parse(Text(variable));
}

/// <summary>A room of the room list. Only the joined room carries all of its variables.</summary>
public sealed class Room(int id, string name) : VariableHolder(name)
{
    public int Id { get; } = id;
    public int UserCount { get; internal set; }
    public int MaxUsers { get; internal set; }
}

/// <summary>The own user, or the speaker of a public message.</summary>
public sealed class User(string name, bool isItMe) : VariableHolder(name)
{
    public bool IsItMe { get; } = isItMe;
}

/// <summary>An entry of the buddy list, named by the friend's opaque buddy name.</summary>
public sealed record Buddy(string Name);
