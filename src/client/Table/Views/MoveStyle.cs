using VelvetAce.Rules.Poker;

namespace VelvetAce.Client.Table.Views;

/// <summary>How a move looks and sounds.</summary>
/// <param name="Type">"call" and "raise" badges fly to the pot when the round ends; the others fade.</param>
sealed record MoveStyle(string Type, string Icon, SKColor Color, string Clip = "")
{
    public static MoveStyle SmallBlind { get; } = new("raise", "SmallBlind", Theme.BlindGrey);
    public static MoveStyle BigBlind { get; } = new("raise", "BigBlind", Theme.BlindGrey);

    public static MoveStyle? Of(Move move) =>
        move switch
        {
            Move.Check => new("check", "Check", Theme.Green, "CheckFx"),
            Move.Fold => new("fold", "Fold", Theme.Red, "FoldFx"),
            Move.Call => new("call", "Call", Theme.Blue, "CallFx"),
            Move.Raise or Move.Rest => new("raise", "Raise", Theme.DeepGold, "RaiseFx"),
            _ => null,
        };
}
