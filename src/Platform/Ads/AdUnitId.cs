namespace DressUp.Platform.Ads;

/// <summary>The form of ad-unit ids and application keys: 32 upper-case hexadecimal digits.</summary>
public static class AdUnitId
{
    public const int Length = 32;

    public static bool IsWellFormed(string? id) =>
        id is { Length: Length } && id.All(c => c is >= '0' and <= '9' or >= 'A' and <= 'F');
}
