/*
 * Builds the clover machine's scene and links it to the server. The constructor stacks background,
 * reels, counter, panel and popups; OnStart fills in the opening figures, binds the buttons and
 * registers the handlers. A spin request is answered by "cloverspinslot" and a star pick by
 * "bonusstar", and those two handlers drive the rest of the controller. The small helpers at the
 * end put sounds behind one setting and switch buttons in groups.
 */
using VelvetAce.Rules.Slots;
using VelvetAce.Rules.Slots.Clover;

namespace VelvetAce.Client.Slots.Clover;

/// <summary>The clover machine's scene. The server decides and pays every spin; the sums here are only for display.</summary>
[Scene(SceneNames.SlotClover)]
sealed partial class SlotController_Clover : SceneController
{
    const string SoundPreference = "clover_sound_effect";

    /// <summary>
    /// The position in this array is the symbol ID, so window cells can index it directly.
    /// </summary>
    readonly SlotIcon_Clover[] slotIcons = [.. CloverSymbols.Names.Select((_, id) => new SlotIcon_Clover(id))];
    readonly ReelData[] strips = ReadStrips();
    readonly long BetAmount = WireText.Parse(Hub.SlotCloverMiktar);
    readonly CloverPanel panel = new();
    readonly RespinCounter FreeSpinObj = new();
    /// <summary>
    /// Added last to lie above the panel, so it must ignore the pointer or it could keep clicks
    /// from the buttons.
    /// </summary>
    readonly Node popups = new() { Tag = "PopupTag", IgnoresPointer = true };
    readonly Clover_BgScript BackgroundImg;
    readonly CloverReels AllReels;
    readonly AudioSource ReelsSound;

    public SlotController_Clover()
    {
        Name = "_Controller";
        // The callback uses popups, which exists by now because field initialisers run before the
        // constructor's body.
        BackgroundImg = new(point => popups.Add(new CloverFireworks(point)));
        AllReels = new(strips, slotIcons);
        ReelsSound = Attach(new AudioSource { Clip = ReelStoppedSound });
        AddAll([BackgroundImg, AllReels, FreeSpinObj, panel, popups]);
    }

    IReadOnlyList<ReelsBehaviour> slotGroupsBeh => AllReels.Reels;
    static AudioClip? ReelStoppedSound => Sound.ReelSpinEnd;
    /// <summary>
    /// Both the general toggle and this machine's own preference must be 1. It is worked out at
    /// each read, so a change applies to the next sound, not to one already playing.
    /// </summary>
    static bool SoundsAllowed => Hub.SoundToggle == 1 && Prefs.GetInt(SoundPreference, 1) == 1;
    static long MiniBonus => WireText.Parse(Hub.SlotCloverMiniBonusMiktar);
    static long MinorBonus => WireText.Parse(Hub.SlotCloverMinorBonusMiktar);

    public void ToLobby()
    {
        StopRoutines();
        BacktoTheLobby();
        Hub.SahneCagir(SceneNames.Lobby);
    }

    public void BacktoTheLobby() => Server.Clear();

    /// <summary>The screen covers the auto button, so auto spins would go on being charged unseen.</summary>
    public override void showCanvasOffline(bool show)
    {
        // Hiding the screen does not bring auto mode back; the player has to start it again.
        if (show)
            StopAutoMode();
        base.showCanvasOffline(show);
    }

    protected override void OnStart()
    {
        Prefs.SetInt(SoundPreference, 1);
        panel.MiniBonuTmp.Text = "$" + Functions.paraCevir(MiniBonus);
        panel.MinorBonusTmp.Text = "$" + Functions.paraCevir(MinorBonus);
        FollowJackpot(panel.MajorJackpotTmp, "major", Hub.SlotCloverMajorJackpotMiktar);
        FollowJackpot(panel.GrandJackpotTmp, "grand", Hub.SlotCloverGrandJackpotMiktar);
        panel.WinTxt.Text = Functions.currencyFormatter(0);
        // The balance and multiplier are set before the buttons are bound, as the bet buttons
        // calculate with both.
        ShowBalance(Hub.USerChipAmount);
        SetMultiplier(1);
        BindButtons();
        Server
            .On("cloverspinslot", OnSpinReply)
            .On("bonusstar", OnBonusStar)
            .On("notification", Attach(new SlotJackpotPopupShower()).OnNotification)
            .On("under_maintenance", push => showCanvasOffline(push.Text("m") == "1"));
        // However the scene ends, the music of a win must not play on in the next.
        WhenDestroyed(Sound.Stop);
    }

    static ReelData[] ReadStrips()
    {
        List<int>[] lists =
        [
            Hub.SlotCloverReel1SymbolList,
            Hub.SlotCloverReel2SymbolList,
            Hub.SlotCloverReel3SymbolList,
            Hub.SlotCloverReel4SymbolList,
            Hub.SlotCloverReel5SymbolList,
        ];
        return [.. lists.Select(list => new ReelData(list))];
    }

    /// <summary>
    /// The label starts with the value known on entry, and then changes only when the lobby room
    /// reports this tier's own variable, such as one ending in "_major_jackpot". Other room updates
    /// are ignored.
    /// </summary>
    void FollowJackpot(Label label, string tier, string atEntry)
    {
        var variable = $"slot_clover_{Hub.SlotCloverID}_{tier}_jackpot";
        label.Text = Functions.currencyFormatter(WireText.Parse(atEntry));
        Server.On<RoomUpdate>(update =>
        {
            if (update.Room.Name == RoomNames.Lobby && update.Changed(variable))
                label.Text = Functions.currencyFormatter(update.Room.Chips(variable));
        });
    }

    static void Play(AudioClip? clip, bool loop = false)
    {
        if (SoundsAllowed)
            Sound.Play(clip, loop);
    }

    /// <summary>
    /// Plays whatever clip the source holds: the stop sound normally, but the feature's music while
    /// that is set, which is how the music resumes after a jackpot effect.
    /// </summary>
    void PlayReelsSound()
    {
        if (SoundsAllowed)
            ReelsSound.Play();
    }

    static void Enable(bool on, params Pressable[] buttons)
    {
        foreach (var button in buttons)
            button.Interactable = on;
    }
}
