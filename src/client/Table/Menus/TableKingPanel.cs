/*
 * A small notice that explains the table king's crown and closes by timer or by its button.
 * OnStart begins a tick each second; UpdateTime counts the ticks and, unless _stay is set, closes
 * it silently. The button takes the route with a sound. Both routes end in destroyPopupSilent,
 * which plays the closing clip, and the end of that clip destroys the node.
 */
namespace VelvetAce.Client.Table.Menus;

/// <summary>Says what the crown means, and goes by itself.</summary>
sealed class TableKingPanel : Box
{
    const int expirationTime = 5;
    const string Popout = "TableKingPopout";

    readonly Animator animator;
    int time;
    bool destroyed;

    public TableKingPanel()
        : base(Theme.WinnerToastBox)
    {
        (Name, Padding, CatchesPointer) = ("pnlTableKing", new(20, 16), true);
        var words = new Column(4)
        {
            new Label(Lang.TableKing, Theme.Title.Sized(22).Left) { Width = 330, MaxLines = 1 },
            new Label(Lang.TableKingDescription, Theme.Body.Left) { Width = 330 },
        };
        Add(
            new Row(Theme.Gap)
            {
                new Node { new Glow(Theme.Candlelight.Faded(0.55f), 130), new Picture("Art/Crown").Sized(84) },
                words,
            }
        );
        Add(
            new CloseButton(destroyPopup) { Silent = true, Floats = true }
                .Sized(36)
                .Docked(Anchor.TopRight, -32, -28)
        );
        animator = Attach(
            new Animator
            {
                DefaultState = "Appear",
                ["Appear"] = new Clip(0.25f)
                    .Scale(this, (0, 0.7f), (0.25f, 1, Ease.OutBack))
                    .Alpha(this, (0, 0), (0.2f, 1)),
                [Popout] = new Clip(1).Scale(this, (0, 1), (0.3f, 0.8f)).Alpha(this, (0, 1), (0.3f, 0)).AtEnd(Destroy),
            }
        );
    }

    /// <summary>Keeps it until its close button is pressed.</summary>
    public bool _stay { get; init; }

    protected override void OnStart() => Every(1, UpdateTime);

    void UpdateTime()
    {
        // The comparison is strict, so ticks 1 to 5 pass and the sixth closes it, after about six
        // seconds. With _stay set, counting goes on without effect.
        if (++time > expirationTime && !_stay)
            destroyPopupSilent();
    }

    void destroyPopup()
    {
        Sound.PanelClosed();
        destroyPopupSilent();
    }

    void destroyPopupSilent()
    {
        // Ticks continue while the closing clip runs, so without this guard a later one could
        // start the clip again and put off the destruction.
        if (destroyed)
            return;
        // Also stops taking the pointer at once, as the panel remains for the clip's full second
        // although it has faded out by 0.3 s.
        destroyed = IgnoresPointer = true;
        animator.Play(Popout);
    }
}
