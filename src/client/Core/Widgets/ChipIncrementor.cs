namespace VelvetAce.Client.Core.Widgets;

/// <summary>Counts the amount on the label it is attached to up to a new one, in about two seconds. A fall is instant.</summary>
class ChipIncrementor : Component
{
    const float Steps = 100;

    long _currentValue;
    long _newValue;
    long step;

    public bool flagIncrease { get; private set; }

    protected Label tmpChips => (Label)Node;

    /// <summary>Starts from the text on show, which must be a whole amount such as "$1,000".</summary>
    public virtual void updateChips(string newValue)
    {
        Stage.Log.Info($"ChipIncrementor updateChips oldValue:{tmpChips.Text} newValue:{newValue}");
        CountTo(newValue);
    }

    protected void CountTo(string newValue) =>
        Guard(() =>
        {
            (_currentValue, _newValue) = (Amount(tmpChips.Text), Amount(newValue));
            (step, flagIncrease) = ((long)MathF.Round((_newValue - _currentValue) / Steps), true);
        });

    protected override void OnFixedStep()
    {
        if (!flagIncrease)
            return;
        flagIncrease = step > 0 && step < _newValue - _currentValue;
        _currentValue = flagIncrease ? _currentValue + step : _newValue;
        tmpChips.Text = Functions.currencyFormatter(_currentValue);
    }

    static long Amount(string text) => WireText.Parse(text.Replace("$", "").Replace(".", "").Replace(",", "").Trim());
}

/// <summary>The counter of a won amount, which logs nothing.</summary>
sealed class ChipIncrementorLuckyWin : ChipIncrementor
{
    public override void updateChips(string newValue) => CountTo(newValue);
}
