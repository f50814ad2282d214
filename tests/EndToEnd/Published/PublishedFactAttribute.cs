using DressUp.EndToEnd.Harness;

namespace DressUp.EndToEnd.Published;

/// <summary>
/// A test of a published game folder, named by <see cref="PublishedFolder.Variable"/> (CI sets it after publishing):
/// skipped without it; with it, needs what every display test needs.
/// </summary>
public sealed class PublishedFactAttribute : FactAttribute
{
    public PublishedFactAttribute()
    {
        if (PublishedFolder.Path is null) Skip = $"no published game: set {PublishedFolder.Variable} to a `dotnet publish -r linux-x64` folder";
        else if (!Prerequisites.IsCi && Prerequisites.Missing() is { } reason) Skip = reason;
    }
}
