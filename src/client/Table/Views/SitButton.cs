/*
 * Places a hidden round button at its view's seat, with a pill across the picture's lower edge
 * that holds the caption.
 */
namespace VelvetAce.Client.Table.Views;

/// <summary>A free seat.</summary>
sealed class SitButton : Pressable
{
    /// <summary>
    /// Starts inactive with an empty caption, so the owner must set Active before the seat can be
    /// seen.
    /// </summary>
    public SitButton(int view, Action clicked)
        : base($"btnSit{view}", new Picture("Table/FreeSeat"), clicked)
    {
        (Size, Position, Active) = (new(96), TableLayout.Seat(view), false);
        var style = Theme.SeatPlate with { Radius = BoxStyle.Round, Stroke = Theme.GoldMetal };
        Content.Add(
            new Box(style)
            {
                Padding = new Insets(14, 0),
                Height = 28,
                Floats = true,
            }
                .With(Caption)
                .At(0, -44)
        );
    }

    public Label Caption { get; } = new("", Theme.Amount.Sized(14)) { MaxWidth = 120, MaxLines = 1 };
}
