/*
 * Checks what the lobby commands tell a player: the "userinfo" record about oneself and about
 * others, the settings and language commands, and logging out. The record is not a plain read,
 * since asking for it can use up an offer, so the local functions Offers and Hints ask anew at
 * each call and the order of the calls matters.
 */
using VelvetAce.Harness;
using VelvetAce.Server.Core;
using VelvetAce.Server.Lobby;
using VelvetAce.Server.Membership;

namespace VelvetAce.Tests.Server.Lobby;

public sealed class LobbyServerTests : IDisposable
{
    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Another_members_record_holds_nothing_private()
    {
        var (ann, bob) = (server.NewPlayer(), server.NewPlayer(name: "Bob"));

        var record = ann.Ask("userinfo", new() { ["kxuid"] = $"{bob.Member.Id}" });

        Assert.Equal(("Bob", bob.Member.BuddyName), (record.GetString("username"), record.GetString("deviceno")));
        Assert.Empty(
            record.Keys.Intersect([
                "kxdil",
                "tip",
                "ayar_ses",
                "experience",
                "friend_message_count",
                Tutorials.MakeMove,
            ])
        );
    }

    [Fact]
    public void The_shop_and_the_review_are_offered_once_and_only_in_the_lobby()
    {
        var ann = server.NewPlayer();
        // No chips left and 500 hands played make the shop and the review due.
        server.Core.Ledger.TryDebit(ann.Member, ann.Member.Chips, "test");
        ann.Member.HandsPlayed = 500;

        ann.Join(RoomList.SlotsName);
        // Asking in another room gives neither offer and does not use them up: both are still
        // there in the lobby.
        Assert.Equal((0, 0), Offers());
        ann.Join(RoomList.LobbyName);
        Assert.Equal((1, 1), Offers());
        Assert.Equal((0, 0), Offers());

        (int, int) Offers()
        {
            var record = ann.Ask("userinfo");
            return (record.GetInt("buy_chip_goster"), record.GetInt("review_goster"));
        }
    }

    [Fact]
    public void A_newcomer_is_owed_each_hint_until_it_is_finished()
    {
        var ann = server.Connect();
        server.Core.Sessions.LogIn(ann.Session, server.Core.Members.Create(), LoginType.Guest);
        server.Core.Ledger.Credit(ann.Session.Member!, server.Core.Switches.StartingChips, "first start");
        // Puts 60 seconds into the record, which the first Hints must still read as 0: the
        // countdown stays hidden while the lucky bonus hint is owed.
        server.Core.Events.Subscribe<DescribingSelf>(own => own.Record["lucky_bonus_remaining_seconds"] = 60);
        Assert.Equal([1, 1, 0], Hints());

        ann.Ask("tutorialfinished", new() { ["t"] = Tutorials.LuckyBonus });

        Assert.Equal([0, 1, 60], Hints());

        IEnumerable<int> Hints()
        {
            var record = ann.Ask("userinfo");
            return new[] { Tutorials.LuckyBonus, Tutorials.EnterTable, "lucky_bonus_remaining_seconds" }.Select(key =>
                record.GetInt(key)
            );
        }
    }

    [Fact]
    public void Unknown_settings_and_languages_are_not_stored()
    {
        var ann = server.NewPlayer();

        ann.Send(
            "ayarlar",
            new()
            {
                ["islem"] = "guncelle",
                ["ayar"] = "anything",
                ["deger"] = 0,
            }
        );
        // The reply has another name than the command, so the name to wait for is given.
        var reply = ann.Ask("diller", new() { ["islem"] = "guncelle", ["deger"] = "../xx" }, "diller_guncelle");

        // A setting that is not stored counts as on, so true shows that the 0 was dropped.
        Assert.True(ann.Member.IsOn("anything"));
        Assert.Equal("en", reply.GetString("dil"));
    }

    [Fact]
    public void A_device_that_logged_out_cannot_come_back_silently()
    {
        var ann = server.NewPlayer();

        ann.Ask("logoutstatus", reply: "logout_status");

        Assert.Equal("fail", ann.Reconnect().GetString("sonuc"));
    }
}
