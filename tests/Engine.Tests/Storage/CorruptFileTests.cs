/*
 * Checks that a damaged file is moved aside under a name built from a given time, and that failure
 * is reported by a null result and an error text. The tests share a fixed time and a temporary
 * folder that Dispose deletes.
 */
namespace DressUp.Engine.Tests.Storage;

public sealed class CorruptFileTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 12, 25, 7, 30, 0, DateTimeKind.Utc);
    private readonly string folder = Directory.CreateTempSubdirectory("dressup-corrupt-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Files_set_aside_in_the_same_second_are_all_kept()
    {
        var file = Path.Combine(folder, "user.json");
        var asides = new List<string?>();
        foreach (var content in new[] { "first", "second", "third" })
        {
            File.WriteAllText(file, content);
            asides.Add(CorruptFile.SetAside(file, Now, out _));
        }

        Assert.False(File.Exists(file));
        // All three moves use the same second, so the names must differ or an earlier content
        // would be lost.
        Assert.Equal(["first", "second", "third"], asides.Select(a => File.ReadAllText(a!)));
        Assert.Equal(file + ".corrupt-20261225T073000Z", asides[0]);
    }

    [Fact]
    public void A_file_that_cannot_be_moved_says_why()
    {
        var missing = Path.Combine(folder, "gone.json");

        Assert.Null(CorruptFile.SetAside(missing, Now, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }
}
