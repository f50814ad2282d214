namespace DressUp.Game.Tests.Reliability;

/// <summary>Where a hostile file is put: the player's data folder, or a copy of the game's content.</summary>
internal enum HostileFolder
{
    Data,
    Content,
}

/// <summary>One damaged or hostile file the game meets at start-up, at <paramref name="Path"/> below its folder.</summary>
internal sealed record HostileFile(string Name, HostileFolder Folder, string Path, byte[] Bytes)
{
    /// <summary>Files of the player's data are set aside; the game's own content is read only, so it is only refused.</summary>
    public bool SetAside => Folder == HostileFolder.Data;

    /// <summary>The text that a log line about this file carries: its name without extension.</summary>
    public string Mention => System.IO.Path.GetFileNameWithoutExtension(Path);

    public override string ToString() => Name;
}
