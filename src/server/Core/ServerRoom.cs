using VelvetAce.Protocol.Wire;

namespace VelvetAce.Server.Core;

/// <summary>A room: the sessions in it, and the variables that they mirror.</summary>
sealed class ServerRoom(RoomList list, int id, string name, int maxUsers)
{
    // What clients read of rooms that they are not in, to list tables and to answer invitations.
    static readonly string[] ListedNames =
    [
        "tip",
        "poker_tip",
        "bigblind",
        "mingiris",
        "maxgiris",
        "masa_kapasite",
        "restart",
    ];

    readonly List<Session> sessions = [];

    public string Name => name;
    public int MaxUsers => maxUsers;

    /// <summary>For reading. Write through <see cref="Set(DataObject)"/>.</summary>
    public DataObject Variables { get; } = [];

    /// <summary>Whatever the feature that made the room keeps with it, such as its table.</summary>
    public object? Owner { get; set; }

    public IReadOnlyList<Session> Sessions => [.. sessions];
    public IReadOnlyList<Member> People => [.. sessions.Select(session => session.Member!)];
    public int UserCount => sessions.Count + ComputerCount;
    public bool IsTable => Name is not (RoomList.LobbyName or RoomList.SlotsName);

    /// <summary>Computer players have no session, but count as users.</summary>
    public int ComputerCount
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            list.Announce(this, []);
        }
    }

    public void Set(string variable, object value) => Set(new() { [variable] = value });

    /// <summary>One update event, whose changed names are exactly these, equal values included.</summary>
    public void Set(DataObject batch)
    {
        var news = Listed(batch.Where(entry => !entry.Value.Equals(Variables[entry.Key])));
        Variables.Merge(batch);
        foreach (var session in sessions)
            session.Send(MessageKind.RoomVariables, batch);
        if (news.Count > 0)
            list.Announce(this, news);
    }

    /// <summary>Pushes to everyone in the room.</summary>
    public void Broadcast(string command, DataObject data)
    {
        foreach (var session in Sessions)
            session.Send(command, data);
    }

    /// <summary>A public message to everyone in the room, the speaker included.</summary>
    public void Say(Member speaker, string text)
    {
        var body = new DataObject
        {
            [Key.Name] = speaker.BuddyName,
            [Key.Variables] = speaker.UserVariables,
            [Key.Text] = text,
        };
        foreach (var session in sessions)
            session.Send(MessageKind.PublicMessage, body.Merge(new() { [Key.Echo] = session.Member == speaker }));
    }

    internal DataObject ListedVariables => Listed(Variables);

    internal void Add(Session session) => sessions.Add(session);

    internal void Remove(Session session) => sessions.Remove(session);

    internal DataObject Describe(DataObject variables) =>
        new()
        {
            [Key.Id] = id,
            [Key.Name] = Name,
            [Key.Users] = UserCount,
            [Key.MaxUsers] = MaxUsers,
            [Key.Variables] = variables,
        };

    static DataObject Listed(IEnumerable<KeyValuePair<string, object>> variables)
    {
        var listed = new DataObject();
        foreach (var (variable, value) in variables)
            if (ListedNames.Contains(variable) || variable.EndsWith("_oyuncu", StringComparison.Ordinal))
                listed[variable] = value;
        return listed;
    }
}
