namespace DressUp.Platform.SaveFiles;

/// <summary>The options of one save-file operation.</summary>
public sealed record SaveSettings(SaveLocation Location);
