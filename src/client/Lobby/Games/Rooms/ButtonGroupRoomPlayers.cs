/*
 * Offers one tile for each table size and keeps the chosen size in the preferences, under a
 * separate key for Sit & Go. OnCreate restores the last choice through chooseButton, the same path
 * a click takes. The preference is the only record of the choice: getSelectedPlayerCount reads it
 * back, and the tiles merely show it.
 */
namespace VelvetAce.Client.Lobby.Games.Rooms;

/// <summary>The choice of a table's size, which is remembered. Sit &amp; Go has a choice of its own.</summary>
sealed class ButtonGroupRoomPlayers : Row
{
    /// <summary>
    /// Stands for no particular size, both as a tile's key and as the stored value.
    /// </summary>
    const int Any = 0;

    readonly bool sitAndGo;
    readonly Dictionary<int, Tile> arrayButtons;

    public ButtonGroupRoomPlayers(bool sitAndGo)
        : base(Theme.Gap)
    {
        this.sitAndGo = sitAndGo;
        int[] counts = sitAndGo ? [5, 9] : [3, 5, 9, Any];
        arrayButtons = counts.ToDictionary(
            count => count,
            count => Add(new Tile(count, sitAndGo, () => chooseButton(count)))
        );
    }

    public Action? Changed { get; init; }

    string Preference => sitAndGo ? "RoomPlayerCountSitngo" : "RoomPlayerCount";

    public int getSelectedPlayerCount() => Prefs.GetInt(Preference);

    /// <summary>
    /// Stores the choice before raising Changed, so a handler that calls getSelectedPlayerCount
    /// gets the new size.
    /// </summary>
    public void chooseButton(int playerCount)
    {
        resetAllButtons();
        Prefs.SetInt(Preference, playerCount);
        // A count other than 3, 5 or 9 marks the Any tile. Sit & Go has neither that tile nor one
        // for 3, so there the lookup may give null and no tile is marked.
        arrayButtons.GetValueOrDefault(playerCount is 3 or 5 or 9 ? playerCount : Any)?.Mark(chosen: true);
        Changed?.Invoke();
        Sound.PanelOpened();
    }

    public void resetAllButtons()
    {
        foreach (var tile in arrayButtons.Values)
            tile.Mark(chosen: false);
    }

    /// <summary>
    /// Restoring goes through the full choice, so Changed and the sound also run at creation.
    /// Without a stored value, Sit &amp; Go starts at 5 and the other at Any.
    /// </summary>
    protected override void OnCreate() => chooseButton(Prefs.GetInt(Preference, sitAndGo ? 5 : Any));

    sealed class Tile : Pressable
    {
        readonly int seats;
        readonly Label caption = new("", Theme.CardTitle) { MaxLines = 1, Height = 38 };

        public Tile(int seats, bool wide, Action clicked)
            : base($"Seats{seats}", new CardFrame(Theme.PlumCard), clicked)
        {
            (this.seats, Silent, Size) = (seats, true, wide ? new Vector2(216, 112) : new Vector2(164, 184));
            // A wide tile sets the picture to the left of the caption; a narrow one sets it above.
            Content.Add(new Picture($"Stakes/Seats{seats}").At(wide ? -26 : 0, wide ? 0 : 24));
            Content.Add(caption.At(wide ? 70 : 0, wide ? 0 : -54)).Width = wide ? 48 : 140;
        }

        public void Mark(bool chosen)
        {
            var frame = (CardFrame)Content;
            (frame.Colors, frame.Featured) = (chosen ? Theme.VioletCard : Theme.PlumCard, chosen);
            frame.Tint = chosen ? Theme.White : Theme.Muted;
        }

        /// <summary>
        /// Set on each enabling, so the word for Any follows the current language.
        /// </summary>
        protected override void OnEnable() => caption.Text = seats == Any ? Lang.RoomPlayerSelectionAny : $"{seats}";
    }
}
