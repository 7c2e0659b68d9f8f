using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Game;

// The description's fit in the card's text panel: the panel's inside less its padding is the
// label's box, and a long text steps its font down until every line sits inside it.
public sealed partial class Card
{
    /// <summary>The text panel painted on the card face, in card pixels from the top-left (the card is 180 × 250).</summary>
    public static readonly (float X, float Y, float W, float H) InfoPanel = (12, 158, 156, 80);

    /// <summary>Space kept free between the panel's rim and the text, each side.</summary>
    public const float InfoPadX = 7, InfoPadY = 5;

    /// <summary>The description label's box: the panel's inside less the padding.</summary>
    public static Vector2 InfoBox => new(InfoPanel.W - 2 * InfoPadX, InfoPanel.H - 2 * InfoPadY);

    /// <summary>The description label's centre from the card's centre (y up).</summary>
    public static Vector2 InfoCentre => new(InfoPanel.X + InfoPanel.W / 2 - 90, 125 - (InfoPanel.Y + InfoPanel.H / 2));

    /// <summary>The description's font sizes, the usual one first; a text takes the first it fits at.</summary>
    public static readonly int[] InfoSizes = [14, 13, 12];

    public const float InfoLineSpacing = 2;

    /// <summary>
    /// A glyph's width for fitting: a Chinese character or full-width mark is one em, a Latin letter
    /// or digit is taken as 0.6 em, a little wider than the game's fonts draw them.
    /// </summary>
    public static float FitAdvance(int cp, int size) => EmMeasure.Advance(cp, size);

    /// <summary>The description laid out at <paramref name="size"/> in the box.</summary>
    public static TextLayout.Result LayInfo(string text, int size) =>
        TextLayout.Layout(RichText.Parse(text), InfoBox.X, true, cp => FitAdvance(cp, size));

    /// <summary>True when the text's lines sit inside the box at <paramref name="size"/>, with no line of a lone closing mark.</summary>
    public static bool InfoFits(string text, int size)
    {
        var lay = LayInfo(text, size);
        int lines = lay.LineWidths.Count;
        if (lines * size + (lines - 1) * InfoLineSpacing > InfoBox.Y) return false;
        if (lay.LineWidths.Any(w => w > InfoBox.X + 0.01f)) return false;
        if (lines < 2) return true;
        var last = string.Concat(lay.Glyphs.Where(g => g.Line == lines - 1).Select(g => char.ConvertFromUtf32(g.Codepoint)));
        return last.Trim("。，、；：！？）」』".ToCharArray()).Length > 0;
    }

    /// <summary>The size the description is shown at: the first of <see cref="InfoSizes"/> it fits at, else the smallest.</summary>
    public static int InfoSize(string text) => InfoSizes.FirstOrDefault(s => InfoFits(text, s), InfoSizes[^1]);

    private void setInfo(string text)
    {
        txt_info.Text = text;
        txt_info.FontSize = InfoSize(text);
    }
}
