namespace VelvetAce.Client.Table.Betting;

/// <summary>One of the moves on the player's turn, with what it stakes under its caption.</summary>
sealed class ActionButton : Button
{
    readonly Label stake;

    public ActionButton(string name, ButtonStyle style, Action clicked)
        : base(name, "", style, clicked)
    {
        (Size, TextSize) = (ButtonBar.ButtonSize, 21);
        stake = Face.Add(new Label("", style.Caption(15)) { Floats = true, Y = -15 }.Hidden());
    }

    /// <summary>Empty for none.</summary>
    public string Stake
    {
        get => stake.Text;
        set => (stake.Text, stake.Active, Caption.Y) = (value, value != "", value == "" ? 0 : 7);
    }
}

/// <summary>
/// The three places in the bottom right corner. Buttons that share one never show together, and a click that comes
/// as one takes another's place is taken for a late click on the one before, and does nothing.
/// </summary>
abstract class ButtonBar : Node
{
    const float SettleSeconds = 0.3f;

    protected ButtonBar(string name)
        : base(name) => (Size, Floats, Active) = (Stage.Size, true, false);

    public static Vector2 ButtonSize => new(138, 54);

    protected T Place<T>(int place, T button)
        where T : Control
    {
        button.SettleSeconds = SettleSeconds;
        return Add(button.AtPoint(899 + 148 * place, 677));
    }
}
