namespace VelvetAce.Engine;

/// <summary>Knows the scenes by name and keeps one of them open.</summary>
public sealed class SceneDirector(Stage stage)
{
    readonly Dictionary<string, Func<Node>> templates = [];
    (string Name, long Frame)? pending;

    public event Action<string>? Loaded;

    /// <summary>The open scene's name; empty before the first.</summary>
    public string Name { get; private set; } = "";

    /// <summary>A canvas-sized node that holds the open scene and ends with it.</summary>
    public Node Root => root ??= NewRoot();

    /// <summary>The node that the scene's template made; <see cref="Root"/> while there is none.</summary>
    public Node Top => top is { IsDestroyed: false } ? top : Root;

    public bool IsLoading => pending is not null;

    Node? root;
    Node? top;

    /// <summary>The template makes the scene's top node, which is stretched over the canvas.</summary>
    public void Register(string name, Func<Node> template) => templates[name] = template;

    public bool Has(string name) => templates.ContainsKey(name);

    /// <summary>Replaces the open scene, also by itself, before this frame is drawn. The last request wins.</summary>
    public void Load(string name) => pending = (name, stage.Frame);

    /// <summary>Leaves the open scene one more frame, so that it can show that something is coming.</summary>
    public Wait LoadAsync(string name)
    {
        pending = (name, stage.Frame + 1);
        return Wait.Until(() => !IsLoading);
    }

    internal void Step()
    {
        if (pending is not var (name, frame) || stage.Frame < frame)
            return;
        pending = null;
        if (templates.TryGetValue(name, out var template))
            Open(name, template);
        else
            stage.Log.Failure($"There is no scene \"{name}\".");
    }

    void Open(string name, Func<Node> template)
    {
        root?.Destroy();
        (Name, root) = (name, NewRoot());
        stage.Guard(() =>
        {
            var scene = top = template();
            scene.Stretch = Axes.Both;
            Root.Add(scene);
        });
        stage.Guard(() => Loaded?.Invoke(name));
    }

    Node NewRoot()
    {
        using var entered = stage.Enter();
        return stage.Root.Add(new Node("Scene") { Stretch = Axes.Both });
    }
}
