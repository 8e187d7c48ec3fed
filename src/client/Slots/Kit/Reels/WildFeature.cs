/*
 * Looks for wilds when a spin ends and, in the expanding variant, makes their reels wild until the
 * next spin starts. InitStart ties a feature to the controller's two spin events, and the end
 * handler fills the lists of wild tiles and reels. The expanding feature then changes the tiles'
 * symbol ids, remembers the old ones and lays a growing overlay on each reel; the start handler
 * undoes all of this.
 */
using VelvetAce.Client.Slots.Kit.Tweens;

namespace VelvetAce.Client.Slots.Kit.Reels;

/// <summary>Finds the wilds in the window after each spin.</summary>
class WildFeature
{
    public IReadOnlyList<SlotSymbol> wildSymbols { get; private set; } = [];
    public IReadOnlyList<SlotGroupBehavior> wildReels { get; private set; } = [];

    protected SlotController Controller { get; private set; } = null!;

    /// <summary>
    /// Call it once per feature: a second call would subscribe the handlers again, and each spin
    /// would then be handled twice.
    /// </summary>
    public void InitStart(SlotController controller)
    {
        Controller = controller;
        controller.StartSpinEvent += StartSpinEventHandler;
        controller.EndSpinEvent += EndSpinEventHandler;
    }

    protected virtual void StartSpinEventHandler() { }

    protected virtual void EndSpinEventHandler()
    {
        var reels = Controller.Reels;
        var cells = reels.Window.CellsWith(Controller.Machine.wild_id);
        wildSymbols = [.. cells.Select(cell => reels[cell])];
        // A reel with two wilds gives two cells; without Distinct it would get two overlays.
        wildReels = [.. cells.Select(cell => reels.Reels[cell.Reel]).Distinct()];
    }
}

/// <summary>
/// Turns each reel that shows a wild into wilds from top to bottom, until the next spin. The server does not expand
/// wilds, so a scene that it pays must not use this.
/// </summary>
sealed class ExpandingWildFeature : WildFeature
{
    const float GrowSeconds = 0.5f;

    readonly Dictionary<SlotSymbol, int> dict = [];
    readonly List<ExpandingWildSymbol> ewObjects = [];

    protected override void EndSpinEventHandler()
    {
        // The base fills wildReels, so it has to run before the loop.
        base.EndSpinEventHandler();
        var wild = Controller.Machine.wild_id;
        foreach (var reel in wildReels)
        {
            foreach (var tile in reel.Window)
            {
                dict[tile] = tile.IconID;
                // Only the id turns wild. The tile keeps its picture while the overlay grows over
                // it, and is hidden once that has had its time.
                tile.SetIcon(tile.Icon, wild);
                TweenExt.DelayAction(tile, GrowSeconds, () => tile.Active = false);
            }
            ewObjects.Add(reel.Add(new ExpandingWildSymbol(reel, Controller.slotIcons[wild], GrowSeconds)));
        }
    }

    protected override void StartSpinEventHandler()
    {
        ewObjects.ForEach(overlay => overlay.CloseAndDestroy());
        foreach (var (tile, id) in dict)
        {
            // A spin may start before the tile's delayed hiding has run; left pending, it would
            // hide the tile in the middle of the new spin.
            SimpleTween.Cancel(tile, false);
            tile.SetIcon(Controller.slotIcons[id], id);
            tile.Active = true;
        }
        ewObjects.Clear();
        dict.Clear();
    }
}

/// <summary>The wild that covers a whole reel. It lights up whenever a tile beneath it wins.</summary>
sealed class ExpandingWildSymbol : Box
{
    public ExpandingWildSymbol(SlotGroupBehavior reel, SlotIcon wild, float growSeconds)
        : base(Theme.GoldPanelBox)
    {
        (Size, Scale, Layer) = (reel.Size - new Vector2(8), 0, 1);
        var light = Add(new Glow(Theme.Candlelight, Width, Height).Hidden());
        Add(new SymbolView(wild));
        foreach (var tile in reel.Window)
        {
            tile.WinShowEvent += Light;
            tile.WinShowCancelEvent += Dim;
            // The tiles live on after the overlay, so its handlers must come off them when it is
            // destroyed.
            WhenDestroyed(() =>
            {
                tile.WinShowEvent -= Light;
                tile.WinShowCancelEvent -= Dim;
            });
        }
        this.ScaleTo(1, growSeconds, Ease.OutBounce);

        void Light(SlotSymbol _) => light.Active = true;
        void Dim(SlotSymbol _) => light.Active = false;
    }

    public void CloseAndDestroy() => this.ScaleTo(0, 0.3f, Ease.Linear).Then(Destroy);
}
