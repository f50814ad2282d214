namespace DressUp.Engine;

/// <summary>A parsed UI template: a tree of node descriptions that a scene instantiates.</summary>
public sealed class Template
{
    // Filled in by the template parser (content/README.md documents the format).
    private Template(string sourceName) => SourceName = sourceName;

    public string SourceName { get; }

    /// <summary>Parses template JSON; throws <see cref="FormatException"/> naming the source on bad content.</summary>
    public static Template Parse(string json, string sourceName) => throw new NotImplementedException();
}
