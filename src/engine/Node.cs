using System.Collections;

namespace VelvetAce.Engine;

/// <summary>One element of a scene's tree. Later children are drawn over earlier ones.</summary>
public partial class Node : Behaviour, IEnumerable<Node>
{
    readonly List<Node> children = [];
    List<Component>? components;
    bool isRoot;
    bool ending;

    public Node() { }

    public Node(string name) => Name = name;

    public string Name { get; set; } = "";
    public string Tag { get; set; } = "";
    public Node? Parent { get; private set; }

    /// <summary>Setting it in an initialiser adds to the children that the node already has.</summary>
    public IReadOnlyList<Node> Children
    {
        get => children;
        init => AddAll(value);
    }

    /// <summary>The node's own switch. A node shows, and runs, when it and all its ancestors are active.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Parent?.InvalidateLayout();
            RefreshActivity();
        }
    } = true;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Siblings of a higher layer stay above those of a lower one, whenever they were added.</summary>
    public int Layer
    {
        get;
        set
        {
            field = value;
            BringToFront();
        }
    }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { } parent)
                return;
            parent.children.Remove(this);
            var lowest = parent.children.FindLastIndex(sibling => sibling.Layer < Layer) + 1;
            parent.children.Insert(Math.Clamp(value, lowest, parent.EndOfLayer(Layer)), this);
            parent.InvalidateLayout();
        }
    }

    /// <summary>Adds a child, taking it from its earlier parent if it has one.</summary>
    public T Add<T>(T child)
        where T : Node
    {
        Node node = child;
        ObjectDisposedException.ThrowIf(node.IsDestroyed, node);
        if (ending)
        {
            node.Destroy();
            return child;
        }
        node.LeaveParent();
        node.Parent = this;
        children.Insert(EndOfLayer(node.Layer), node);
        node.InvalidateLayout();
        node.RefreshActivity();
        return child;
    }

    public void AddAll(IEnumerable<Node> nodes)
    {
        foreach (var node in nodes)
            Add(node);
    }

    /// <summary>Moves under another parent without moving on screen.</summary>
    public void Reparent(Node parent)
    {
        var place = WorldPosition;
        parent.Add(this);
        WorldPosition = place;
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    public T Attach<T>(T component)
        where T : Component
    {
        component.Node = this;
        (components ??= []).Add(component);
        component.SetRunning(ActiveInHierarchy);
        return component;
    }

    public T? Component<T>()
        where T : class => components?.OfType<T>().FirstOrDefault();

    public void Destroy()
    {
        if (ending)
            return;
        ending = true;
        ActiveInHierarchy = false;
        End();
        foreach (var component in components?.ToArray() ?? [])
            component.End();
        DestroyChildren();
        LeaveParent();
    }

    public void DestroyAfter(float seconds) => After(seconds, Destroy);

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    /// <summary>The nodes below this one, in drawing order; without hidden branches unless asked.</summary>
    public IEnumerable<Node> Descendants(bool includeInactive = false)
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            if (node != this)
                yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                if (includeInactive || node.children[i].Active)
                    pending.Push(node.children[i]);
        }
    }

    public Node? Find(string name, bool includeInactive = false) =>
        Descendants(includeInactive).FirstOrDefault(node => node.Name == name);

    public T? Find<T>(bool includeInactive = false)
        where T : class => Descendants(includeInactive).OfType<T>().FirstOrDefault();

    /// <summary>This node if it is a <typeparamref name="T"/>, else the nearest ancestor that is.</summary>
    public T? Nearest<T>()
        where T : class => this as T ?? Parent?.Nearest<T>();

    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Walks a copy of the children, so the loop may add or destroy some.</summary>
    public IEnumerator<Node> GetEnumerator() => children.ToList().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Name == "" ? GetType().Name : $"{GetType().Name} \"{Name}\"";

    internal static Node CreateRoot(Vector2 size)
    {
        var root = new Node("Root") { Size = size, isRoot = true };
        root.RefreshActivity();
        return root;
    }

    internal void Detach(Component component) => components?.Remove(component);

    int EndOfLayer(int layer)
    {
        var end = children.Count;
        while (end > 0 && children[end - 1].Layer > layer)
            end--;
        return end;
    }

    void LeaveParent()
    {
        Parent?.children.Remove(this);
        Parent?.InvalidateLayout();
        Parent = null;
    }

    // The whole branch changes state before any of it is told, so that a step sees a consistent tree.
    void RefreshActivity()
    {
        if (ShouldBeActive == ActiveInHierarchy)
            return;
        List<Node> changed = [];
        MarkActivity(changed);
        foreach (var node in changed)
        {
            node.SetRunning(node.ActiveInHierarchy);
            for (var i = 0; i < node.components?.Count; i++)
                node.components[i].SetRunning(node.ActiveInHierarchy);
        }
    }

    bool ShouldBeActive => Active && !ending && (isRoot || Parent?.ActiveInHierarchy == true);

    void MarkActivity(List<Node> changed)
    {
        if (ShouldBeActive == ActiveInHierarchy)
            return;
        ActiveInHierarchy = !ActiveInHierarchy;
        changed.Add(this);
        foreach (var child in children)
            child.MarkActivity(changed);
    }
}
