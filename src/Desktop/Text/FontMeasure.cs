using CardRealm.Engine;

namespace CardRealm.Desktop.Text;

/// <summary>The game's text measured with the atlases its labels are drawn from, so a box sized by it holds the drawn lines.</summary>
public sealed class FontMeasure(FontLibrary fonts) : ITextMeasure
{
    public Func<int, float> Advances(string font, int size, string text) => fonts.Covering(font, size, text).Advance;
}
