namespace CardRealm.Engine;

public enum TextAlign { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// Text drawn in the node's rectangle. With <see cref="RichText"/> the colour marks
/// "&lt;color=#RRGGBB&gt;" … "&lt;/color&gt;" colour their runs. Chinese text wraps per character
/// at the box's width when <see cref="Wrap"/> is on.
/// </summary>
public sealed class Label : Component
{
    private string text = "";

    public Label() { }
    public Label(string text, int fontSize = 24) { this.text = text; FontSize = fontSize; }

    public string Text { get => text; set { text = value ?? ""; Version++; } }

    /// <summary>Increases with every change of the text, so a renderer can cache its layout.</summary>
    public int Version { get; private set; }

    public bool RichText { get; set; } = true;
    public int FontSize { get; set; } = 24;
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>The typeface by role: "body" or "title"; the desktop maps roles to fonts.</summary>
    public string Font { get; set; } = "body";

    public TextAlign Align { get; set; } = TextAlign.MiddleCenter;
    public bool Wrap { get; set; } = true;

    /// <summary>Extra space between lines, in pixels at the label's font size.</summary>
    public float LineSpacing { get; set; } = 4f;

    /// <summary>An outline around every glyph, or transparent for none.</summary>
    public Rgba Outline { get; set; } = Rgba.Clear;

    public bool RaycastTarget { get; set; }
}
