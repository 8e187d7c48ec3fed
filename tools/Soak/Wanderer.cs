/*
 * Plays one person at the casino by sending random input to a TestPlayer's stage. The caller asks
 * IsDue, then calls Wander for aimless play or HeadHome on the way to the lobby, where RestIfHome
 * tells whether there is anything left to do. Both kinds of turn begin with BeginTurn, which sets
 * the next due time and starts the game if it is not running. What is done goes into the shared
 * diary, and every choice is drawn from the shared Random.
 */
using System.Text.RegularExpressions;
using VelvetAce.Client.Core;
using VelvetAce.Engine.Controls;
using VelvetAce.Engine.Input;

namespace VelvetAce.Tools.Soak;

/// <summary>A player who clicks and types at random, with a liking for controls not yet tried.</summary>
sealed partial class Wanderer(TestPlayer player, string name, Random random, Diary diary)
{
    /// <summary>
    /// Awkward input for any text field: nothing at all, a negative number, one too large for a
    /// long, markup, right-to-left and wide characters, separators, a path, and a very long word.
    /// </summary>
    static readonly string[] Phrases =
    [
        "",
        "0",
        "-5",
        "1000000",
        "99999999999999999999",
        "ann@example.com",
        "Secret-123",
        "Lucky Ann",
        "<color=red><b>bold</b>",
        "مرحبا 123",
        "こんにちは 🎰",
        "a||||b xx {0} '; --",
        "../../file",
        new string('W', 400),
    ];

    readonly Dictionary<string, int> tried = [];
    /// <summary>
    /// Starts at the earliest possible time, so the first look finds the wanderer due.
    /// </summary>
    DateTimeOffset due;

    public TestPlayer Player => player;
    public string Name => name;
    public bool IsDue => player.Clock.GetUtcNow() >= due;

    InputRouter Input => player.Stage.Input;

    public void Wander()
    {
        if (!BeginTurn())
            return;
        // Of forty draws one presses a key, one turns the wheel, one drags, and the other 37
        // click.
        switch (random.Next(40))
        {
            case 0:
                Press(random.GetItems([Key.Escape, Key.Enter, Key.Tab, Key.Space], 1)[0]);
                break;
            case 1:
                Note("turns the wheel");
                Input.PointerMove(AnyPoint());
                Input.Wheel(new Vector2(0, random.Next(-8, 4)));
                break;
            case 2:
                Drag();
                break;
            default:
                // A control clicked three times has a liking of 1 / 4, against 1 for a new one, so
                // it is tried less but never ruled out.
                ClickOne(control => 1.0 / (1 + tried.GetValueOrDefault(KeyOf(control))));
                break;
        }
    }

    /// <summary>Whether the player stands in the lobby with nothing over it, and so has nothing to do.</summary>
    public bool RestIfHome()
    {
        var home =
            player is { IsRunning: true, Scene: SceneNames.Lobby, Network.IsConnected: true }
            && player.CanClick("Settings");
        if (home)
            Pause(1);
        return home;
    }

    public void HeadHome()
    {
        // With one way out among twenty other controls, the way out is taken 100 times in 120. The
        // others keep a small chance, so a screen whose exit has none of these names can still be
        // left.
        if (BeginTurn())
            ClickOne(control => WayOut().IsMatch(control.Name) ? 100 : 1);
        // Replaces the random rest set by BeginTurn, which could be longer than the evening waits
        // for everybody to settle.
        Pause(1);
    }

    [GeneratedRegex(
        "Close|Back|Leave|Lobby|Menu|Home|Guest|Claim|Connect|Collect|Skip|Reactivate",
        RegexOptions.IgnoreCase
    )]
    private static partial Regex WayOut();

    /// <summary>
    /// The scene is part of the key, so the same path in two scenes is counted apart.
    /// </summary>
    string KeyOf(Control control) => $"{player.Scene}/{TestStage.PathOf(control)}";

    bool BeginTurn()
    {
        // Mostly unhurried, sometimes as fast as a double click, and sometimes away for a while.
        Pause(
            random.Next(50) switch
            {
                < 6 => 0,
                6 => random.Next(60),
                _ => random.NextDouble() * 3,
            }
        );
        // A turn that finds the game closed is spent on launching it, and the caller does nothing
        // more.
        if (player.IsRunning)
            return true;
        Note("starts the game");
        player.Launch();
        return false;
    }

    public void Pause(double seconds) => due = player.Clock.GetUtcNow().AddSeconds(seconds);

    /// <summary>
    /// The smallest key wins: for the same draw of 0.5, a liking of 1 gives 0.69 and a liking of
    /// 0.25 gives 2.77. The first control in that order that the pointer would really hit is
    /// clicked, so covered ones are skipped.
    /// </summary>
    void ClickOne(Func<Control, double> liking)
    {
        // Sorting by these keys draws each control with a chance in proportion to its liking.
        var control = player
            .Visible.OfType<Control>()
            .Where(control => control.Interactable)
            .OrderBy(control => -Math.Log(1 - random.NextDouble()) / liking(control))
            .FirstOrDefault(control => Input.ControlAt(control.WorldPosition) == control);
        if (control is null)
            return;
        // Taken before the click, which may change the scene. Noting it first also leaves the
        // click in the diary if it throws.
        var key = KeyOf(control);
        tried[key] = tried.GetValueOrDefault(key) + 1;
        Note($"clicks {key}");
        Input.PointerDown(control.WorldPosition);
        Input.PointerUp(Input.PointerPosition);
        if (Input.Focused is TextInput)
            Write(Phrases[random.Next(Phrases.Length)]);
    }

    void Write(string phrase)
    {
        // Only the diary's copy is cut to 30 characters; the field is given the whole phrase.
        Note($"types \"{phrase[..Math.Min(phrase.Length, 30)]}\"");
        Input.KeyDown(new KeyPress(Key.A, Modifiers.Control));
        Input.Type(phrase);
        if (random.Next(2) == 0)
            Press(Key.Enter);
    }

    void Press(Key key)
    {
        Note($"presses {key}");
        Input.KeyDown(new KeyPress(key));
    }

    void Drag()
    {
        var (from, to) = (AnyPoint(), AnyPoint());
        Note($"drags from {from} to {to}");
        Input.PointerDown(from);
        Input.PointerMove(to);
        Input.PointerUp(to);
    }

    /// <summary>
    /// Random.Next leaves out its upper bound, so the point stays below the stage's width and
    /// height.
    /// </summary>
    Vector2 AnyPoint() => Stage.Point(random.Next((int)Stage.Width), random.Next((int)Stage.Height));

    void Note(string what) => diary.Note($"{name} {what}");
}
