using VelvetAce.Client.Core;

namespace VelvetAce.Client.Ui;

/// <summary>A chip, and beside it an amount in gold.</summary>
sealed class ChipAmount : Row
{
    public ChipAmount(long amount = 0, TextStyle? style = null)
        : base(Theme.SmallGap)
    {
        style ??= Theme.Amount;
        Chip = Add(new Picture("Chips/Red").Sized(MathF.Round(style.Size * 1.4f)));
        Label = Add(new Label("", style) { MaxLines = 1 });
        Amount = amount;
    }

    public Picture Chip { get; }

    /// <summary>Write to it for another form of the amount, such as a short one.</summary>
    public Label Label { get; }

    public long Amount
    {
        get;
        set => (field, Label.Text) = (value, Functions.currencyFormatter(value));
    }
}
