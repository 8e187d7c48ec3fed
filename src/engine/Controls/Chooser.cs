namespace VelvetAce.Engine.Controls;

/// <summary>A dropdown's behaviour: one of some texts is chosen from a list that opens above everything.</summary>
public abstract class Chooser(string name) : Clickable(name)
{
    const float ListGap = 6;
    const float CanvasMargin = 8;

    Overlay? open;

    public Action<int>? Changed { get; set; }

    /// <summary>Setting them keeps the selected index where it can, and tells nobody.</summary>
    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            CloseList();
            field = [.. value];
            Selected = Selected;
        }
    } = [];

    /// <summary>Kept among the options. Setting it tells nobody; <see cref="Change"/> does.</summary>
    public int Selected
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
            OnSelected();
        }
    }

    public string SelectedText => Options.Count > 0 ? Options[Selected] : "";
    public bool IsOpen => open is not null;

    /// <summary>Chooses as the player would: the list closes, and if the choice is new the listeners hear.</summary>
    public void Change(int index)
    {
        CloseList();
        var before = Selected;
        Selected = index;
        if (Selected != before)
            Changed?.Invoke(Selected);
    }

    public override void Click()
    {
        if (!IsOpen && Options.Count > 0)
            OpenList();
        base.Click();
    }

    /// <summary>Makes the list of options, with a size of its own. Its rows call <see cref="Change"/>.</summary>
    protected abstract Node NewList();

    protected abstract void OnSelected();

    protected override void OnDisable() => CloseList();

    void OpenList()
    {
        open = Stage.Overlay.Add(
            new Overlay
            {
                Name = Name + "List",
                ClickedOutside = CloseList,
                Escaped = CloseList,
            }
        );
        var list = open.Add(NewList());
        list.CatchesPointer = true;

        var room = Vector2.Max(Vector2.Zero, (Stage.Size - list.Size) / 2 - new Vector2(CanvasMargin));
        var away = new Vector2(0, (WorldBounds.Height + list.Height) / 2 + ListGap);
        var below = WorldPosition - away;
        list.Position = Vector2.Clamp(below.Y >= -room.Y ? below : WorldPosition + away, -room, room);
    }

    void CloseList()
    {
        open?.Destroy();
        open = null;
    }
}
