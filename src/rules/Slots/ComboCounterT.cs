namespace VelvetAce.Rules.Slots;

/// <summary>An odometer: it starts at all zeros, and its last digit changes fastest.</summary>
public sealed class ComboCounterT(int[] counterSizes)
{
    public int[] combo { get; } = new int[counterSizes.Length];

    /// <summary>Steps to the next combination; false after the last one.</summary>
    public bool Next()
    {
        for (var digit = combo.Length - 1; digit >= 0; digit--)
        {
            if (combo[digit] >= counterSizes[digit] - 1)
                continue;
            combo[digit]++;
            combo.AsSpan(digit + 1).Clear();
            return true;
        }
        return false;
    }

    public bool NextCombo() => Next();
}
