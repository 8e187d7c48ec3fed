namespace VelvetAce.Harness;

public partial class TestStage
{
    /// <summary>The open scene's name.</summary>
    public string Scene => Stage.Scenes.Name;

    /// <summary>Every node that is active and not transparent, in drawing order.</summary>
    public IEnumerable<Node> Visible => Stage.Root.Descendants().Where(IsVisible);

    /// <summary>The controls that a click would reach right now.</summary>
    public IEnumerable<Control> Clickable => Visible.OfType<Control>().Where(CanClick);

    /// <summary>Whether a node of that name, or "Ancestor/Name", is visible. It may be covered by a window.</summary>
    public bool Shows(string path) => FindAll(path).Any();

    public bool Shows<T>()
        where T : class => FindAll<T>().Any();

    /// <summary>The visible nodes of that name. Names before a slash pick ancestors, at any distance.</summary>
    public IEnumerable<Node> FindAll(string path)
    {
        var names = path.Split('/');
        return Stage
            .Root.Descendants()
            .Where(node => node.Name == names[^1] && HasAncestors(node, names.AsSpan(..^1)) && IsVisible(node));
    }

    public IEnumerable<T> FindAll<T>()
        where T : class => Stage.Root.Descendants().Where(node => node is T && IsVisible(node)).Cast<T>();

    public Node Find(string path) => Find<Node>(path);

    public T Find<T>(string path)
        where T : class =>
        FindAll(path).OfType<T>().FirstOrDefault() ?? throw Failure($"No {typeof(T).Name} \"{path}\" is showing.");

    public T Find<T>()
        where T : class => FindAll<T>().FirstOrDefault() ?? throw Failure($"No {typeof(T).Name} is showing.");

    public void UntilShows(string path, double seconds = 60) =>
        Until(() => Shows(path), seconds, $"\"{path}\" to show");

    public void UntilGone(string path, double seconds = 60) => Until(() => !Shows(path), seconds, $"\"{path}\" to go");

    public void UntilScene(string name, double seconds = 60) =>
        Until(() => Scene == name, seconds, $"the scene \"{name}\"");

    /// <summary>Draws the present frame. Nothing else in the harness draws.</summary>
    public SKBitmap Picture(int width = (int)Stage.Width, int height = (int)Stage.Height)
    {
        using var image = Stage.Capture(width, height);
        return SKBitmap.FromImage(image);
    }

    public void SavePicture(string file, int width = (int)Stage.Width, int height = (int)Stage.Height)
    {
        using var picture = Picture(width, height);
        using var pixels = picture.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2));
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, png!.AsSpan());
    }

    /// <summary>An error to throw, which tells what is on screen and where a picture of it lies.</summary>
    public JourneyException Failure(string problem)
    {
        var picture = Path.Combine(AppContext.BaseDirectory, "failures", $"{Guid.NewGuid():N}.png");
        SavePicture(picture);
        return Log.Complain(
            $"""
            {problem}
            Scene: "{Scene}" after {Stage.RealTime:0.0} s
            Can click: {string.Join(
                ", ",
                Clickable.Select(control => control.Name).Where(name => name != "").Distinct()
            )}
            Texts: {string.Join(" | ", Texts.Take(80))}
            Log ends: {string.Join(" | ", Log.Lines.TakeLast(5).Select(line => line.Split('\n')[0]))}
            Picture: {picture}
            """
        );
    }

    /// <summary>The node with its named ancestors, for messages.</summary>
    public static string PathOf(Node node) =>
        string.Join(
            '/',
            Lineage(node)
                .Skip(1)
                .Select(above => above.Name)
                .Where(name => name is not ("" or "Root" or "Scene"))
                .Reverse()
                .Append(node.ToString())
        );

    /// <summary>The node, then its parent, and so on up.</summary>
    public static IEnumerable<Node> Lineage(Node node)
    {
        for (Node? above = node; above is not null; above = above.Parent)
            yield return above;
    }

    internal static bool IsVisible(Node node) =>
        node.ActiveInHierarchy && Lineage(node).All(above => above.Alpha > 0 && above.Scale != 0);

    static bool HasAncestors(Node node, ReadOnlySpan<string> names)
    {
        for (var above = node.Parent; above is not null && !names.IsEmpty; above = above.Parent)
            if (above.Name == names[^1])
                names = names[..^1];
        return names.IsEmpty;
    }
}
