namespace VelvetAce.Engine;

/// <summary>Behaviour attached to a node. It runs while the node does and ends with it.</summary>
public abstract class Component : Behaviour
{
    public Node Node { get; internal set; } = null!;

    public void Destroy()
    {
        End();
        Node?.Detach(this);
    }
}
