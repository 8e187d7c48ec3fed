/*
 * Keeps a row of latching buttons, one for each reel, and turns the number held into a bet
 * multiplier. A click updates the pressed list, lets go of the oldest button if there are too
 * many, and then reports the new multiplier. GetMultiplier counts that list but GetHoldReels reads
 * the buttons' latches, so the two must change together.
 */
using VelvetAce.Client.Slots.Kit.Reels;
using VelvetAce.Client.Slots.Kit.Scenery;

namespace VelvetAce.Client.Slots.Kit.Betting;

/// <summary>Buttons that keep reels still in the next spin, for a higher bet. The server's machines have none.</summary>
sealed class HoldFeature : Row
{
    readonly SceneButton[] holdButtons;
    readonly List<SceneButton> pressed = [];

    public HoldFeature(int reels)
        : base(SlotGroupBehavior.TileWidth - 44)
    {
        holdButtons =
        [
            .. Enumerable
                .Range(1, reels)
                .Select(reel => new SceneButton($"Hold{reel}", "SquareButton", new(44)) { canFixed = true }),
        ];
        foreach (var button in holdButtons)
        {
            Add(button).Clicked = () => ClickEvenHandler(button);
            button.Face.Add(new Icon(Glyph.Lock));
        }
    }

    public event Action<int>? ChangeBetMultiplierEvent;

    public int maxHold { get; init; } = 2;

    /// <summary>For one, two, three, and four or more held reels.</summary>
    public int[] betMultipliers { get; init; } = [2, 4, 6, 8];
    public Label? multiplierText { get; init; }

    /// <summary>
    /// With the default table, no held reel gives 1, two give 4, and five would read the last
    /// entry, 8.
    /// </summary>
    public int GetMultiplier() =>
        pressed.Count == 0 ? 1 : Math.Max(1, betMultipliers[Math.Min(pressed.Count, betMultipliers.Length) - 1]);

    public bool[] GetHoldReels() => [.. holdButtons.Select(button => button.IsLatched)];

    protected override void OnStart() => multiplierText?.Text = GetMultiplier().ToWire();

    void ClickEvenHandler(SceneButton button)
    {
        if (!pressed.Remove(button))
            pressed.Add(button);
        if (pressed.Count > maxHold)
        {
            // The list is in click order, so the first is the oldest. One click adds at most one
            // button, so one release is enough.
            pressed[0].Release();
            pressed.RemoveAt(0);
        }
        multiplierText?.Text = GetMultiplier().ToWire();
        ChangeBetMultiplierEvent?.Invoke(GetMultiplier());
    }
}
