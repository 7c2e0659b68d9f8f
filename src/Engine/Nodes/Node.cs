using System.Numerics;

namespace CardRealm.Engine;

/// <summary>
/// One object of the scene tree: a name, a tag, an active flag, ordered children, a local
/// transform about the parent's centre (canvas units, y up) and the components that give it
/// a look and a behaviour. <see cref="Size"/> is the node's rectangle, centred on its position.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    public Node(string name = "node") => Name = name;

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>Local position relative to the parent's centre; z is kept but never drawn.</summary>
    public Vector3 Position { get; set; }

    /// <summary>Rotation about the screen axis, degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    public Vector3 Scale { get; set; } = Vector3.One;

    /// <summary>Width and height of the node's rectangle before scale.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Group opacity multiplied into everything drawn by this node and its children (0..1).</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>When set, children are drawn and hit only inside this node's rectangle.</summary>
    public bool ClipsChildren { get; set; }

    public Node? Parent { get; private set; }
    /// <summary>The children in order; <c>foreach</c> over them allocates nothing.</summary>
    public NodeList Children => new(children);
    public IReadOnlyList<Component> Components => components;

    /// <summary>The world whose tree holds this node, or null while it is being built or after it was destroyed.</summary>
    public World? World { get; internal set; }

    /// <summary>True once destroyed at the end of a pass; a destroyed node is out of every list.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the call to <see cref="World.Destroy"/> until the node actually goes.</summary>
    public bool IsDestroyPending { get; internal set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var n = this; n != null; n = n.Parent)
                if (!n.activeSelf) return false;
            return true;
        }
    }

    /// <summary>Turns the node on or off; a node turned on has its unstarted behaviours started before the next pass reaches them.</summary>
    public void SetActive(bool active)
    {
        if (active && !activeSelf) World?.MarkStartsDue();
        activeSelf = active;
    }

    // ---- hierarchy ----

    /// <summary>Adds <paramref name="child"/> as the last child (moving it from any old parent).</summary>
    public Node Add(Node child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves this node under <paramref name="parent"/> as its last child; null detaches it.</summary>
    public void SetParent(Node? parent)
    {
        if (parent == Parent) { if (parent != null) SetAsLastSibling(); return; }
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant");
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        var world = parent?.World;
        if (world != null && World != world) world.Attach(this);
    }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        var list = Parent.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>The direct child of that name, or a path of names separated by '/' ("img_jl0/btn_get").</summary>
    public Node? Find(string path)
    {
        var node = this;
        var rest = path.AsSpan();
        while (rest.Length > 0)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? default : rest[(slash + 1)..];
            if (part.IsEmpty) continue;
            Node? next = null;
            foreach (var c in node.children)
                if (!c.IsDestroyed && part.SequenceEqual(c.Name)) { next = c; break; }
            if (next == null) return null;
            node = next;
        }
        return node;
    }

    /// <summary>Like <see cref="Find"/> but fails with the path that was asked for.</summary>
    public Node Get(string path) => Find(path) ?? throw new KeyNotFoundException($"'{PathName}' has no child '{path}'");

    /// <summary>The direct children carrying <paramref name="tag"/>, in child order.</summary>
    public List<Node> ChildrenWithTag(string tag)
    {
        var list = new List<Node>();
        foreach (var c in children)
            if (c.Tag == tag && !c.IsDestroyed) list.Add(c);
        return list;
    }

    /// <summary>Every node below this one (not itself), depth first in child order.</summary>
    public IEnumerable<Node> Descendants()
    {
        foreach (var c in children.ToArray())
        {
            yield return c;
            foreach (var d in c.Descendants()) yield return d;
        }
    }

    /// <summary>Names from the root down to this node, joined by '/'.</summary>
    public string PathName => Parent == null ? Name : Parent.PathName + "/" + Name;

    // ---- components ----

    public T Add<T>(T component) where T : Component
    {
        if (component.Node != null) throw new InvalidOperationException("component already attached");
        component.Node = this;
        components.Add(component);
        component.Attached();
        if (component is Behaviour b && World != null) World.AwakeBehaviour(b);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    /// <summary>Like <see cref="GetComponent{T}"/> but fails naming the node and the type.</summary>
    public T Require<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{PathName}' has no {typeof(T).Name}");

    /// <summary>The live child list, for walks that must not allocate.</summary>
    internal List<Node> ChildList => children;

    /// <summary>The live component list, for walks that must not allocate.</summary>
    internal List<Component> ComponentList => components;

    internal void RemoveChildInternal(Node child) => children.Remove(child);
    internal void ClearParentInternal() => Parent = null;

    public override string ToString() => PathName;
}
