namespace DressUp.Game.Tests.screens;

/// <summary>A data folder shared by several launches of the game in one test.</summary>
internal sealed class TempDataDir : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("dressup-screens-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
