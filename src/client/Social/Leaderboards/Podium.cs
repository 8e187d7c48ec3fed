/*
 * Shows the three best players of a board on steps of different heights, the winner in the middle.
 * Podium.Show finds a player for each step by rank and passes null where there is none. Each Step
 * builds its labels, avatar and painted block once, and later calls only replace what they show.
 */
namespace VelvetAce.Client.Social.Leaderboards;

/// <summary>The first three of a board on their steps. A step that nobody has reached stands empty.</summary>
sealed class Podium : Node
{
    const float Floor = 56;

    /// <summary>
    /// The position in this array is the rank less one, which Show relies on. The values are rank,
    /// width and height.
    /// </summary>
    readonly Step[] steps = [new(1, 140, 192), new(2, 130, 144), new(3, 130, 122)];

    public Podium()
        : base(nameof(Podium))
    {
        Stretch = Axes.Both;
        // The side steps sit 135 from the middle and are 130 wide, so their inner edges lie at 70,
        // exactly where the 140 wide winner's step ends. Changing a width means changing the
        // offsets too.
        AddAll([
            new Glow(Theme.Candlelight.Faded(0.6f), 260).At(0, 73),
            new Sparkle(9).At(-88, 137),
            new Sparkle(12).At(92, 113),
            new Sparkle(6).At(150, 163),
            new Sparkle(6).At(-160, 91),
            steps[1].Docked(Anchor.Bottom, -135, Floor),
            steps[2].Docked(Anchor.Bottom, 135, Floor),
            steps[0].Docked(Anchor.Bottom, 0, Floor),
        ]);
    }

    /// <summary>
    /// Matches by Rank and not by position, so the board need not be sorted. If two players share a
    /// rank, the first one found takes the step. The board is searched once per step, so it must
    /// allow repeated enumeration.
    /// </summary>
    public void Show(IEnumerable<ScrollerDataLeaderboardUser> board)
    {
        foreach (var (index, step) in steps.Index())
            step.Show(board.FirstOrDefault(player => player.Rank == index + 1));
    }

    sealed class Step : Node
    {
        readonly ProfileLink avatar;
        readonly VerifiedMark verified = new(24);
        readonly Label name;
        readonly Label score;

        public Step(int rank, float width, float height)
            : base($"Step{rank}")
        {
            var (isFirst, metal) = (rank == 1, Theme.RankMetal(rank));
            var side = isFirst ? 112 : 88;
            Size = new(width, height);
            // Lifts the avatar clear of the block by its own side plus 10: -122 for the winner and
            // -98 for the others.
            avatar = new ProfileLink(side).Docked(Anchor.Top, y: -side - 10);
            avatar.Avatar.Rim = metal;
            avatar.Avatar.Add(verified.At(-side * 0.36f, -side * 0.34f));
            if (isFirst)
                avatar.Avatar.Add(
                    new Picture("Art/Crown") { Floats = true }
                        .Sized(68)
                        .At(0, 72)
                );
            name = new Label("", Theme.Strong.Sized(isFirst ? 19 : 16)) { MaxLines = 1, Fitting = TextFit.Ellipsis };
            score = new Label("", Theme.Amount.Sized(isFirst ? 22 : 18))
            {
                MaxLines = 1,
                Fitting = TextFit.ShrinkThenEllipsis,
            };
            var numeral = Theme.BigAmount.Sized(isFirst ? 70 : height * 0.32f) with
            {
                Gradient = metal,
                Shadow = Theme.SmallShadow,
            };
            // Paint goes beyond the box, by 14 above and 3 at each side besides the shadow, and
            // the bleed leaves room for that.
            AddAll([
                new Shape((canvas, box) => Paint(canvas, box, rank), bleed: 24, (nameof(Step), rank)).Stretched(),
                avatar,
                new Label(rank.ToWire(), numeral).At(0, isFirst ? 36 : height * 0.21f),
                name.Sized(width - 12, 26).Docked(Anchor.Bottom, y: isFirst ? 50 : 38),
                score.Sized(width - 8, 28).Docked(Anchor.Bottom, y: isFirst ? 21 : 13),
            ]);
        }

        /// <summary>
        /// Null hides the avatar and empties both texts, then returns before any player data is
        /// read.
        /// </summary>
        public void Show(ScrollerDataLeaderboardUser? player)
        {
            (avatar.Active, name.Text, score.Text) = (
                player is not null,
                player?.username ?? "",
                player?.PodiumScore ?? ""
            );
            if (player is null)
                return;
            avatar.Show(player.userID, player.Picture);
            avatar.Avatar.Flag = player.flag;
            // Jackpot players are passed as 0 whatever their own value, so a jackpot board's
            // podium does not use their verified value.
            verified.Show(player is ScrollerDataLeaderboardJackpot ? 0 : player.verified);
        }

        static void Paint(SKCanvas canvas, SKRect box, int rank)
        {
            var (left, right) = (box.Left - 3, box.Right + 3);
            var front = rank == 1 ? Theme.PodiumWinner : Theme.PodiumRunnerUp;
            new BoxStyle(front) { Sheen = Theme.PodiumSheen, Shadow = new(Theme.Black.Faded(0.5f), 8) }.Paint(
                canvas,
                box
            );
            // The slanted top face: a trapezium 14 high that narrows by 12 at each side, so the
            // block seems to have depth. The trim is painted last, to cover the seam between this
            // and the front.
            using var top = Ornaments.Polygon(
                new(left, box.Top),
                new(left + 12, box.Top - 14),
                new(right - 12, box.Top - 14),
                new(right, box.Top)
            );
            canvas.Fill(top, Theme.PodiumTop);
            canvas.Glow(Ornaments.Around(0, box.Top - 7, 46, 7), Theme.Black.Faded(0.7f));
            var trim = new BoxStyle(Theme.RankMetal(rank), 2);
            trim.Paint(canvas, new SKRect(left, box.Top, right, box.Top + 7));
            trim.Paint(canvas, new SKRect(left, box.Bottom - 4, right, box.Bottom + 2));
        }
    }
}
