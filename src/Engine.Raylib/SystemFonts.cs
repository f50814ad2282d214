namespace DressUp.Engine.RaylibBackend;

/// <summary>
/// Where the fonts come from: system packages with free licences (DejaVu for Latin, Droid Sans
/// Fallback for CJK). Raylib cannot read .ttc collections, so only plain .ttf files are listed.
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
        "/Library/Fonts/Arial Unicode.ttf",
    ];

    public static string? FindLatin() => FirstExisting(LatinCandidates);

    public static string? FindCjk() => FirstExisting(CjkCandidates);

    private static string? FirstExisting(IEnumerable<string> paths) => paths.FirstOrDefault(File.Exists);
}
