namespace CardRealm.Engine;

/// <summary>A piece of text in one colour; a null colour means the label's own.</summary>
public readonly record struct TextRun(string Text, Rgba? Color);

/// <summary>
/// Reads the colour marks "&lt;color=#RRGGBB&gt;" and "&lt;color=#RRGGBBAA&gt;" … "&lt;/color&gt;".
/// Marks nest; anything that is not a well-formed mark stays as text.
/// </summary>
public static class RichText
{
    private const string Open = "<color=";
    private const string Close = "</color>";

    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        var stack = new Stack<Rgba>();
        var current = new System.Text.StringBuilder();
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                if (string.CompareOrdinal(text, i, Open, 0, Open.Length) == 0)
                {
                    int end = text.IndexOf('>', i);
                    if (end > 0 && Rgba.TryParseHex(text.AsSpan(i + Open.Length, end - i - Open.Length), out var colour))
                    {
                        Flush();
                        stack.Push(colour);
                        i = end + 1;
                        continue;
                    }
                }
                else if (stack.Count > 0 && string.CompareOrdinal(text, i, Close, 0, Close.Length) == 0)
                {
                    Flush();
                    stack.Pop();
                    i += Close.Length;
                    continue;
                }
            }
            current.Append(text[i]);
            i++;
        }
        Flush();
        return runs;

        void Flush()
        {
            if (current.Length == 0) return;
            runs.Add(new TextRun(current.ToString(), stack.Count > 0 ? stack.Peek() : null));
            current.Clear();
        }
    }

    /// <summary>The text without its marks.</summary>
    public static string Strip(string text) => string.Concat(Parse(text).Select(r => r.Text));
}
