namespace VelvetAce.Engine.Controls;

/// <summary>An on or off choice. It has no look of its own.</summary>
public class Toggle(string name = "", Action<bool>? changed = null) : Clickable(name)
{
    public Action<bool>? Changed { get; set; } = changed;

    /// <summary>Setting it tells nobody; <see cref="Change"/> does.</summary>
    public bool IsOn
    {
        get;
        set
        {
            if (!SetLook(ref field, value))
                return;
            if (value)
                Group?.Chosen(this);
            OnToggled();
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field = value;
            if (IsOn)
                value?.Chosen(this);
        }
    }

    /// <summary>Sets it as the player would: if that changes it, its listeners hear, after those of the one it replaces.</summary>
    public void Change(bool on)
    {
        if (IsOn == on)
            return;
        var replaced = on ? Group?.Current : null;
        IsOn = on;
        replaced?.Changed?.Invoke(false);
        Changed?.Invoke(on);
    }

    public override void Click()
    {
        Change(!IsOn || Group is { AllowsNone: false });
        base.Click();
    }

    /// <summary>It has gone on or off, by whatever road.</summary>
    protected virtual void OnToggled() { }
}

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup
{
    Toggle? latest;

    /// <summary>Whether a click on the toggle that is on turns it off.</summary>
    public bool AllowsNone { get; init; }

    public Toggle? Current => latest is { IsOn: true, IsDestroyed: false } && latest.Group == this ? latest : null;

    internal void Chosen(Toggle toggle)
    {
        if (Current is { } previous && previous != toggle)
            previous.IsOn = false;
        latest = toggle;
    }
}
