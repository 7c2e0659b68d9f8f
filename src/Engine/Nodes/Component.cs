namespace CardRealm.Engine;

/// <summary>Something that hangs on a node: a picture, a label, a button, a behaviour.</summary>
public abstract class Component
{
    /// <summary>The node this component is attached to; set before any callback runs.</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>The world of the node. Only valid once the node is part of a live tree.</summary>
    public World World => Node.World ?? throw new InvalidOperationException($"node '{Node.Name}' is not in a world");

    /// <summary>A disabled component is skipped by the frame loop and by input.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (value && !enabled) Node?.World?.MarkStartsDue();
            enabled = value;
        }
    }

    private bool enabled = true;

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    internal virtual void Attached() { }
}
