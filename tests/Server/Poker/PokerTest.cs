/*
 * Runs a fresh test server for each test, since the test framework builds a new instance per test,
 * and disposes of it afterwards. Tests arrange the cards, button and computer players through
 * Script, then bring clients to Table and move them with Play and AllIn. AwaitStage lets the
 * server run until the hand has got where the test wants it.
 */
using VelvetAce.Harness;
using VelvetAce.Protocol;
using VelvetAce.Rules.Poker;
using VelvetAce.Server.Poker;
using VelvetAce.Server.Poker.Tables;

namespace VelvetAce.Tests.Server.Poker;

/// <summary>A server whose tables have no computer players unless a test asks for them.</summary>
public abstract class PokerTest : IDisposable
{
    protected const long Million = 1_000_000;
    protected const long Balance = 50 * Million;
    protected const string DryBoard = "s2 h7 d9 c11 s4";

    private protected readonly TestServer server;

    protected PokerTest()
    {
        server = new TestServer();
        Script.Company = 0;
    }

    private protected PokerRooms Poker => server.Get<PokerRooms>();
    private protected TableScript Script => Poker.Script;

    /// <summary>Unless a test sets another, nine seats with blinds of 100,000 and 200,000.</summary>
    private protected PokerTable Table
    {
        // The first read opens the table, so a test that wants another must set it before Watcher
        // or Seated sends anyone to this one.
        get => field ??= Poker.FreeTable(Stakes.Lowest(), capacity: 9);
        set;
    }

    public void Dispose()
    {
        server.Dispose();
        GC.SuppressFinalize(this);
    }

    private protected TestClient Watcher(long balance = Balance, string name = "")
    {
        var player = server.NewPlayer(balance, name);
        player.Join(Table.Name);
        return player;
    }

    private protected TestClient Seated(int seat, long chips = 10 * Million, bool rebuy = false, bool topOff = false)
    {
        var player = Watcher();
        Assert.Equal($"xxsuccessxx{seat}xx", Sit(player, seat, chips, rebuy, topOff));
        return player;
    }

    /// <summary>
    /// Returns the reply's code, "xxsuccessxx3xx" for seat 3 or a refusal, so that callers can
    /// assert on either.
    /// </summary>
    private protected static string? Sit(
        TestClient player,
        int seat,
        long chips,
        bool rebuy = false,
        bool topOff = false
    ) =>
        player
            .Ask(
                "otur",
                new()
                {
                    ["koltuk"] = seat,
                    ["rebuy"] = rebuy ? 1 : 0,
                    ["topoff"] = topOff ? 1 : 0,
                    ["chip"] = chips.ToWire(),
                }
            )
            .GetString("test");

    private protected static void Send(TestClient player, string move, string amount = "0") =>
        player.Send("hamle", new() { ["hamle"] = move, ["raise_amount"] = amount });

    /// <summary>
    /// The player must hold a seat, whose number is read again at each check.
    /// </summary>
    private protected void AwaitTurn(TestClient player) => server.Until(() => Table.Turn == player.Member.Seat!.Number);

    private protected void Play(TestClient player, string move, long amount = 0)
    {
        AwaitTurn(player);
        Send(player, move, amount.ToWire());
    }

    private protected void AllIn(TestClient player) => Play(player, "raise", long.MaxValue);

    protected void AwaitStage(GameStatus stage) => server.Until(() => Table.Stage == stage, limitSeconds: 300);

    /// <summary>
    /// Balance and table stack together: buying in for 10M of 50M leaves this at 50M, and only
    /// winnings, losses and fees change it.
    /// </summary>
    private protected long ChipsOf(TestClient player) =>
        player.Member.Chips + server.Core.Ledger.Held(player.Member, Table.Name);
}
