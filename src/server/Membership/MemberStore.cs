namespace VelvetAce.Server.Membership;

/// <summary>Finds and creates members. Rows are never deleted, since the ledger refers to them.</summary>
sealed class MemberStore
{
    public const int AvatarCount = 24;

    // No letters that are mistaken for digits, since players type referral codes.
    const string CodeLetters = "ABCDEFGHJKMNPQRSTUVWXYZ23456789";

    readonly ServerCore server;
    readonly Dictionary<int, Member> known = [];

    public MemberStore(ServerCore server)
    {
        this.server = server;
        server.Db.RowChanged += OnRowChanged;
    }

    /// <summary>Stops listening to the database, which may outlive this server and serve the next.</summary>
    public void Stop() => server.Db.RowChanged -= OnRowChanged;

    void OnRowChanged(string table, long id)
    {
        if (table == "members" && known.TryGetValue((int)id, out var member))
            member.Forget();
    }

    /// <summary>Every built-in avatar. Of the numbered ones, the odd are male and the even female.</summary>
    public static IReadOnlyList<string> Avatars { get; } =
    ["avatar_male", "avatar_female", .. Enumerable.Range(1, AvatarCount).Select(number => $"avatar_{number}")];

    public IReadOnlyList<Member> Computers => Query("SELECT id FROM members WHERE is_computer ORDER BY id");

    /// <summary>The member with an id that is known to exist, such as one from a feature's own table.</summary>
    public Member this[long id] => known.GetValueOrDefault((int)id) ?? (known[(int)id] = new Member(server, (int)id));

    public Member? Find(long id) => By("id", id);

    /// <summary>By a member number as clients send it, in text.</summary>
    public Member? Find(string? id) => WireText.TryParse(id, out var number) ? Find(number) : null;

    public Member? ByPublicId(string publicId) => By("public_id", publicId);

    public Member? ByBuddyName(string buddyName) => By("buddy_name", buddyName);

    public Member? ByReferralCode(string code) => By("referral_code", code.Trim().ToUpperInvariant());

    /// <summary>The members whose ids a query selects, in its order.</summary>
    public IReadOnlyList<Member> Query(string selectIds, object? values = null) =>
        [.. server.Db.Query<long>(selectIds, values).Select(id => this[id])];

    /// <summary>A new member with no chips. Without a name they are called "Guest" and a number.</summary>
    public Member Create(string name = "", string language = ServerTexts.Fallback)
    {
        var member = Insert(name, server.Random);
        member.Language = language;
        if (member.Name == "")
            member.Name = member.Text("core.guest_name", ("number", member.PublicId[^4..]));
        server.Events.Publish(new MemberCreated(member));
        return member;
    }

    internal static (string PublicId, string BuddyName, string ReferralCode) DrawIds(Random random) =>
        (
            random.Next(100_000_000, 1_000_000_000).ToWire(),
            random.GetHexString(20, lowercase: true),
            random.GetString(CodeLetters, 7)
        );

    Member Insert(string name, Random random)
    {
        // A drawn id that is already taken inserts nothing, and is drawn again.
        while (true)
        {
            var (publicId, buddyName, code) = DrawIds(random);
            var id = server.Db.One<long?>(
                """
                INSERT OR IGNORE INTO members (public_id, buddy_name, referral_code, name, created_at, last_seen)
                VALUES (@publicId, @buddyName, @code, @name, @now, @now) RETURNING id
                """,
                new
                {
                    publicId,
                    buddyName,
                    code,
                    name = Member.CleanName(name),
                    now = server.Now.ToUnixTimeSeconds(),
                }
            );
            if (id is not null)
                return this[id.Value];
        }
    }

    Member? By(string column, object value) =>
        Query($"SELECT id FROM members WHERE {column} = @value", new { value }).SingleOrDefault();
}
