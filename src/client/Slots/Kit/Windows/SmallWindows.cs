/*
 * Builds three fixed windows and a rising text on the kit's pop-up base and label. Each window's
 * constructor hands the base a name and a framed picture, then fills the panel; nothing appears
 * until ShowWindow is called. The OK button, the close buttons and Escape all end in CloseWindow,
 * which acts only once for a window. The settings toggles pass each change straight to the sound
 * master, so closing that window has nothing to save. The rising text needs no call, as it sets
 * off from OnStart.
 */
using VelvetAce.Client.Slots.Kit.Reels;
using VelvetAce.Client.Slots.Kit.Scenery;
using VelvetAce.Client.Slots.Kit.Services;
using VelvetAce.Client.Slots.Kit.Tweens;
using VelvetAce.Rules.Slots;

namespace VelvetAce.Client.Slots.Kit.Windows;

/// <summary>A warning in the theme's frame.</summary>
sealed class GreekPopup_New : PopUpsController
{
    public GreekPopup_New(string WarningTxt, string OkTxt)
        : base("WarningPopup", new Picture(SlotSkin.Ui("AboutPopUp")))
    {
        Panel.Add(
            new Picture("Slots/Hoard")
            {
                Width = 190,
                Y = 96,
                Greyed = true,
            }
        );
        Panel.Add(new Label(WarningTxt, Theme.Subheading.Sized(22)).Sized(480, 76).At(0, 4));
        Panel.Add(SceneButton.Wide("ButtonOk", OkTxt, CloseWindow)).At(0, -84);
        AddCloseButton(268, 158);
    }
}

/// <summary>Says how the jackpot is won, and how much of it.</summary>
sealed class JackpotInfoWindow : PopUpsController
{
    public JackpotInfoWindow()
        : base("CanakPopupBJP", new Picture(SlotSkin.Ui("AboutPopUp")))
    {
        // Silences the base's open and close sounds. The close button and Escape play a sound of
        // their own instead, through the action given to AddCloseButton, which runs before
        // CloseWindow.
        PlaysSounds = false;
        var icon = SlotIcon.Of(Symbols.Jackpot);
        // This query is lazy and would make new views each time it is read, so it is read just
        // once, when it is spread into the row.
        var symbols = Enumerable
            .Range(0, ThemedMachine.Definition.JackpotSymbolCount)
            .Select(_ => new SymbolView(icon));
        Panel.Add(
            new Label(Lang.SlotStakeSelectionJackpot, Theme.Title with { UpperCase = true }).Sized(420, 40).At(0, 130)
        );
        Panel.Add(new Row(0) { Children = [.. symbols], Y = 40 });
        Panel.Add(
            new Label(
                Lang.SlotSceneJackpotInfo.Replace("{p}", Hub.SlotVerilecekJackpotYuzde.ToWire()),
                Theme.Body.Sized(18)
            )
                .Sized(500, 92)
                .At(0, -82)
        );
        AddCloseButton(268, 158, Sound.PanelClosed);
    }
}

/// <summary>The machines' own switches for effects and music.</summary>
sealed class SettingsController_New : PopUpsController
{
    public SettingsController_New(SoundMaster sound)
        : base("Settings", new Picture(SlotSkin.Ui("SettingsPopUp")))
    {
        Panel.Add(new Label(Lang.SettingsTitle, Theme.Title with { UpperCase = true }).Sized(360, 40).At(0, 124));
        Panel.Add(
            Line(Glyph.VolumeHigh, Lang.SoundFx, new SkinToggle("SoundBtn", sound.SetSound) { IsOn = sound.SoundOn })
                .At(0, 42)
        );
        Panel.Add(
            Line(Glyph.Music, Lang.Music, new SkinToggle("MusicBtn", sound.SetMusic) { IsOn = sound.MusicOn })
                .At(0, -54)
        );
        AddCloseButton(228, 158);
    }

    static Box Line(Glyph glyph, string text, Toggle toggle) =>
        new Box(Theme.WellBox)
        {
            new Icon(glyph, 32, Theme.GoldMetal).At(-160, 0),
            new Label(text, Theme.Subheading.Sized(21).Left).Sized(210, 56).At(-22, 0),
            toggle.At(140, 0),
        }.Sized(400, 80);

    sealed class SkinToggle : Toggle
    {
        /// <summary>
        /// Field initializers run before the base constructor, so the picture already exists if
        /// OnToggled is reached from there.
        /// </summary>
        readonly Picture face = new(SlotSkin.Ui("ToggleButtonOff"));

        public SkinToggle(string name, Action<bool> changed)
            : base(name, changed) => Add(face);

        protected override void OnToggled() => face.Sprite = SlotSkin.Ui(IsOn ? "ToggleButtonOn" : "ToggleButtonOff");
    }
}

/// <summary>A text that rises from where it is put, and is gone.</summary>
sealed class GUIFlyer(string text) : Label(text, Theme.Title)
{
    public event Action? StartEvent;
    public event Action? EndEvent;

    public float distance { get; init; } = 300;
    public float flyTime { get; init; } = 1.5f;
    public float delay { get; init; }
    public bool destroy { get; init; } = true;

    /// <summary>
    /// StartEvent fires at once, before the delay has passed. OnStart already calls this, so a
    /// further call by hand starts a second rise from wherever the text then stands.
    /// </summary>
    public void Fly()
    {
        StartEvent?.Invoke();
        // The end point is fixed here: from a Y of 40 with the default distance the text stops at
        // 340, after 1.5 seconds. EndEvent is added before Destroy so that its listeners still
        // find the text in place. With destroy off, the text stays at the top.
        SimpleTween
            .Value(this, Y, Y + distance, flyTime)
            .SetEase(Ease.OutCubic)
            .SetDelay(delay)
            .SetOnUpdate(y => Y = y)
            .AddCompleteCallBack(() => EndEvent?.Invoke())
            .AddCompleteCallBack(destroy ? Destroy : null);
    }

    protected override void OnStart() => Fly();
}
