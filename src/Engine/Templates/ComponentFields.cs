using System.Numerics;
using System.Text.Json;

namespace DressUp.Engine;

/// <summary>
/// The fields of one component in a template, read by type. Reading marks a field as known; any field left
/// unread is a content error. <see cref="Link(string, Action{Node})"/> names another node of the same template
/// by a path relative to this node ("Check", "../Group", "." for itself), resolved once the whole tree exists.
/// </summary>
public sealed class ComponentFields
{
    private readonly JsonElement json;
    private readonly ISpriteResolver sprites;
    private readonly List<Action> links;
    private readonly HashSet<string> read = new() { "type" };
    private readonly FieldReader reader;

    internal ComponentFields(string source, string nodePath, string typeName, JsonElement json, Node node, ISpriteResolver sprites, List<Action> links)
    {
        Source = source;
        NodePath = nodePath;
        TypeName = typeName;
        this.json = json;
        Node = node;
        this.sprites = sprites;
        this.links = links;
        reader = new FieldReader(source, nodePath, typeName);
    }

    public string Source { get; }
    public string NodePath { get; }
    public string TypeName { get; }
    /// <summary>The node being built; its children are not there yet (use links for them).</summary>
    public Node Node { get; }

    public bool Has(string name) => json.TryGetProperty(name, out _);

    public float Float(string name, float fallback) => Get(name, out var p) ? reader.Float(p) : fallback;
    public int Int(string name, int fallback) => Get(name, out var p) ? reader.Int(p) : fallback;
    public bool Bool(string name, bool fallback) => Get(name, out var p) ? reader.Bool(p) : fallback;
    public string String(string name, string fallback) => Get(name, out var p) ? reader.String(p) : fallback;
    public Vector2 Vector2(string name, Vector2 fallback) => Get(name, out var p) ? reader.Vector2(p) : fallback;
    public Color Color(string name, Color fallback) => Get(name, out var p) ? reader.Color(p) : fallback;

    /// <summary>Four numbers: left, right, top, bottom.</summary>
    public Padding Padding(string name, Padding fallback)
    {
        if (!Get(name, out var p)) return fallback;
        var n = reader.Numbers(p, 4, 4);
        return new Padding(n[0], n[1], n[2], n[3]);
    }

    /// <summary>An enum value by its name, case-insensitive.</summary>
    public T Enum<T>(string name, T fallback) where T : struct, Enum
    {
        if (!Get(name, out var p)) return fallback;
        var s = reader.String(p);
        return System.Enum.TryParse<T>(s, ignoreCase: true, out var v) && System.Enum.IsDefined(v) && !char.IsDigit(s[0])
            ? v
            : throw reader.Error(name, $"must be one of {string.Join(", ", System.Enum.GetNames<T>())}");
    }

    /// <summary><c>{ "group": G, "name": N }</c> through the host's sprite resolver; null when absent (logged when named but missing).</summary>
    public Sprite? Sprite(string name)
    {
        if (!Get(name, out var p)) return null;
        if (p.Value.ValueKind == JsonValueKind.Null) return null;
        if (p.Value.ValueKind != JsonValueKind.Object
            || !p.Value.TryGetProperty("group", out var g) || g.ValueKind != JsonValueKind.String
            || !p.Value.TryGetProperty("name", out var n) || n.ValueKind != JsonValueKind.String
            || p.Value.EnumerateObject().Count() != 2)
            throw reader.Error(name, "must be { \"group\": ..., \"name\": ... }");
        var sprite = sprites.Resolve(g.GetString()!, n.GetString()!);
        if (sprite is null) Log.Info($"template '{Source}', node '{NodePath}': sprite {g.GetString()}/{n.GetString()} not found");
        return sprite;
    }

    /// <summary>Calls <paramref name="apply"/> with the node the field names, once the template's tree is built.</summary>
    public void Link(string name, Action<Node> apply)
    {
        if (!Get(name, out var p)) return;
        var path = reader.String(p);
        links.Add(() => apply(Resolve(name, path)));
    }

    /// <summary>Calls <paramref name="apply"/> with the component of type <typeparamref name="T"/> on the node the field names.</summary>
    public void Link<T>(string name, Action<T> apply) where T : class =>
        Link(name, node => apply(node.GetComponent<T>() ?? throw reader.Error(name, $"names '{node.Name}', which has no {typeof(T).Name}")));

    private Node Resolve(string name, string path)
    {
        var node = Node;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            var next = part switch
            {
                "." => node,
                ".." => node.Parent,
                _ => node.Find(part),
            };
            node = next ?? throw reader.Error(name, $"names '{path}', which is not in the template");
        }
        return node;
    }

    private bool Get(string name, out JsonProperty property)
    {
        read.Add(name);
        foreach (var p in json.EnumerateObject())
            if (p.Name == name) { property = p; return true; }
        property = default;
        return false;
    }

    internal void CheckAllRead()
    {
        foreach (var p in json.EnumerateObject())
            if (!read.Contains(p.Name))
                throw new FormatException($"template '{Source}', node '{NodePath}': {TypeName} has no field '{p.Name}'");
    }
}
