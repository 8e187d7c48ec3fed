/*
 * Builds the slot scene and wires it up. The constructor creates the reels, controls, win search
 * and states and adds the visible parts; OnStart shows the balance, listens to the server and puts
 * the state machine at rest. From there the current state handles the clicks, PreSpinState picks
 * the kind of spin, and the run ends in EndWinCalcEvent, which moves the machine to winState or
 * looseState. Some of the run's events are also passed on to GameEvents.
 */
using VelvetAce.Client.Slots.Kit.Betting;
using VelvetAce.Client.Slots.Kit.Reels;
using VelvetAce.Client.Slots.Kit.Scenery;
using VelvetAce.Client.Slots.Kit.Services;
using VelvetAce.Client.Slots.Kit.Spin;
using VelvetAce.Client.Slots.Kit.Windows;
using VelvetAce.Client.Slots.Kit.Wins;
using VelvetAce.Rules.Slots;

namespace VelvetAce.Client.Slots.Kit;

/// <summary>The themed slot machines' scene. Every theme is the same machine in other pictures.</summary>
[Scene(SceneNames.SlotKit)]
sealed partial class SlotController : SceneController
{
    const float NormalRotateTime = 2;
    const float TurboRotateTime = 1;

    readonly SlotPanel panel = new();
    readonly JackpotCounter jackpotCounter = new();

    /// <summary>
    /// The parts receive this controller while it is still being built, so one that reads another
    /// in its own constructor has to be created after it.
    /// </summary>
    public SlotController()
    {
        Name = nameof(SlotController);
        (Hub.FreeSpinCount, Hub.Spinning, Hub.SlotJackpotKazanildi) = (0, false, false);
        slotIcons = [.. Enumerable.Range(0, Machine.SymbolNames.Count).Select(SlotIcon.Of)];
        Reels = new(Machine, slotIcons);
        linesController = new(this, () => new GradientLineRenderer()) { Layer = 3 };
        controls = Attach(
            new SlotControls(this)
            {
                TotalBetSumText_New = panel.TotalBetAmountTxt,
                WinAmountText = panel.YourWinAmountTxt,
            }
        );
        winController = Attach(new WinController(this));
        Events = new(this);
        // RunSlotEndLess draws its stops from here; a spin sent to the server takes them from the
        // answer.
        rng = new(RNGType.Platform, Machine.Reels, Stage.Random);
        (iddleState, preSpinState, winState) = (new(this), new(this), new(this));
        (freeInputWinState, looseState) = (new(this), new(this));

        // It starts at nothing and does not grow, so that it can show no amount but the server's.
        controls.jackPots.Add(
            new(this, "Mega")
            {
                jp_symbol_id = Machine.JackpotSymbol,
                symbolsCount = Machine.JackpotSymbolCount,
                incValue = 0,
            }
        );

        var frame = new SlotFrame(Reels) { linesController };
        frame.Roof.Add(jackpotCounter);
        AddAll([MSound, new DayNightTracker(), frame, panel, .. controls.jackPots, Events.Instantiator, MGUI]);
        if (SlotSkin.Model is { } model)
            panel.Fit(model);
    }

    /// <summary>
    /// A run raises StartSpinEvent, EndSpinEvent and BeginWinCalcEvent in this order; on a win
    /// AnyWinEvent follows, then WinCoinsEvent and FreeSpinWinEvent if their amounts are above 0;
    /// EndWinCalcEvent comes last. A refused spin raises just EndWinCalcEvent.
    /// </summary>
    public event Action? StartSpinEvent;
    public event Action? EndSpinEvent;
    public event Action? BeginWinCalcEvent;
    public event Action? AnyWinEvent;
    public event Action<long>? WinCoinsEvent;
    public event Action<int>? FreeSpinWinEvent;

    /// <summary>A spin is over, won or not; a refused one counts as lost.</summary>
    public event Action<bool>? EndWinCalcEvent;

    public string MachineID => "Themed";
    public SlotMachine Machine => ThemedMachine.Definition;
    public IReadOnlyList<SlotIcon> slotIcons { get; }
    public ReelSet Reels { get; }
    public LinesController linesController { get; }
    public SlotControls controls { get; }
    public WinController winController { get; }
    public SlotEvents Events { get; }
    public SoundMaster MSound { get; } = new() { musicVolumeMult = 0.3f };
    /// <summary>
    /// minWin is compared with WinCoins, so it means 200 line units, not chips; a win of 199 gets
    /// no big win message.
    /// </summary>
    public SlotPlayer MPlayer { get; } = new() { minWin = 200 };
    public GuiController MGUI { get; } = new();
    public WildFeature? wildFeature { get; set; }

    /// <summary>For a symbol whose theme gives it no win animation.</summary>
    public Func<WinSymbolBehavior> winSymbolBehavior { get; set; } = () => new WinSpriteScaleBehavior();

    public StateMachine stateMachine { get; } = new();
    /// <summary>
    /// These states are kept and entered again, unlike the spin states, which PreSpinState makes
    /// anew. State counts their exits, which keeps a show of an earlier visit from starting a spin.
    /// </summary>
    public IddleState iddleState { get; }
    public PreSpinState preSpinState { get; }
    public WinState winState { get; }
    public FreeInputWinState freeInputWinState { get; }
    public LooseState looseState { get; }

    protected override void OnStart()
    {
        UpdateBalance();
        ListenToServer();
        BindControls();
        Add(new LinesBanner(Machine.Lines.Count));
        Add(new FreeSpinsBanner(controls)).SiblingIndex = panel.SiblingIndex + 1;

        // Has to come before the first EndWinCalcEvent, because ChangeState calls Exit on
        // CurrentState, which is null until now.
        stateMachine.Initialize(iddleState);
        EndWinCalcEvent += win => stateMachine.ChangeState(win ? winState : looseState);
        // A wildFeature must be set before OnStart to be started here; without one the step is
        // skipped.
        if (Machine.useWild)
            wildFeature?.InitStart(this);
        ForwardToGameEvents();

        foreach (var reel in Reels.Reels)
            reel.Landed += () => MSound.PlayClip(0, Clip("ReelStop"));
        MSound.SetMusicAndPlay(Clip("Music"));
    }

    protected override void OnFrame() => rng.Update();

    AudioClip? Clip(string name) => Stage.Sounds["Slots/" + name];

    void ForwardToGameEvents()
    {
        var game = GameEvents.Instance;
        StartSpinEvent += () => game.SpinEvent?.Invoke(MachineID);
        AnyWinEvent += () => game.WinEvent?.Invoke(MachineID);
        // The game's event takes an int, so a larger amount is capped: 3000000000 arrives as
        // 2147483647.
        WinCoinsEvent += coins => game.WinCoinsEvent?.Invoke(MachineID, int.CreateSaturating(coins));
    }
}
