/*
 * Searches the stopped reels for line, scatter and jackpot wins, keeps the result and plays it on
 * the symbols. SearchWinSymbols has to come first, since the effects and the show read Wins, the
 * lines' win and the jackpots' WinSymbols. The show is a sequence that starts itself again after
 * each round until WinShowCancel. Cancel it before ResetWin, because the tiles to clean up are
 * found through the wins.
 */
using VelvetAce.Client.Slots.Kit.Reels;
using VelvetAce.Client.Slots.Kit.Tweens;
using VelvetAce.Rules.Slots;

namespace VelvetAce.Client.Slots.Kit.Wins;

/// <summary>Finds the wins in the reels' window and presents them. The server has paid them already.</summary>
sealed class WinController(SlotController slot) : Component
{
    const float lineWinShowTime = 3;

    static readonly ParticleStyle Stars = new()
    {
        Rate = 7,
        Area = new(124, 112),
        Speed = (4, 24),
        Life = (0.5f, 0.9f),
        Size = (16, 32),
        FadeIn = 0.3f,
    };

    readonly WinSearch search = new(slot.Machine);
    TweenSeq? show;

    public SpinWins Wins { get; private set; } = SpinWins.None;
    public IReadOnlyList<JackPot> JackPotWins => [.. slot.controls.jackPots.Where(jackPot => jackPot.HaveWin)];
    public bool HasAnyWinn => Wins.Any || JackPotWins.Count > 0;

    IEnumerable<LineBehavior> WinningLines => slot.linesController.Lines.Where(line => line.win is not null);

    /// <summary>
    /// A cell that belongs to several wins is taken once, so its tile doesn't get the same effect
    /// twice.
    /// </summary>
    IEnumerable<SlotSymbol> WinningSymbols =>
        Tiles(
            Wins.All.SelectMany(win => win.Cells)
                .Concat(JackPotWins.SelectMany(jackPot => jackPot.WinSymbols!))
                .Distinct()
        );

    /// <summary>
    /// Only the selected lines are searched, and every jackpot looks at the same window.
    /// </summary>
    public void SearchWinSymbols()
    {
        Keep(search.Search(slot.Reels.Window, slot.controls.SelectedLinesCount));
        slot.controls.jackPots.ForEach(jackPot => jackPot.SearchWin(slot.Reels.Window));
    }

    public void ResetWin()
    {
        Keep(SpinWins.None);
        slot.controls.jackPots.ForEach(jackPot => jackPot.ResetWin());
    }

    /// <summary>
    /// Lines without a win are always switched off here, so passing false for both clears the
    /// effects. Particles reach only tiles of the current wins.
    /// </summary>
    public void WinEffectsShow(bool flashingLines, bool showSymbolParticles)
    {
        foreach (var line in slot.linesController.Lines)
            line.LineFlashing(flashingLines && line.win is not null);
        foreach (var tile in WinningSymbols)
            tile.ShowParticles(showSymbolParticles, Stars);
    }

    /// <summary>Shows each win in turn, calls back, and then goes round again until cancelled.</summary>
    public void WinSymbolShow(bool flashLine, Action completeCallBack)
    {
        // Ends the round before, so that two sequences never work on the same tiles.
        WinShowCancel();
        show = new TweenSeq();
        foreach (var line in WinningLines)
            AddPlay(show, line.win!.Cells, flashLine ? line : null);
        foreach (var jackPot in JackPotWins)
            AddPlay(show, jackPot.WinSymbols!);
        if (Wins.Scatter is { } scatter)
            AddPlay(show, scatter.Cells);
        show.OnComplete(() =>
        {
            // The jackpot message is closed after the first full round. The next round gets an
            // empty callback, so the caller's runs once only. It runs after that round has
            // started, so a caller that cancels in it stops the new round.
            slot.controls.JPWinCancel();
            if (HasAnyWinn)
                WinSymbolShow(flashLine, () => { });
            completeCallBack();
        });
        show.Start();
    }

    public void WinShowCancel()
    {
        show?.Break();
        // The sequence's delays are tied to this component, so they are cancelled along with it.
        SimpleTween.Cancel(this, false);
        foreach (var tile in WinningSymbols)
            tile.DestroyWinObject();
    }

    void AddPlay(TweenSeq sequence, IReadOnlyList<Cell> cells, LineBehavior? line = null)
    {
        // Tiles are looked up when the step runs, not when the sequence is built, so the effect
        // goes to whichever symbols then stand in the cells.
        sequence.AddCall(() =>
        {
            line?.LineFlashing(true);
            Tiles(cells).ForEach(tile => tile.ShowWinTemplate());
        });
        // Wins follow one another, so three of them make a round of 9 seconds.
        sequence.AddDelay(this, lineWinShowTime);
        sequence.AddCall(() =>
        {
            line?.LineFlashing(false);
            Tiles(cells).ForEach(tile => tile.DestroyWinObject());
        });
    }

    void Keep(SpinWins wins)
    {
        Wins = wins;
        foreach (var line in slot.linesController.Lines)
            line.win = wins.Lines.FirstOrDefault(won => won.Line == line.number - 1)?.Win;
    }

    List<SlotSymbol> Tiles(IEnumerable<Cell> cells) => [.. cells.Select(cell => slot.Reels[cell])];
}
