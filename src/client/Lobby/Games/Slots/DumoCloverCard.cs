/*
 * Dresses a game card as the clover machine, with fixed art, a title and a button; it needs no
 * download, so it takes its sizes from SlotCardBehaviour but none of its states.
 */
namespace VelvetAce.Client.Lobby.Games.Slots;

/// <summary>The clover machine's card among the slot cards.</summary>
sealed class DumoCloverCard : GameCard
{
    public DumoCloverCard(string joinTxt, Action selected)
        : base(
            "SlotClover",
            Theme.PlumCard,
            SlotCardBehaviour.CardWidth,
            CardShelf.CardHeight,
            SlotCardBehaviour.FootHeight,
            selected
        )
    {
        Frame.AddAll([new Picture("SlotCardClover").Docked(Anchor.Top), new Picture("Clover/Card").Docked(Anchor.Top)]);
        AddLine(Lang["games.clover"], Theme.CardTitle, 312);
        AddAction(Theme.Primary, 168, 36).Text = joinTxt;
    }
}
