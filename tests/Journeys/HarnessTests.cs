/*
 * Proves that the harness itself fails when it should, by provoking trouble on a bare TestStage or
 * in a whole TestCasino and asserting which JourneyException or lint message comes out. A failure
 * can surface in the act itself, as with an impossible click, at a later frame through Step, Wait
 * or Until, or at Dispose, which also settles expectations that were never met. Tests about that
 * last point therefore hold the stage or casino without a using and call Dispose themselves, while
 * the others let the using statement end it and so also need a silent end.
 */
using VelvetAce.Client.Core.Toasts;
using VelvetAce.Client.Ui;
using VelvetAce.Engine;
using VelvetAce.Engine.Controls;
using VelvetAce.Engine.Layout;
using VelvetAce.Engine.Text;
using VelvetAce.Harness;
using VelvetAce.Protocol.Wire;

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
        // A first click that works proves the button sound, so that the failure below can only
        // come from the state set after it.
        game.Click("Go");

        // Each case changes one thing only. The cover is added in all three but catches the
        // pointer only when state is "covered", so in the other two it must not be what stops the
        // click.
        button.Active = state != "hidden";
        button.Interactable = state != "disabled";
        game.Show(new Node("Cover") { Size = Stage.Size, CatchesPointer = state == "covered" });

        Assert.Contains(reason, Assert.Throws<JourneyException>(() => game.Click("Go")).Message);
        // Still 1, from the first click: a refused click must not run the button's action either.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_click_scrolls_to_its_control()
    {
        using var game = new TestStage();
        // Rows are numbered 1 to 40, so 0 means that no row was clicked.
        var chosen = 0;
        var rows = new Column(8);
        rows.AddAll(
            Enumerable.Range(1, 40).Select(row => new Button("", $"Row {row}", Theme.Quiet, () => chosen = row))
        );
        // Forty rows do not fit a height of 200, so row 37 can be reached only if the click
        // scrolls the panel first.
        game.Show(new ScrollPanel(rows) { Size = new(300, 200) });

        game.ClickText("Row 37");

        Assert.Equal(37, chosen);
    }

    [Fact]
    public void The_lint_finds_lost_text_boxes_for_letters_controls_off_the_canvas_and_torn_Thai()
    {
        using var game = new TestStage();
        // A sound button for contrast: the list below has no place for a complaint about it.
        game.Show(new Button("Fine", "Fine", Theme.Quiet));
        game.Show(new Button("Astray", "", Theme.Quiet) { X = Stage.Width / 2 });
        game.Show(new Label("Far too many words for so little room", Theme.Body) { Size = new(40, 20) });
        // No font has a letter that is not yet in the standard.
        game.Show(new Label("한국어 \u0378", Theme.Body) { Y = 100 });
        // No room even for one syllable of Thai.
        game.Show(new Label("เครื่องเปลี่ยน", Theme.Body) { MaxWidth = 30, Y = 200 });

        // Assert.Collection wants exactly one problem for each check, in this order, so a fifth
        // finding or a missing one fails as well. The order is that in which the four faulty nodes
        // were shown.
        Assert.Collection(
            ScreenLint.Check(game),
            problem => Assert.Contains("\"Astray\" is off the canvas", problem),
            problem => Assert.Contains("does not fit", problem),
            problem => Assert.EndsWith("draws \u0378 as boxes.", problem),
            problem => Assert.EndsWith("breaks a line inside a Thai syllable.", problem)
        );
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-300, false)]
    public void The_lint_finds_a_toast_over_the_words_of_a_window(float toastY, bool covers)
    {
        using var game = new TestStage();
        game.Do(() => new Popup { Name = "Under", Content = new Label("Words to read", Theme.Body) }.Open());
        // At 0 the toast lies over the words of the window, while -300 moves it clear of them.
        game.Do(() => Toast.Middle("A notice").Y = toastY);
        game.Wait(1);

        // Looks only for the finding about covering, so that any other remark of the lint does not
        // decide the result.
        Assert.Equal(covers, ScreenLint.Check(game).Any(problem => problem.Contains("covers")));
    }

    [Theory]
    [InlineData("an empty overlay", true)]
    [InlineData("a window that stays unseen", true)]
    [InlineData("a window that can be seen", false)]
    public void A_window_whose_controls_lie_under_what_shows_nothing_fails(string cover, bool fails)
    {
        using var game = new TestStage();
        game.Do(() => new Popup { Name = "Under", Content = new Button("Go", "Go on", Theme.Quiet) }.Open());
        // Stands outside the recorded part below, so the lower window has to pass on its own
        // before anything is put over it.
        game.Wait(1);
        game.Do(() =>
        {
            if (cover == "an empty overlay")
                game.Stage.Scenes.Top.Add(new Overlay { Layer = Theme.NoticeLayer });
            else
                new Popup { Name = "Over", Alpha = cover == "a window that stays unseen" ? 0.01f : 1 }.Open();
        });

        // Nobody clicks here: the covered button has to be noticed merely by letting frames run.
        var failure = Record.Exception(() => game.Wait(2));

        // No failure at all gives false, which is what the visible window needs. A failure counts
        // only if it names "Go" as covered.
        Assert.Equal(
            fails,
            failure is JourneyException { Message: var message } && message.Contains("\"Go\" is covered")
        );
    }

    [Fact]
    public void A_failure_in_a_client_or_the_server_ends_the_journey()
    {
        using var casino = new TestCasino();
        var player = casino.NewGuest();

        // Post only queues the action. It throws inside the next Step, which turns it into a
        // JourneyException.
        player.Stage.Post(() => throw new InvalidOperationException("client trouble"));
        Assert.Contains("client trouble", Assert.Throws<JourneyException>(casino.Step).Message);

        // Guard keeps the exception from reaching this line and leaves it for the next Step to
        // report. Both failures have then been told, so the end of the using must not raise them
        // again.
        casino.Core.Guard("a timer", () => throw new InvalidOperationException("server trouble"));
        Assert.Contains("server trouble", Assert.Throws<JourneyException>(casino.Step).Message);
    }

    /// <summary>
    /// Passes only when the whole message matches and the count is exact: 1 expected and 1 logged
    /// is fine, 0 or 2 logged is not, and "troub" does not stand for "trouble".
    /// </summary>
    [Theory]
    [InlineData("trouble", 1, 1, true)]
    [InlineData("trouble", 1, 0, false)]
    [InlineData("trouble", 1, 2, false)]
    [InlineData("trouble", 2, 2, true)]
    [InlineData("troub", 1, 1, false)]
    [InlineData("", 1, 0, false)]
    public void An_expected_failure_is_named_by_its_message_and_comes_as_often_as_said(
        string expected,
        int times,
        int logged,
        bool passes
    )
    {
        // Disposed by hand below, so that what the end throws can be recorded.
        var game = new TestStage();

        var during = Record.Exception(() =>
        {
            game.ExpectFailure(expected, times);
            for (var failure = 0; failure < logged; failure++)
            {
                game.Stage.Post(() => throw new InvalidOperationException("trouble"));
                game.Step();
            }
        });
        // That an expected failure never came can be known only at the end, while one too many may
        // already show at a Step. Both places are recorded, and passing needs both to be silent.
        var atTheEnd = Record.Exception(game.Dispose);

        Assert.Equal(passes, during is null && atTheEnd is null);
    }

    [Fact]
    public void A_connection_that_the_server_drops_for_bad_input_fails_the_journey_unless_expected()
    {
        using var casino = new TestCasino();
        var player = casino.NewGuest();
        // Goes past the client's own code and puts a Kick on the wire as if the client had sent
        // it. The newest connection is looked up at each call, so the second call uses the one
        // made after the first drop.
        void SendWhatOnlyTheServerSends() =>
            casino.Server.Connections[^1].ClientEnd.Send(Codec.Encode(new Message(MessageKind.Kick, [])));

        SendWhatOnlyTheServerSends();
        Assert.Contains("A client does not send Kick.", Assert.Throws<JourneyException>(casino.Step).Message);
        // The server has dropped the connection, so the player must be back before the second
        // message has anything to travel on.
        player.Until(() => player.Reconnected);

        casino.ServerLog.Expect("A client does not send Kick.");
        SendWhatOnlyTheServerSends();
        // Reconnected was already true after the first drop and proves nothing alone. The third
        // connection does: the first one, then one after each of the two drops.
        player.Until(() => player.Network.Connections == 3 && player.Reconnected);
    }

    [Fact]
    public void A_ledger_that_does_not_add_up_fails_the_test_also_when_the_server_has_stopped()
    {
        // No using, since Dispose is the call that has to throw.
        var casino = new TestCasino();
        var member = casino.NewGuest().Member;
        var db = casino.Core.Db;

        casino.Server.Stop();
        // Changes the balance directly in the database, with no ledger entry to match the 5 chips.
        // Dispose must still compare the two after the server has stopped.
        db.Execute("UPDATE members SET chips = chips + 5 WHERE id = @Id", new { member.Id });

        Assert.Contains("The ledger does not add up.", Assert.Throws<JourneyException>(casino.Dispose).Message);
    }

    [Theory]
    [InlineData("the window closes")]
    [InlineData("the connection drops")]
    [InlineData("the server restarts")]
    public void A_night_of_play_lets_go_of_what_has_closed(string what)
    {
        using var casino = new TestCasino();
        var player = casino.NewGuest();

        var closed = Close(casino, player, what);
        // Only closing the window leaves the game not running. After the other two the player
        // reconnects without a new launch.
        if (!player.IsRunning)
            player.Launch();
        player.Until(() => player.Reconnected);
        // The server waits a little for a player who dropped out before it lets their session go.
        casino.Wait(30);
        // The first collection queues unreachable objects that have finalizers, the wait lets
        // those run, and the second collection frees what they kept. With one collection such an
        // object could still look alive.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(closed.IsAlive, $"What was there before {what} is still held.");
    }

    [Fact]
    public void A_log_keeps_its_latest_lines_and_every_failure_not_yet_told()
    {
        var log = new FailureWatch("The game");

        log.Record("trouble", isFailure: true);
        // The failure is followed by 100,000 plain lines and at most 10,000 are kept, so it has
        // long left Lines when Finish has to tell it.
        for (var line = 0; line < 100_000; line++)
            log.Record($"line {line}", isFailure: false);

        Assert.InRange(log.Lines.Count, 5000, 10_000);
        Assert.Equal("line 99999", log.Lines[^1]);
        Assert.Contains("trouble", Assert.Throws<JourneyException>(log.Finish).Message);
    }

    // Apart, so that nothing in the test itself holds what it looks for.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference Close(TestCasino casino, TestPlayer player, string what)
    {
        // Taken before the closing, because a reconnect or restart can put another object in the
        // same place. Only the weak reference leaves this method.
        WeakReference closed = what switch
        {
            "the window closes" => new(player.Stage),
            "the connection drops" => new(casino.Server.Connections[^1]),
            _ => new(casino.Core),
        };
        Action close = what switch
        {
            "the window closes" => player.Close,
            "the connection drops" => player.DropConnection,
            _ => casino.Server.Restart,
        };
        close();
        casino.Wait(1);
        return closed;
    }

    // As in a test that handles one failure and then plays on, inside the catch.
    [Theory]
    [InlineData("a bare stage", false, "never logged")]
    [InlineData("the server", false, "never logged")]
    [InlineData("the server", true, "the test's own failure")]
    public void An_end_reached_while_another_exception_is_handled_tells_its_own_failures(
        string whose,
        bool throwsAnew,
        string reported
    )
    {
        // The using declarations end inside the catch block, so both Dispose calls run while
        // "handled" is still the current exception. An end that took any current exception for a
        // failing test would keep quiet here, and the first two cases would report nothing.
        void EndsInACatch()
        {
            try
            {
                throw new InvalidOperationException("handled");
            }
            catch (InvalidOperationException)
            {
                using var game = new TestStage();
                using var casino = new TestCasino();
                casino.NewDevice();
                if (whose == "a bare stage")
                    game.ExpectFailure("trouble that never comes");
                else
                    casino.ServerLog.Expect("trouble that never comes");
                // Now a second exception really leaves the block, and its message must win over
                // the expectation that was never met.
                if (throwsAnew)
                    throw new InvalidOperationException("the test's own failure");
            }
        }

        // If nothing was thrown, "nothing" is compared and the assertion fails with a readable
        // text.
        Assert.Contains(reported, Record.Exception(EndsInACatch)?.Message ?? "nothing");
    }

    [Theory]
    [InlineData("a bare stage")]
    [InlineData("a player")]
    [InlineData("the server")]
    [InlineData("the server, unannounced")]
    public void A_test_that_throws_keeps_its_own_message_whatever_its_end_finds(string whose)
    {
        // Every case leaves something for an end to complain about and then throws. An exception
        // from Dispose during that unwinding would replace the test's own, and the reader would
        // see the wrong cause.
        void FailingTest()
        {
            using var game = new TestStage();
            using var casino = new TestCasino();
            var player = casino.NewDevice();
            switch (whose)
            {
                case "a bare stage":
                    game.ExpectFailure("trouble that never comes");
                    break;
                case "a player":
                    player.ExpectFailure("trouble that never comes");
                    break;
                case "the server":
                    casino.ServerLog.Expect("trouble that never comes");
                    break;
                // Unlike the other cases, a failure that did happen but that no frame has reported
                // yet.
                default:
                    casino.Core.Guard("a timer", () => throw new InvalidOperationException("server trouble"));
                    break;
            }
            throw new InvalidOperationException("the test's own failure");
        }

        Assert.Equal("the test's own failure", Record.Exception(FailingTest)?.Message);
    }

    [Theory]
    [InlineData("a player's failure, then an expectation of the server's that never came", "client trouble")]
    [InlineData("a player's failure, then one of the server's", "client trouble")]
    [InlineData("a ledger that does not add up, though announced", "The ledger does not add up.")]
    public void The_end_checks_every_log_and_the_ledger_and_reports_the_first_real_failure(string what, string reported)
    {
        var casino = new TestCasino();
        var (ann, bob) = (casino.NewMember(), casino.NewDevice());
        // Written straight to the log, so nothing is thrown here. It runs inside Do because
        // Stage.Current has to be bob's stage. The conditions overlap on purpose: the first two
        // cases both start with this failure and add something of the server's.
        if (what.StartsWith("a player's failure", StringComparison.Ordinal))
            bob.Do(() => Stage.Current.Log.Failure(new InvalidOperationException("client trouble")));
        if (what.EndsWith("never came", StringComparison.Ordinal))
            casino.ServerLog.Expect("trouble that never comes");
        if (what.EndsWith("one of the server's", StringComparison.Ordinal))
            casino.Core.Guard("a timer", () => throw new InvalidOperationException("server trouble"));
        if (what.StartsWith("a ledger", StringComparison.Ordinal))
        {
            // Announcing the message does not excuse the ledger: Dispose must report it all the
            // same.
            casino.ServerLog.Expect("The ledger does not add up.");
            casino.Core.Db.Execute("UPDATE members SET chips = chips + 5 WHERE id = @Id", new { ann.Member.Id });
        }

        Assert.Contains(reported, Assert.ThrowsAny<Exception>(casino.Dispose).Message);
        // Although Dispose threw, it must have gone on to take down the stage of each player.
        Assert.All([ann, bob], player => Assert.True(player.Stage.Root.IsDestroyed));
    }

    [Theory]
    [InlineData("the server's, then a player's", "at the next frame", "server trouble")]
    [InlineData("the server's, then a player's", "at the end", "server trouble")]
    [InlineData("a player's, then the server's", "at the next frame", "client trouble")]
    [InlineData("a player's, then the server's", "at the end", "client trouble")]
    public void The_failure_that_came_first_is_reported_whichever_log_it_is_in(
        string order,
        string when,
        string reported
    )
    {
        var casino = new TestCasino();
        var bob = casino.NewDevice();
        // Both local functions only leave a failure in a log and return, so the two can be put in
        // either order before anything reports them.
        void Player() => bob.Do(() => Stage.Current.Log.Failure(new InvalidOperationException("client trouble")));
        void Server() => casino.Core.Guard("a timer", () => throw new InvalidOperationException("server trouble"));
        var serverFirst = order.StartsWith("the server's", StringComparison.Ordinal);
        (serverFirst ? Server : (Action)Player)();
        (serverFirst ? Player : (Action)Server)();

        // One failure is asked for through the next frame or through the end. The logs are
        // separate, so reporting them in a fixed order would fail half of the cases.
        var failure = Assert.ThrowsAny<Exception>(when == "at the next frame" ? casino.Step : casino.Dispose);
        // Ends the casino when only Step was called. The other failure may still be untold then,
        // so whatever this throws is recorded and dropped.
        Record.Exception(casino.Dispose);

        Assert.Contains(reported, failure.Message);
    }

    [Fact]
    public void A_journey_past_its_time_limit_fails_at_its_next_frame()
    {
        using var casino = new TestCasino();
        var player = casino.NewGuest();
        using var game = new TestStage();

        (casino.TimeLimit.Length, game.TimeLimit.Length) = (TimeSpan.Zero, TimeSpan.Zero);

        // With a limit of zero any time spent is too much, so the first wait must throw. The usual
        // limits are put back before the using statements end the game and the casino.
        Assert.Contains("past its limit", Assert.Throws<JourneyException>(() => player.Wait(1)).Message);
        Assert.Contains("past its limit", Assert.Throws<JourneyException>(() => game.Wait(1)).Message);
        (casino.TimeLimit.Length, game.TimeLimit.Length) = (TimeLimit.Usual, TimeLimit.Usual);
    }

    [Fact]
    public void Two_players_stay_themselves_through_drops_and_restarts()
    {
        using var casino = new TestCasino();
        var (ann, bob) = (casino.NewGuest(name: "Ann"), casino.NewGuest(name: "Bob"));

        ann.DropConnection();
        ann.Until(() => ann.Reconnected);
        // Ann's drop must leave Bob's connection alone.
        Assert.False(bob.Reconnected);

        casino.Server.Restart();
        // Bob's game starts afresh while Ann's keeps running, so Ann has to find the restarted
        // server by herself.
        bob.Restart().UntilLobby();

        ann.Until(() => ann.Member.IsOnline);
        // Sorted, because the order of coming back does not matter. The exact list also rules out
        // a player who is online twice.
        Assert.Equal(["Ann", "Bob"], casino.Core.Sessions.Online.Select(member => member.Name).Order());
    }
}
