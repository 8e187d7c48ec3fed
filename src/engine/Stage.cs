using System.Collections.Concurrent;

namespace VelvetAce.Engine;

/// <summary>One whole running game: its nodes, its clock and everything that would otherwise be global.</summary>
public sealed partial class Stage : IDisposable
{
    public const float Width = 1280;
    public const float Height = 720;

    [ThreadStatic]
    static Stage? current;

    readonly Dictionary<Type, object> services = [];
    readonly ConcurrentQueue<Action> posted = new();

    public Stage()
    {
        using var entered = Enter();
        Sprites = new SpriteLibrary(this);
        Input = new InputRouter(this);
        Scenes = new SceneDirector(this);
        Root = Node.CreateRoot(Size);
        Persistent = Root.Add(new Node("Persistent") { Stretch = Axes.Both, Layer = 1 });
        Overlay = Root.Add(new Node("Overlay") { Stretch = Axes.Both, Layer = 2 });
    }

    public static Vector2 Size => new(Width, Height);

    /// <summary>The stage whose code is running on this thread.</summary>
    public static Stage Current =>
        current ?? throw new InvalidOperationException("No stage is running on this thread; call Stage.Enter first.");

    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// The language of the game's texts, as a tag such as "ja": where typefaces differ in how they write a
    /// character, as for Chinese and Japanese, the one of this language draws it.
    /// </summary>
    public string TextLanguage { get; set; } = "";

    /// <summary>For presentation only: the server decides every outcome.</summary>
    public Random Random { get; init; } = new();

    /// <summary>Does background work on the calling thread, so that a test always runs the same way.</summary>
    public bool InlineBackground { get; init; }

    public Log Log { get; init; } = new();
    public SpriteLibrary Sprites { get; }
    public InputRouter Input { get; }
    public SceneDirector Scenes { get; }
    public Node Root { get; }

    /// <summary>The parent of nodes that survive a scene change. Drawn above the scene.</summary>
    public Node Persistent { get; }

    /// <summary>Above everything else, and kept across scenes: for toasts and open dropdown lists.</summary>
    public Node Overlay { get; }

    /// <summary>The position, under a canvas-sized parent, of a point measured from the top left with y down.</summary>
    public static Vector2 Point(float x, float y) => new(x - Width / 2, Height / 2 - y);

    /// <summary>Makes this stage the current one until the result is disposed.</summary>
    public Scope Enter() => new(this);

    public T Provide<T>(T service)
        where T : class
    {
        services[typeof(T)] = service;
        return service;
    }

    public T Get<T>()
        where T : class => TryGet<T>() ?? throw new InvalidOperationException($"The stage has no {typeof(T).Name}.");

    public T? TryGet<T>()
        where T : class => services.GetValueOrDefault(typeof(T)) as T;

    public T GetOrAdd<T>()
        where T : class, new() => TryGet<T>() ?? Provide(new T());

    /// <summary>The first active node of that name.</summary>
    public Node? Find(string name) => Root.Find(name);

    public T? Find<T>()
        where T : class => Root.Find<T>();

    public List<Node> FindTagged(string tag) => [.. Root.Descendants().Where(node => node.Tag == tag)];

    /// <summary>Runs game code; a failure is logged and the game carries on.</summary>
    public void Guard(Action action) => Guard(static run => run(), action);

    /// <summary>The same without a closure, for calls made in every frame. False when the code failed.</summary>
    public bool Guard<T>(Action<T> action, T argument)
    {
        using var entered = Enter();
        try
        {
            action(argument);
            return true;
        }
        catch (Exception failure)
        {
            Log.Failure(failure);
            return false;
        }
    }

    /// <summary>Runs the action at the start of the next frame. May be called from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Does the work off the frame thread and hands its result to a later frame.</summary>
    public void Background<T>(Func<T> work, Action<T> done)
    {
        if (InlineBackground)
            Work();
        else
            Task.Run(Work);

        void Work()
        {
            try
            {
                var result = work();
                Post(() => done(result));
            }
            catch (Exception failure)
            {
                Post(() => Log.Failure(failure));
            }
        }
    }

    public void Dispose()
    {
        using var entered = Enter();
        Root.Destroy();
        foreach (var service in services.Values.OfType<IDisposable>().Distinct().ToList())
            service.Dispose();
        services.Clear();
        Rasters.Clear();
        painter.Dispose();
    }

    public readonly struct Scope : IDisposable
    {
        readonly Stage? previous;

        internal Scope(Stage stage) => (previous, current) = (current, stage);

        public void Dispose() => current = previous;
    }
}
