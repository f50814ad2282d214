namespace DressUp.Engine;

/// <summary>A zip of PNG entries named <c>&lt;asset&gt;.png</c>, with optional nine-slice borders in <c>meta.json</c>.</summary>
public sealed class SpriteBundle
{
    private SpriteBundle() { }

    /// <summary>Null when the file is missing or is not a readable bundle.</summary>
    public static SpriteBundle? Open(string file) => throw new NotImplementedException();

    /// <summary>The decoded sprite, cached per bundle; null when the bundle has no such asset.</summary>
    public Sprite? Load(string name) => throw new NotImplementedException();

    /// <summary>Closes the file; <paramref name="unloadAll"/> also forgets the sprites already loaded.</summary>
    public void Close(bool unloadAll) => throw new NotImplementedException();
}
