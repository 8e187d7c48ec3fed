/*
 * Gathers the pictures, ribbon word and optional win animation of a symbol, and draws them on a
 * tile. Of builds the icon from the symbol's index, and SymbolView.Show then picks the sharp or
 * the blurred picture from it.
 */
using System.Text.Json;
using VelvetAce.Client.Slots.Kit.Scenery;
using VelvetAce.Client.Slots.Kit.Wins;
using VelvetAce.Rules.Slots;

namespace VelvetAce.Client.Slots.Kit.Reels;

/// <summary>How one symbol looks in the chosen theme.</summary>
/// <param name="Caption">The word on its ribbon; empty for a symbol without one.</param>
sealed record SlotIcon(Sprite? iconSprite, Sprite? iconBlur, string Caption, Func<WinSymbolBehavior>? WinTemplate)
{
    public static SlotIcon Of(int symbol)
    {
        var name = Symbols.Names[symbol];
        // Without motion data the template stays null, and SlotSymbol falls back to the
        // controller's animation. With it, the data is read once here, and each win makes a new
        // behaviour from it.
        var motion = SlotSkin.WinMotion(name) is { } json ? JsonSerializer.Deserialize<WinMotion>(json) : null;
        return new(
            SlotSkin.Scene("symbols/" + name),
            SlotSkin.Scene($"symbols/{name}Blur"),
            symbol switch
            {
                Symbols.FreeSpin => Lang["slot.freeSpin"],
                Symbols.Wild => Lang["slot.wild"],
                Symbols.Bonus => Lang["slot.bonus"],
                Symbols.Scatter => Lang["slot.scatter"],
                Symbols.Jackpot => Lang.SlotStakeSelectionJackpot,
                _ => "",
            },
            motion is null ? null : () => new WinSpriteSeqAnimBehavior(motion)
        );
    }
}

/// <summary>A symbol's picture with the word on its ribbon.</summary>
sealed class SymbolView : Picture
{
    readonly Label caption = new Label("", Theme.SlotLettering) { MaxLines = 1 }
        .Sized(104, 24)
        .At(0, -42);

    public SymbolView(SlotIcon? icon = null)
    {
        Add(caption);
        if (icon is not null)
            Show(icon, blur: false);
    }

    public void Show(SlotIcon icon, bool blur)
    {
        // A symbol without a blurred picture stays sharp and keeps its word even while the reel
        // turns fast.
        blur &= icon.iconBlur is not null;
        (Sprite, caption.Text) = blur ? (icon.iconBlur, "") : (icon.iconSprite, icon.Caption);
    }
}
