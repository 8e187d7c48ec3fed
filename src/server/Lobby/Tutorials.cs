using VelvetAce.Server.Poker;

namespace VelvetAce.Server.Lobby;

/// <summary>The hints that a new player is still owed.</summary>
sealed class Tutorials : Feature
{
    public const string LuckyBonus = "tutorial_luckybonus";
    public const string EnterTable = "tutorial_masagiris";
    public const string MakeMove = "tutorial_hamle";

    static readonly string[] All = [LuckyBonus, EnterTable, MakeMove];

    public static bool IsPending(Member member, string tutorial) => member.Values.Flag(Key(tutorial));

    public static void SetPending(Member member, string tutorial, bool pending) =>
        member.Values.Set(Key(tutorial), pending);

    protected internal override void Start()
    {
        Handle("tutorialfinished", Finish);
        When<MemberLoggedIn>(login => BeginForNewcomer(login.Member));
        When<DescribingSelf>(Describe);
        // The hint points at the wheel, which opens only when its countdown has run out.
        Extend("userinfo", (_, record) =>
        {
            if (record.GetInt(LuckyBonus) == 1)
                record["lucky_bonus_remaining_seconds"] = 0;
        });
    }

    static void BeginForNewcomer(Member member)
    {
        if (member.HasClaimed)
            return;
        foreach (var tutorial in All)
            SetPending(member, tutorial, true);
    }

    static void Describe(DescribingSelf own)
    {
        foreach (var tutorial in All)
            own.Record[tutorial] = IsPending(own.Member, tutorial) ? 1 : 0;

        // This hint shuts every other game, and would leave only the shop to a player who cannot afford a seat.
        if (own.Member.Chips < Stakes.Lowest().MinBuyIn)
            own.Record[EnterTable] = 0;
    }

    static void Finish(Request request)
    {
        var tutorial = request.Text("t");
        if (!All.Contains(tutorial))
            return;
        SetPending(request.Member, tutorial, false);
        request.Reply(new() { ["sonuc"] = "OK", ["t"] = tutorial });
    }

    static string Key(string tutorial) => "lobby." + tutorial;
}
