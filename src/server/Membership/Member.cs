namespace VelvetAce.Server.Membership;

/// <summary>A player, human or computer. There is one object for each, so they compare by reference.</summary>
sealed partial class Member(ServerCore server, int id)
{
    public const string Administrator = "yonetici";

    public int Id => id;

    /// <summary>The member's connection, while they are logged in.</summary>
    public Session? Session { get; internal set; }

    /// <summary>Set by the table while it keeps a seat for the member. A re-login leads back to it.</summary>
    public HeldSeat? Seat { get; set; }

    /// <summary>Whatever else features store about the member. Prefix each key with the feature's name.</summary>
    public ValueStore Values { get; } = new(server.Db, id);

    public ServerRoom? Room => Session?.Room;
    public bool IsOnline => Session is not null;
    public int Level => Levels.At(Experience);

    /// <summary>The VIP level in force: 0 none, 1 gold, 2 platinum, 3 ruby.</summary>
    public int Vip => VipUntil > server.Now ? VipLevel : 0;
    public int VipDaysLeft => Vip == 0 ? 0 : (int)Math.Ceiling((VipUntil - server.Now).TotalDays);
    public bool IsAdministrator => Authority == Administrator;
    public bool MayEnterPrivateRooms => HasPrivateRoomPass || IsAdministrator;
    public bool IsBanned => BannedUntil > server.Now;
    public bool IsOnHold => DeleteAt is not null;

    /// <summary>The five inputs of the avatar rule, as a seat's variable carries them.</summary>
    public string PackedAvatar =>
        string.Join("||", Avatar, Photo, SocialId, HidesSocialPicture.ToWire(), Gender.ToWire());

    internal DataObject UserVariables => new() { ["kxid"] = Id, ["kxusername"] = Name };

    /// <summary>A switch of the settings panel, by its listing key ("ayar_ses"). Each is on until turned off.</summary>
    public bool IsOn(string setting) => Values.Flag($"setting.{setting}", fallback: true);

    public void Switch(string setting, bool on) => Values.Set($"setting.{setting}", on);

    /// <summary>A text of the Texts folder in the member's language, with its "{name}" places filled.</summary>
    public string Text(string key, params (string Name, object Value)[] values) =>
        ServerTexts.Get(Language, key, values);

    /// <summary>Pushes to the member, if they are online.</summary>
    public void Send(string command, DataObject? data = null) => Session?.Send(command, data);

    public void SendBalance() => Send("CurrentChip", new() { ["chip"] = Chips.ToWire() });

    public override string ToString() => $"member {Id}";
}

sealed record HeldSeat(ServerRoom Room, int Number);
