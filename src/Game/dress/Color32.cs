using System.Globalization;
using DressUp.Engine;

/// <summary>
/// An 8-bit RGBA colour, the form in which the game holds and compares skin, hair and swatch colours. Colours
/// stored as text are hex digits without "#"; they are read as an HTML hex colour and saved as RRGGBB.
/// </summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = byte.MaxValue)
{
    private const char HexPrefix = '#';

    public static readonly Color32 White = new(byte.MaxValue, byte.MaxValue, byte.MaxValue);

    /// <summary>
    /// Reads stored colour digits: "#" is put in front and the result parsed as an HTML hex colour. Text that
    /// does not parse gives <paramref name="fallback"/> and one error line naming <paramref name="what"/>, so a bad
    /// table or save value leaves a visible colour rather than stopping the game or making a part invisible.
    /// </summary>
    public static Color32 FromHexDigits(string? digits, Color32 fallback, string what)
    {
        if (TryParseHtml(HexPrefix + digits, out var color)) return color;
        Log.Error($"colour '{digits}' of {what} is not hex RGB, RRGGBB, RGBA or RRGGBBAA digits; using {fallback.ToRgbHex()}");
        return fallback;
    }

    /// <summary>"#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA"; a colour without alpha is opaque.</summary>
    public static bool TryParseHtml(string? html, out Color32 color)
    {
        color = default;
        if (html is null || html.Length < 2 || html[0] != HexPrefix) return false;
        var digits = html.AsSpan(1);
        foreach (var c in digits)
            if (!char.IsAsciiHexDigit(c)) return false;
        switch (digits.Length)
        {
            case 3:
            case 4:
                color = new Color32(Short(digits[0]), Short(digits[1]), Short(digits[2]), digits.Length == 4 ? Short(digits[3]) : byte.MaxValue);
                return true;
            case 6:
            case 8:
                color = new Color32(Pair(digits, 0), Pair(digits, 2), Pair(digits, 4), digits.Length == 8 ? Pair(digits, 6) : byte.MaxValue);
                return true;
            default:
                return false;
        }
    }

    public static Color32 FromColor(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new Color32(r, g, b, a);
    }

    /// <summary>Six upper-case hex digits, alpha dropped: the form a saved work keeps.</summary>
    public string ToRgbHex() => $"{R:X2}{G:X2}{B:X2}";

    /// <summary>The floating-point colour that images are tinted with.</summary>
    public Color ToColor() => Color.FromBytes(R, G, B, A);

    // One digit stands for itself repeated, as in HTML: "F" is "FF".
    private static byte Short(char digit) => Pair([digit, digit], 0);

    private static byte Pair(ReadOnlySpan<char> digits, int start) =>
        byte.Parse(digits.Slice(start, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
}
