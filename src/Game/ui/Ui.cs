using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Game.ui;

/// <summary>Small builders for screen parts, so templates read as layouts.</summary>
public static class Ui
{
    public static Node Canvas(Node root)
    {
        var canvas = root.Add(new Node("Canvas") { Size = new Vector2(1280, 720) });
        canvas.Add(new PanelKeys());
        return canvas;
    }

    /// <summary>A dimmed full-screen backdrop that keeps the pointer from what lies under an overlay.</summary>
    public static Node Blocker(Node parent)
    {
        var n = parent.Add(new Node("blocker") { Size = new Vector2(1280, 720) });
        n.Add(new Image(Pictures.Blocker));
        n.Add(new PointerHandler());
        return n;
    }

    public static Node Image(Node parent, string name, string sprite, float x = 0, float y = 0, bool nativeSize = true)
    {
        var n = parent.Add(new Node(name) { Position = new Vector3(x, y, 0) });
        var img = n.Add(new Image(sprite));
        if (nativeSize) img.SetNativeSize();
        return n;
    }

    public static Node Text(Node parent, string name, string text, int size, float x, float y, float w, float h, Rgba? colour = null, TextAlign align = TextAlign.MiddleCenter)
    {
        var n = parent.Add(new Node(name) { Position = new Vector3(x, y, 0), Size = new Vector2(w, h) });
        n.Add(new Label(text, size) { Color = colour ?? Rgba.White, Align = align });
        return n;
    }

    /// <summary>How tall <paramref name="label"/>'s text stands laid out in <paramref name="width"/>, measured as the label is drawn.</summary>
    public static float TextHeight(Label label, float width) =>
        ((label.Node?.World ?? World.Current)?.TextMeasure ?? new EmMeasure()).Measure(label, width).Height;

    public static Node Button(Node parent, string name, string sprite, string text, float x, float y, Action onClick, int fontSize = 30)
    {
        var n = Image(parent, name, sprite, x, y);
        n.Add(new Button(onClick));
        Text(n, "txt", text, fontSize, 0, 0, n.Size.X, n.Size.Y, new Rgba(255, 246, 220));
        return n;
    }
}
