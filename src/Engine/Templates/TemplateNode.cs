/*
 * Parses one node of a template from JSON and later builds live nodes from it. Parse checks the
 * name, reads the known fields over their defaults and recurses into the children, while component
 * data is kept as raw JSON. Build then creates the Node, has the registry add each component, and
 * builds and attaches the children in list order. Build leaves the description unchanged, so the
 * same tree can be built repeatedly.
 */
using System.Numerics;
using System.Text.Json;

namespace DressUp.Engine;

/// <summary>One node of a template: its rect fields, active flag, components (read later by the registry) and children.</summary>
public sealed class TemplateNode
{
    /// <summary>
    /// A field outside this set is an error, so a new one needs an entry here as well as a case in
    /// Parse. "name" has no case because it is read before the loop.
    /// </summary>
    private static readonly HashSet<string> Fields =
        ["name", "anchorMin", "anchorMax", "pivot", "pos", "size", "scale", "rotation", "active", "components", "children"];

    private readonly List<(string Type, JsonElement Fields)> components = new();
    private readonly List<TemplateNode> children = new();

    private TemplateNode(string name, string path)
    {
        Name = name;
        Path = path;
    }

    public string Name { get; }
    /// <summary>Slash-separated names from the template's root node.</summary>
    public string Path { get; }
    public IReadOnlyList<TemplateNode> Children => children;
    public IEnumerable<string> ComponentTypes => components.Select(c => c.Type);

    /// <summary>
    /// These defaults stay for fields the JSON leaves out: centred anchors and pivot, no offset,
    /// unit scale, no rotation, active.
    /// </summary>
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 pos;
    private Vector2 size = Node.DefaultSize;
    private Vector3 scale = Vector3.One;
    private float rotation;
    private bool active = true;

    internal static TemplateNode Parse(JsonElement e, string source, string? parentPath)
    {
        var where = parentPath is null ? "the root node" : $"a child of '{parentPath}'";
        if (e.ValueKind != JsonValueKind.Object) throw new FormatException($"template '{source}': {where} is not an object");
        if (!e.TryGetProperty("name", out var nameEl) || nameEl.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(nameEl.GetString()))
            throw new FormatException($"template '{source}': {where} has no name");
        var name = nameEl.GetString()!;
        // The slash separates names in Path, so a name holding one would make paths ambiguous.
        if (name.Contains('/')) throw new FormatException($"template '{source}': node name '{name}' contains '/'");
        var path = parentPath is null ? name : parentPath + "/" + name;
        var node = new TemplateNode(name, path);
        var context = new FieldReader(source, path, "node");
        // A plain field given twice keeps its last value, while repeated components or children
        // lists add up.
        foreach (var p in e.EnumerateObject())
        {
            if (!Fields.Contains(p.Name)) throw new FormatException($"template '{source}', node '{path}': unknown field '{p.Name}'");
            switch (p.Name)
            {
                case "anchorMin": node.anchorMin = context.Vector2(p); break;
                case "anchorMax": node.anchorMax = context.Vector2(p); break;
                case "pivot": node.pivot = context.Vector2(p); break;
                case "pos": node.pos = context.Vector2(p); break;
                case "size": node.size = context.Vector2(p); break;
                case "scale": node.scale = context.Scale(p); break;
                case "rotation": node.rotation = context.Float(p); break;
                case "active": node.active = context.Bool(p); break;
                case "components": node.ReadComponents(p.Value, source); break;
                case "children":
                    if (p.Value.ValueKind != JsonValueKind.Array) throw new FormatException($"template '{source}', node '{path}': 'children' is not a list");
                    foreach (var child in p.Value.EnumerateArray()) node.children.Add(Parse(child, source, path));
                    break;
            }
        }
        return node;
    }

    private void ReadComponents(JsonElement list, string source)
    {
        if (list.ValueKind != JsonValueKind.Array) throw new FormatException($"template '{source}', node '{Path}': 'components' is not a list");
        foreach (var c in list.EnumerateArray())
        {
            if (c.ValueKind != JsonValueKind.Object || !c.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String)
                throw new FormatException($"template '{source}', node '{Path}': a component has no type");
            // Template.Parse disposes the JsonDocument when it returns; Clone detaches the element
            // so that it can still be read in Build.
            components.Add((type.GetString()!, c.Clone()));
        }
    }

    /// <summary>
    /// The links list is shared by the whole tree. Template.Build runs its actions only after the
    /// root's Build returns, when the nodes all exist and have their parents.
    /// </summary>
    internal Node Build(Template template, ComponentRegistry registry, ISpriteResolver sprites, List<Action> links)
    {
        var node = new Node(Name)
        {
            AnchorMin = anchorMin,
            AnchorMax = anchorMax,
            Pivot = pivot,
            AnchoredPosition = pos,
            SizeDelta = size,
            LocalScale = scale,
            LocalRotation = rotation,
        };
        // Comes before the components, so the registry adds them to a node that is already
        // inactive.
        if (!active) node.SetActive(false);
        foreach (var (type, fields) in components)
            registry.Add(node, type, new ComponentFields(template.SourceName, Path, type, fields, node, sprites, links));
        foreach (var child in children)
            child.Build(template, registry, sprites, links).SetParent(node);
        return node;
    }
}
