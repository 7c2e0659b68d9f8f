using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Game.ui;

/// <summary>
/// The hover tooltip's panel, shared by the fight and the menu: up to <see cref="ROWS"/> rows, each a
/// title over a line of text, stacked and placed beside what they explain. A row is as tall as its
/// text laid out in the row's width, so a long line never runs out of its box and a short one
/// leaves no gap. Nothing in it takes the pointer.
/// </summary>
public static class TipPanel
{
    public const int ROWS = 4;
    public const float WIDTH = 270;
    public const float GAP = 10, EDGE = 8, SPACING = 4;

    /// <summary>The row's padding: the title's band on top, and the margin under the text.</summary>
    private const float TITLE_BAND = 34, BOTTOM = 10, TEXT_WIDTH = WIDTH - 24;

    /// <summary>Where a tooltip may stand from the rectangle it keeps clear, in the order to try.</summary>
    public enum Side { Right, Left, Above, Below }

    public static Node Build(Node parent)
    {
        var layer = parent.Add(new Node("tip_layer"));
        for (int i = 0; i < ROWS; i++)
        {
            var row = layer.Add(new Node("tip" + i) { Size = new Vector2(WIDTH, 80) });
            row.Add(new Image(BattlePictures.InfoBox) { RaycastTarget = false });
            Ui.Text(row, "txt_name", "", 18, 0, 0, WIDTH - 20, 24, new Rgba(120, 60, 10));
            var info = Ui.Text(row, "txt_info", "", 15, 0, 0, TEXT_WIDTH, 40, new Rgba(50, 34, 20)).Require<Label>();
            info.LineSpacing = 1;
            row.SetActive(false);
        }
        return layer;
    }

    /// <summary>Writes <paramref name="lines"/> into the rows, each row as tall as its text; returns the stack's height.</summary>
    public static float Fill(Node layer, IReadOnlyList<(string Title, string Text)> lines)
    {
        int rows = Math.Min(lines.Count, ROWS);
        float total = 0;
        for (int i = 0; i < ROWS; i++)
        {
            var row = layer.Get("tip" + i);
            row.SetActive(i < rows);
            if (i >= rows) continue;
            var (title, text) = lines[i];
            var info = row.Get("txt_info");
            var label = info.Require<Label>();
            label.Text = text;
            float textHeight = Ui.TextHeight(label, TEXT_WIDTH);
            float h = TITLE_BAND + textHeight + BOTTOM;
            row.Size = new Vector2(WIDTH, h);
            var name = row.Get("txt_name");
            name.Require<Label>().Text = title;
            name.Position = new Vector3(0, h / 2 - 18, 0);
            info.Size = new Vector2(TEXT_WIDTH, textHeight);
            info.Position = new Vector3(0, h / 2 - TITLE_BAND - textHeight / 2, 0);
            total += h + (i > 0 ? SPACING : 0);
        }
        return total;
    }

    public static void Hide(Node layer)
    {
        for (int i = 0; i < ROWS; i++) layer.Get("tip" + i).SetActive(false);
    }

    /// <summary>
    /// Stacks the shown rows (<paramref name="total"/> high) beside <paramref name="clear"/>, centred on
    /// <paramref name="anchor"/> along that side: the first side of <paramref name="order"/> with room
    /// on the screen, else the last one pushed inside it.
    /// </summary>
    public static void Place(Node layer, float total, (Vector2 Min, Vector2 Max) anchor, (Vector2 Min, Vector2 Max) clear, params Side[] order)
    {
        Vector2 centre = (anchor.Min + anchor.Max) / 2, size = new(WIDTH, total);
        Vector2 min = Vector2.Zero;
        foreach (var side in order)
        {
            min = side switch
            {
                Side.Right => new(clear.Max.X + GAP, centre.Y - total / 2),
                Side.Left => new(clear.Min.X - GAP - WIDTH, centre.Y - total / 2),
                Side.Above => new(centre.X - WIDTH / 2, clear.Max.Y + GAP),
                _ => new(centre.X - WIDTH / 2, clear.Min.Y - GAP - total),
            };
            bool room = side switch
            {
                Side.Right => min.X + WIDTH <= 640 - EDGE,
                Side.Left => min.X >= -640 + EDGE,
                Side.Above => min.Y + total <= 360 - EDGE,
                _ => min.Y >= -360 + EDGE,
            };
            if (room) break;
        }
        min = Vector2.Clamp(min, new Vector2(-640 + EDGE, -360 + EDGE), new Vector2(640 - EDGE, 360 - EDGE) - size);
        float top = min.Y + total;
        for (int i = 0; i < ROWS; i++)
        {
            var row = layer.Get("tip" + i);
            if (!row.ActiveSelf) continue;
            row.Position = new Vector3(min.X + WIDTH / 2, top - row.Size.Y / 2, 0);
            top -= row.Size.Y + SPACING;
        }
    }

    /// <summary>The smallest rectangle holding both.</summary>
    public static (Vector2 Min, Vector2 Max) Union((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        (Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    public static (Vector2 Min, Vector2 Max) Bounds(Node n) => n.WorldBounds(n.Size);
}
