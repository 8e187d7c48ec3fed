/*
 * Runs a whole casino on a virtual clock and alternates disorder with inspection. Play lets the
 * wanderers and mishaps loose for a spell, mends what is broken, brings everybody to the lobby,
 * and only then compares balances, ledger and hand counts, since chips in play would blur the
 * comparison. A failed check throws, and the caller then asks Report for the diary and a picture
 * of each player. One seeded Random serves mishaps and wanderers alike, so the order in which they
 * draw from it is part of what a seed replays.
 */
using VelvetAce.Client.Core;
using VelvetAce.Engine.Controls;
using VelvetAce.Server.Core;

namespace VelvetAce.Tools.Soak;

/// <summary>Spells of random play and mishaps, each followed by a check that all is still in order.</summary>
sealed class Evening
{
    // Coarser than a real frame, so that hours take minutes.
    const float FrameSeconds = 0.06f;
    const double SpellSeconds = 15 * 60;
    const double WayHomeSeconds = 10 * 60;
    /// <summary>
    /// Used twice: how long nobody may be found away from the lobby, and how long a shown balance
    /// may take to catch up.
    /// </summary>
    const double SettlingSeconds = 30;

    readonly TestCasino casino;
    readonly Diary diary;
    readonly Mishaps mishaps;
    readonly ChipCount chips = new(FrameSeconds);
    readonly List<Wanderer> wanderers;
    readonly SortedSet<string> screens = new(StringComparer.Ordinal);
    readonly DateTimeOffset start;
    /// <summary>
    /// When null, new screens are drawn but not kept, and Report puts its pictures in a folder
    /// beside the program.
    /// </summary>
    readonly string? pictures;
    readonly int seed;

    /// <param name="extraFeatures">Server features of a test's own, such as a fault that the soak must catch.</param>
    public Evening(int seed, string? pictures, Func<IEnumerable<Feature>>? extraFeatures = null)
    {
        (this.seed, this.pictures) = (seed, pictures);
        var random = new Random(seed);
        // The lambda builds new features whenever it is called, but they report to the one
        // ChipCount held here, so its hands and faults outlast a server restart.
        casino = new TestCasino(seed: seed, extraFeatures: () => [chips.Watch(), .. extraFeatures?.Invoke() ?? []]);
        casino.TimeLimit.Length = Timeout.InfiniteTimeSpan;
        casino.Clock.FrameSeconds = FrameSeconds;
        start = casino.Clock.GetUtcNow();
        diary = new Diary(casino.Clock);
        mishaps = new Mishaps(casino, random, diary);
        TestPlayer[] players = [casino.NewDevice(), casino.NewMember(80_000_000), casino.NewMember(40_000_000_000)];
        wanderers = [.. players.Select((player, index) => new Wanderer(player, $"Player {index + 1}", random, diary))];
    }

    public TimeSpan Elapsed => casino.Clock.GetUtcNow() - start;
    public IEnumerable<string> Screens => screens;

    /// <summary>The hands whose chips were counted: every one that was played out.</summary>
    public int Hands => chips.Hands;

    /// <param name="hourly">Told of the time played at each full hour.</param>
    public void Play(TimeSpan length, Action<TimeSpan> hourly)
    {
        // Only the spell is cut to fit the length. With 50 of 60 minutes gone it lasts 600 s
        // instead of 900, and the way home and the checks come on top.
        while (Elapsed < length)
        {
            var hours = (int)Elapsed.TotalHours;
            Wander(Math.Min(SpellSeconds, (length - Elapsed).TotalSeconds));
            // Must come before GoHome, which never steps the mishaps: a server still down would
            // otherwise stay down and nobody could reach the lobby.
            mishaps.Calm();
            GoHome();
            CheckBalances();
            if ((int)Elapsed.TotalHours > hours)
                hourly(Elapsed);
        }
        // Reached only when every check has passed. After a failure the casino stays open, because
        // Report still takes pictures from its players.
        casino.Dispose();
    }

    public void Report(TextWriter report)
    {
        report.WriteLine($"What happened since the last check that passed:\n{string.Join('\n', diary.Lines)}");
        foreach (var (index, player) in casino.Players.Index())
        {
            // Numbered from 1, to match the names "Player 1" and so on in the diary.
            var file = Path.Combine(
                pictures ?? Path.Combine(AppContext.BaseDirectory, "failures"),
                $"soak-{seed}-player-{index + 1}.png"
            );
            player.SavePicture(file);
            report.WriteLine($"Picture: {file}");
        }
    }

    void Wander(double seconds)
    {
        for (var frames = casino.Clock.FramesIn(seconds); frames > 0; frames--)
        {
            mishaps.Step();
            foreach (var wanderer in wanderers.Where(wanderer => wanderer.IsDue))
            {
                // Noted before the turn, since the click that follows may leave this screen.
                NoteScreen(wanderer.Player);
                wanderer.Wander();
            }
            casino.Step();
        }
    }

    void GoHome()
    {
        diary.Note("Everybody heads for the lobby");
        // Ends any long rest. A wanderer away for up to 59 s would not be looked at during the 30
        // s of settling, and could pass for being home.
        wanderers.ForEach(wanderer => wanderer.Pause(0));
        // The limit stays fixed while homeSince moves on whenever somebody is found away. Starting
        // at 900 s, with the last straggler seen at 940 s, the loop ends at about 970 s; somebody
        // still away after 1500 s is a failure.
        var (limit, homeSince) = (Elapsed.TotalSeconds + WayHomeSeconds, Elapsed.TotalSeconds);
        while (Elapsed.TotalSeconds < homeSince + SettlingSeconds)
        {
            // RestIfHome does more than test: it also puts off the next look at a player who is
            // home by a second.
            foreach (var wanderer in wanderers.Where(wanderer => wanderer.IsDue && !wanderer.RestIfHome()))
            {
                if (Elapsed.TotalSeconds > limit)
                    throw wanderer.Player.Failure($"{wanderer.Name} cannot get back to the lobby.");
                homeSince = Elapsed.TotalSeconds;
                wanderer.HeadHome();
            }
            casino.Step();
        }
    }

    void CheckBalances()
    {
        foreach (var wanderer in wanderers)
        {
            var player = wanderer.Player;
            // A credit that has only just come may still be counting up.
            if (!player.Within(SettlingSeconds, () => ShownBalance(player) == player.Member.Chips))
                throw player.Failure(
                    $"{wanderer.Name} is shown {ShownBalance(player)} chips, but has {player.Member.Chips}. Lately: {Movements(player)}"
                );
        }
        if (casino.Core.Ledger.Differences() is { Count: > 0 } differences)
            throw new JourneyException($"The ledger does not add up.\n{string.Join('\n', differences)}");
        // Faults are never cleared, so a single one found during the spell ends the evening here.
        if (chips.Faults.Count > 0)
            throw new JourneyException($"The chips of a hand do not add up.\n{string.Join('\n', chips.Faults)}");
        diary.Checked();
    }

    string Movements(TestPlayer player) =>
        string.Join(
            ", ",
            casino.Core.Db.Query<string>(
                "SELECT time(at, 'unixepoch') || ' ' || reason || ' ' || balance_change FROM ledger WHERE member_id = @Id ORDER BY id DESC LIMIT 8",
                new { player.Member.Id }
            )
        );

    /// <summary>
    /// Keeps the digits alone, so a label reading "1,250" compares as 1250.
    /// </summary>
    static long ShownBalance(TestPlayer player) =>
        Functions.tryParseLong(string.Concat(player.TextOf("ChipTxt").Where(char.IsAsciiDigit)));

    // Each screen is also drawn once, since nothing else in the harness would notice one that fails to paint.
    void NoteScreen(TestPlayer player)
    {
        // Finds the last fully opaque overlay of a derived type. One that is still fading is
        // passed over, so the screen is then named after what lies beneath.
        var top = player
            .Stage.Root.Descendants()
            .LastOrDefault(node => node is Overlay { Alpha: 1 } && node.GetType() != typeof(Overlay));
        var screen = top is null ? player.Scene : $"{player.Scene}.{top.GetType().Name}";
        // Add returns false for a name already in the set, which limits the drawing to once per
        // screen.
        if (player.Scene == "" || !screens.Add(screen))
            return;
        if (pictures is null)
            player.Picture().Dispose();
        else
            player.SavePicture(Path.Combine(pictures, $"{screen}.png"));
    }
}
