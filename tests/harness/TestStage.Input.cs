namespace VelvetAce.Harness;

public partial class TestStage
{
    /// <summary>How long a click waits for its control to appear, come to rest or be uncovered.</summary>
    const double Patience = 10;

    // The centre first; then points round it, for a control whose middle lies under a badge or a smaller button.
    static readonly Vector2[] AimPoints = [new(0, 0), new(-0.3f, 0), new(0.3f, 0), new(0, 0.3f), new(0, -0.3f)];

    /// <summary>
    /// Clicks a control by name ("Yes", or "ExitPopup/Yes") through the real hit test, scrolling to it if need be.
    /// One that stays hidden, covered or disabled fails the journey.
    /// </summary>
    public void Click(string path) => ClickAt(Aim($"\"{path}\"", () => FindAll(path)));

    public void Click(Node node) => ClickAt(Aim(node.ToString(), () => IsVisible(node) ? [node] : []));

    /// <summary>Whether a click on it would arrive right now.</summary>
    public bool CanClick(string path) => FindAll(path).Any(CanClick);

    public bool CanClick(Node node) => PointOn(node) is not null;

    /// <summary>Presses and lets go at a point of the canvas, whatever is there, and plays a frame.</summary>
    public void ClickAt(Vector2 world)
    {
        Stage.Input.PointerDown(world);
        Stage.Input.PointerUp(world);
        Step();
    }

    /// <summary>Presses a control and keeps it down that long; what is to be seen meanwhile is looked at last.</summary>
    public void Hold(string path, double seconds, Action? meanwhile = null)
    {
        var point = Aim($"\"{path}\"", () => FindAll(path));
        Stage.Input.PointerDown(point);
        Wait(seconds);
        meanwhile?.Invoke();
        Stage.Input.PointerUp(point);
        Step();
    }

    public void Hover(string path)
    {
        Stage.Input.PointerMove(Aim($"\"{path}\"", () => FindAll(path)));
        Step();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Stage.Input.PointerDown(from);
        for (var frame = 1; frame <= frames; frame++)
        {
            Stage.Input.PointerMove(Vector2.Lerp(from, to, (float)frame / frames));
            Step();
        }
        Stage.Input.PointerUp(to);
        Step();
    }

    /// <summary>Turns the wheel over a node; negative notches scroll down.</summary>
    public void Scroll(string path, float notches)
    {
        Stage.Input.PointerMove(Find(path).WorldPosition);
        Stage.Input.Wheel(new Vector2(0, notches));
        Step();
    }

    /// <summary>Types into whatever has the keyboard, and fails when nothing has it.</summary>
    public void Type(string text)
    {
        if (Stage.Input.Focused is null)
            throw Failure($"Cannot type \"{text}\": nothing has the keyboard.");
        Stage.Input.Type(text);
        Step();
    }

    /// <summary>Clicks a text field and replaces what it holds.</summary>
    public void Type(string path, string text)
    {
        Click(path);
        Press(Key.A, Modifiers.Control);
        Press(Key.Backspace);
        Type(text);
    }

    public void Press(Key key, Modifiers modifiers = Modifiers.None)
    {
        Stage.Input.KeyDown(new KeyPress(key, modifiers));
        Step();
    }

    Vector2 Aim(string what, Func<IEnumerable<Node>> candidates)
    {
        Vector2? point = null;
        return Within(Patience, IsReached)
            ? point!.Value
            : throw Failure($"Cannot click {what}: {Obstacle(candidates().FirstOrDefault())}.");

        bool IsReached()
        {
            point = candidates().Select(PointOn).FirstOrDefault(found => found is not null);
            if (point is null && candidates().FirstOrDefault() is { } node)
                ScrollTowards(node);
            return point is not null;
        }
    }

    Vector2? PointOn(Node node)
    {
        foreach (var share in AimPoints)
        {
            var point = node.ToWorld(share * node.Size);
            if (
                Stage.Input.ControlAt(point) is { Interactable: true, IsSettled: true } control
                && Answers(control, node)
            )
                return point;
        }
        return null;
    }

    static bool Answers(Control control, Node node) =>
        control == node || (node is not Control && (control.IsWithin(node) || control == node.Nearest<Control>()));

    void ScrollTowards(Node node)
    {
        if (Lineage(node).Skip(1).FirstOrDefault(above => above.ClipsChildren) is not { } frame)
            return;
        var (place, half) = (frame.ToLocal(node.WorldPosition), frame.Size / 2);
        var beyond = place - Vector2.Clamp(place, -half, half);
        if (beyond == Vector2.Zero)
            return;
        Stage.Input.PointerMove(frame.WorldPosition);
        Stage.Input.Wheel(Vector2.Normalize(beyond) / 4);
    }

    string Obstacle(Node? node) =>
        node switch
        {
            null => "it is not showing",
            _ when node.Nearest<Control>() is { Interactable: false } => "it is disabled",
            _ when Stage.Input.HitTest(node.WorldPosition) is { } cover => $"the click lands on {PathOf(cover)}",
            _ => "nothing there takes a click",
        };
}
