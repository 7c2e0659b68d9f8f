using System.Globalization;

namespace CardRealm.Game.data;

/// <summary>
/// The one text grammar shared by every packaged table: lines end in CR LF (a bare LF is part of
/// the line), cells are split at "," with no quoting, numbers are plain decimal integers.
/// </summary>
public static class CsvText
{
    public const string LineEnd = "\r\n";

    /// <summary>Cuts the whole text at every CR LF. Empty pieces stay, so a trailing CR LF gives an empty last line.</summary>
    public static string[] SplitLines(string text) => text.Split(LineEnd);

    /// <summary>Cuts one line at every ",".</summary>
    public static string[] SplitCells(string line) => line.Split(',');

    /// <summary>A decimal integer with an optional sign and nothing else around it (no spaces, no decimals).</summary>
    public static bool TryParseInt(string cell, out int value) =>
        int.TryParse(cell, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
