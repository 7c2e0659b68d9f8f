namespace CardRealm.Engine;

public enum FillMethod { Horizontal, Vertical, Radial }

/// <summary>A picture drawn in the node's rectangle. The picture is a name; the desktop knows how it looks.</summary>
public sealed class Image : Component
{
    private string sprite = "";

    public Image() { }
    public Image(string sprite) => this.sprite = sprite;

    /// <summary>The picture name ("map/map_boss1"); empty draws nothing.</summary>
    public string Sprite
    {
        get => sprite;
        set { sprite = value ?? ""; if (NativeSize) ApplyNativeSize(); }
    }

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Share of the picture shown, 0..1, cut by <see cref="FillMethod"/> from the left, bottom or top clockwise.</summary>
    public float FillAmount { get; set; } = 1f;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Whether this picture catches the pointer (and so blocks what lies under it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>When set, the node takes the picture's native size each time the picture changes.</summary>
    public bool NativeSize { get; set; }

    /// <summary>Sets the node's size to the picture's native size, when the world knows it.</summary>
    public void SetNativeSize()
    {
        NativeSize = true;
        ApplyNativeSize();
    }

    internal override void Attached()
    {
        if (NativeSize) ApplyNativeSize();
    }

    private void ApplyNativeSize()
    {
        var world = Node?.World ?? World.Current;
        if (Node != null && world != null && world.Pictures.TryGetSize(sprite, out var size)) Node.Size = size;
    }
}
