using System.Text.Json;

namespace DressUp.Engine;

/// <summary>A parsed UI template: a tree of node descriptions that a scene instantiates.</summary>
public sealed class Template
{
    private Template(string sourceName, TemplateNode root)
    {
        SourceName = sourceName;
        Root = root;
    }

    public string SourceName { get; }

    public TemplateNode Root { get; }

    /// <summary>Parses template JSON; throws <see cref="FormatException"/> naming the source on bad content.</summary>
    public static Template Parse(string json, string sourceName)
    {
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            return new Template(sourceName, TemplateNode.Parse(doc.RootElement, sourceName, parentPath: null));
        }
        catch (JsonException ex)
        {
            throw new FormatException($"template '{sourceName}': not valid JSON ({ex.Message})", ex);
        }
    }

    /// <summary>Builds a detached node tree: components added and read, then links between nodes resolved.</summary>
    internal Node Build(ComponentRegistry registry, ISpriteResolver sprites)
    {
        var links = new List<Action>();
        var node = Root.Build(this, registry, sprites, links);
        foreach (var link in links) link();
        return node;
    }
}
