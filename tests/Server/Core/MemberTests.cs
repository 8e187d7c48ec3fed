using VelvetAce.Harness;
using VelvetAce.Server.Core;
using VelvetAce.Server.Membership;

namespace VelvetAce.Tests.Server.Core;

public sealed class MemberTests : IDisposable
{
    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_winner_is_packed_field_by_field_and_no_name_can_shift_them()
    {
        var ann = server.NewPlayer(chips: 900, name: " A||||nn\n").Member;
        (ann.Experience, ann.Flag, ann.Avatar, ann.Gender) = (Levels.StartOf(7), 82, "avatar_2", 0);
        (ann.VipLevel, ann.VipUntil) = (2, server.Core.Now.AddHours(25));

        Assert.Equal(
            ["Ann", "5000", "17", "", $"{ann.Id}", "7", "900", "2", "82", "", "avatar_2", "", "0", "0", "0", "1"],
            PackedUserRecord.Pack(ann, 5000, 17, null, true).Split("||||")
        );
        Assert.Equal(2, ann.VipDaysLeft);
        server.Skip(TimeSpan.FromHours(25));
        Assert.Equal(0, ann.Vip);
    }

    [Fact]
    public void Each_level_begins_exactly_at_its_threshold() =>
        Assert.All(Enumerable.Range(2, 2000), level =>
            Assert.Equal((level - 1, level), (Levels.At(Levels.StartOf(level) - 1), Levels.At(Levels.StartOf(level))))
        );

    [Fact]
    public void Computer_players_are_seeded_once_with_distinct_names_and_fitting_faces()
    {
        server.Host.Restart();
        var computers = server.Core.Members.Computers;

        Assert.InRange(computers.Count, 200, 300);
        Assert.Distinct(computers.Select(member => member.Name));
        Assert.All(computers, member => Assert.Equal(member.Gender, int.Parse(member.Avatar["avatar_".Length..]) % 2));
    }

    [Fact]
    public void Texts_fall_back_to_English_and_no_pack_has_a_key_that_English_lacks()
    {
        Assert.Equal("Guest {number}!", ServerTexts.Get("../xx", "core.guest_name", ("number", "{number}!")));
        Assert.All(ServerTexts.Packs.Values, pack => Assert.Empty(pack.Keys.Except(ServerTexts.Packs["en"].Keys)));
    }

    [Fact]
    public void A_kept_record_reads_anew_after_a_change_to_its_row_by_any_statement_and_after_a_rollback()
    {
        var (ann, bob) = (server.NewPlayer(name: "Ann").Member, server.NewPlayer(name: "Bob").Member);
        var core = server.Core;
        Assert.Equal("Ann", ann.Name);

        core.Db.Execute("UPDATE members SET name = 'Anna' WHERE id = @Id", new { ann.Id });
        core.Db.Execute("UPDATE members SET flag = 7");
        Assert.Equal(("Anna", 7, 7), (ann.Name, ann.Flag, bob.Flag));

        core.Guard("test", () =>
        {
            ann.Name = "Annie";
            Assert.Equal("Annie", ann.Name);
            throw new InvalidOperationException("undone");
        });
        Assert.Equal("Anna", ann.Name);
        Assert.Equal("undone", Assert.Single(server.Host.Failures).Error.Message);
        server.Host.Failures.Clear();
    }
}
