namespace DressUp.Game.Tests.Reliability;

/// <summary>Where a hostile file is put: the player's data folder, or a copy of the game's content.</summary>
internal enum HostileFolder
{
    Data,
    Content,
}

/// <summary>
/// One damaged or hostile file the game meets at start-up, at <paramref name="Path"/> below its folder. A player's
/// file that still parses is <paramref name="Mended"/>: its bad values take their defaults and it stays in place.
/// </summary>
internal sealed record HostileFile(string Name, HostileFolder Folder, string Path, byte[] Bytes, bool Mended = false)
{
    /// <summary>Files of the player's data that do not parse are set aside; the game's own content is read only, so it is only refused.</summary>
    public bool SetAside => Folder == HostileFolder.Data && !Mended;

    /// <summary>The text that a log line about this file carries: its name without extension.</summary>
    public string Mention => System.IO.Path.GetFileNameWithoutExtension(Path);

    public override string ToString() => Name;
}
