using VelvetAce.Client.Slots.Kit.Wins;

namespace VelvetAce.Client.Slots.Kit.Reels;

/// <summary>One tile of a reel.</summary>
sealed class SlotSymbol : Node
{
    readonly SymbolView view = new();
    WinSymbolBehavior? wsb;
    Particles? particles;

    public SlotSymbol()
    {
        Size = new(SlotGroupBehavior.TileWidth, SlotGroupBehavior.TileHeight);
        Add(view);
    }

    public event Action<SlotSymbol>? WinShowEvent;
    public event Action<SlotSymbol>? WinShowCancelEvent;

    public SlotIcon Icon { get; private set; } = null!;

    /// <summary>The symbol that the win search sees here, which a wild feature may set apart from the picture.</summary>
    public int IconID { get; private set; }

    public void SetIcon(SlotIcon icon, int iconID, bool blur = false)
    {
        (Icon, IconID) = (icon, iconID);
        view.Show(icon, blur);
    }

    public void ShowSymbol() => view.Active = true;

    public void HideSymbol() => view.Active = false;

    /// <summary>Plays the symbol's own win animation, or else the machine's.</summary>
    public void ShowWinTemplate()
    {
        DestroyWinObject();
        if ((Icon.WinTemplate ?? Nearest<SlotController>()?.winSymbolBehavior) is not { } template)
            return;
        BringToFront();
        wsb = Add(template());
        WinShowEvent?.Invoke(this);
    }

    public void DestroyWinObject()
    {
        ShowSymbol();
        wsb?.Destroy();
        wsb = null;
        WinShowCancelEvent?.Invoke(this);
    }

    public void ShowParticles(bool activity, ParticleStyle style)
    {
        if (activity)
            particles ??= Add(new Particles(style) { Layer = 1 });
        else
        {
            particles?.Destroy();
            particles = null;
        }
    }
}
