using VelvetAce.Client.Ui;
using VelvetAce.Engine;
using VelvetAce.Engine.Layout;
using VelvetAce.Engine.Text;
using VelvetAce.Harness;

namespace VelvetAce.Tests.Journeys;

/// <summary>A harness that passed whatever happened would make every journey worthless.</summary>
public sealed class HarnessTests
{
    [Theory]
    [InlineData("hidden", "not showing")]
    [InlineData("disabled", "disabled")]
    [InlineData("covered", "lands on")]
    public void A_click_that_a_player_could_not_make_fails_and_tells_why(string state, string reason)
    {
        using var game = new TestStage();
        var clicks = 0;
        var button = game.Show(new Button("Go", "Go on", Theme.Quiet, () => clicks++));
        game.Click("Go");

        button.Active = state != "hidden";
        button.Interactable = state != "disabled";
        game.Show(new Node("Cover") { Size = Stage.Size, CatchesPointer = state == "covered" });

        Assert.Contains(reason, Assert.Throws<JourneyException>(() => game.Click("Go")).Message);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_click_scrolls_to_its_control()
    {
        using var game = new TestStage();
        var chosen = 0;
        var rows = new Column(8);
        rows.AddAll(
            Enumerable.Range(1, 40).Select(row => new Button("", $"Row {row}", Theme.Quiet, () => chosen = row))
        );
        game.Show(new ScrollPanel(rows) { Size = new(300, 200) });

        game.ClickText("Row 37");

        Assert.Equal(37, chosen);
    }

    [Fact]
    public void The_lint_finds_lost_text_boxes_for_letters_and_controls_off_the_canvas()
    {
        using var game = new TestStage();
        game.Show(new Button("Fine", "Fine", Theme.Quiet));
        game.Show(new Button("Astray", "", Theme.Quiet) { X = Stage.Width / 2 });
        game.Show(new Label("Far too many words for so little room", Theme.Body) { Size = new(40, 20) });
        // No font has a letter that is not yet in the standard.
        game.Show(new Label("한국어 \u0378", Theme.Body) { Y = 100 });

        Assert.Collection(
            ScreenLint.Check(game),
            problem => Assert.Contains("\"Astray\" is off the canvas", problem),
            problem => Assert.Contains("does not fit", problem),
            problem => Assert.EndsWith("draws \u0378 as boxes.", problem)
        );
    }

    [Fact]
    public void A_failure_in_a_client_or_the_server_ends_the_journey()
    {
        using var casino = new TestCasino();
        var player = casino.NewGuest();

        player.Stage.Post(() => throw new InvalidOperationException("client trouble"));
        Assert.Contains("client trouble", Assert.Throws<JourneyException>(casino.Step).Message);

        casino.Core.Guard("a timer", () => throw new InvalidOperationException("server trouble"));
        Assert.Contains("server trouble", Assert.Throws<JourneyException>(casino.Step).Message);
    }

    [Fact]
    public void An_expected_failure_must_happen()
    {
        var game = new TestStage();
        game.ExpectFailure("never");

        Assert.Throws<JourneyException>(game.Dispose);
    }

    [Fact]
    public void Two_players_stay_themselves_through_drops_and_restarts()
    {
        using var casino = new TestCasino();
        var (ann, bob) = (casino.NewGuest(name: "Ann"), casino.NewGuest(name: "Bob"));

        ann.DropConnection();
        ann.Until(() => ann.Reconnected);
        Assert.False(bob.Reconnected);

        casino.Server.Restart();
        bob.Restart().UntilLobby();

        ann.Until(() => ann.Member.IsOnline);
        Assert.Equal(["Ann", "Bob"], casino.Core.Sessions.Online.Select(member => member.Name).Order());
    }
}
