/*
 * Extends the jackpot winner's row with a row of card pictures.
 */
namespace VelvetAce.Client.Core.Toasts;

/// <summary>The big jackpot's winner, with the winning cards.</summary>
sealed class RowBjpNotification : RowSlotJackpotNotification
{
    const int MostCards = 5;

    /// <summary>
    /// Take runs before the IsPlain filter, so a code dropped there is not replaced by the sixth.
    /// </summary>
    public RowBjpNotification(PackedUserRecord winner)
        : base(winner, nameWidth: 110) =>
        Add(new Row(3).Named("Cards").With(winner.Cards.Take(MostCards).Where(ResourceNames.IsPlain).Select(Card)));

    Node Card(string code) => new Picture(Stage.Sprites.Find($"Cards/{code}")).Named(code).Sized(40, 56);
}
