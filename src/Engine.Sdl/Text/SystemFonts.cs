namespace DressUp.Engine.SdlBackend;

/// <summary>
/// Where the fonts come from: system packages with free licences. DejaVu Sans draws Latin, Hebrew and Arabic,
/// Droid Sans Fallback the CJK characters, Symbola (fonts-symbola) the symbols and emoji the others lack.
/// </summary>
public static class SystemFonts
{
    private static readonly string[] LatinCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/local/share/fonts/DejaVuSans.ttf",
        @"C:\Windows\Fonts\arial.ttf",
        "/Library/Fonts/Arial Unicode.ttf",
    ];

    private static readonly string[] CjkCandidates =
    [
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/google-droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/TTF/DroidSansFallbackFull.ttf",
        @"C:\Windows\Fonts\msyh.ttc",
        "/Library/Fonts/Arial Unicode.ttf",
    ];

    private static readonly string[] SymbolCandidates =
    [
        "/usr/share/fonts/truetype/ancient-scripts/Symbola_hint.ttf",
        "/usr/share/fonts/gdouros-symbola/Symbola.ttf",
        "/usr/share/fonts/TTF/Symbola.ttf",
        @"C:\Windows\Fonts\seguisym.ttf",
    ];

    public static string? FindLatin() => FirstExisting(LatinCandidates);

    public static string? FindCjk() => FirstExisting(CjkCandidates);

    public static string? FindSymbols() => FirstExisting(SymbolCandidates);

    private static string? FirstExisting(IEnumerable<string> paths) => paths.FirstOrDefault(File.Exists);
}
