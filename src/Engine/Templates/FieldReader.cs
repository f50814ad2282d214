/*
 * Turns JSON properties of a template into numbers, flags, strings, vectors and colours. Each
 * reader checks the JSON kind before converting, and a mismatch goes through Error, which puts the
 * source, node path and owner given to the constructor into the message. The vector, scale and
 * colour readers build on Numbers, which checks the element count so that they can index its
 * result directly.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace DressUp.Engine;

/// <summary>Reads typed values from JSON properties; a value of the wrong shape is a <see cref="FormatException"/> naming where it is.</summary>
internal sealed class FieldReader(string source, string nodePath, string owner)
{
    public FormatException Error(string field, string problem) =>
        new($"template '{source}', node '{nodePath}': {owner} field '{field}' {problem}");

    public float Float(JsonProperty p) =>
        p.Value.ValueKind == JsonValueKind.Number ? p.Value.GetSingle() : throw Error(p.Name, "must be a number");

    /// <summary>
    /// Fractions such as 1.5 and values outside the 32-bit range fail TryGetInt32 and end in the
    /// same error as a non-number.
    /// </summary>
    public int Int(JsonProperty p) =>
        p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var i) ? i : throw Error(p.Name, "must be a whole number");

    public bool Bool(JsonProperty p) => p.Value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Error(p.Name, "must be true or false"),
    };

    public string String(JsonProperty p) =>
        p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : throw Error(p.Name, "must be a string");

    public float[] Numbers(JsonProperty p, int min, int max)
    {
        if (p.Value.ValueKind != JsonValueKind.Array) throw Error(p.Name, $"must be a list of {min} numbers");
        var list = new List<float>();
        foreach (var v in p.Value.EnumerateArray())
        {
            if (v.ValueKind != JsonValueKind.Number) throw Error(p.Name, "must hold only numbers");
            list.Add(v.GetSingle());
        }
        if (list.Count < min || list.Count > max) throw Error(p.Name, min == max ? $"must hold {min} numbers" : $"must hold {min} to {max} numbers");
        return list.ToArray();
    }

    public Vector2 Vector2(JsonProperty p)
    {
        var n = Numbers(p, 2, 2);
        return new Vector2(n[0], n[1]);
    }

    /// <summary>
    /// Two numbers leave z at 1, so [2, 3] gives (2, 3, 1).
    /// </summary>
    public Vector3 Scale(JsonProperty p)
    {
        var n = Numbers(p, 2, 3);
        return new Vector3(n[0], n[1], n.Length > 2 ? n[2] : 1f);
    }

    /// <summary>"#RRGGBB", "#RRGGBBAA" or a list of 3 or 4 numbers in 0..1.</summary>
    public Color Color(JsonProperty p)
    {
        if (p.Value.ValueKind == JsonValueKind.Array)
        {
            var n = Numbers(p, 3, 4);
            return new Color(n[0], n[1], n[2], n.Length > 3 ? n[3] : 1f);
        }
        var s = String(p);
        if (s.Length is 7 or 9 && s[0] == '#' && uint.TryParse(s.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
        {
            // Six digits get an opaque alpha in the low byte: #FF8000 becomes 0xFF8000FF, which
            // splits into 255, 128, 0 and 255.
            if (s.Length == 7) v = (v << 8) | 0xFF;
            return Engine.Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        }
        throw Error(p.Name, "must be a colour like \"#RRGGBB\" or \"#RRGGBBAA\"");
    }
}
