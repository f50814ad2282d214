using System.Text.Json;
using DressUp.Engine.Backend;

namespace DressUp.Engine;

/// <summary>
/// Packaged content loaded by path below the resources folder: templates and tables as
/// <c>path.json</c> (or <c>.txt</c>), audio as <c>path.wav</c>. A missing path gives null, never an exception;
/// so does a path that would leave the resources folder (rooted, or with a ".." segment).
/// </summary>
public sealed class Resources
{
    private const string JsonExtension = ".json";
    private const string TextExtension = ".txt";
    private const string WavExtension = ".wav";

    public Resources(string resourcesRoot) => Root = Path.GetFullPath(resourcesRoot);

    public string Root { get; }

    /// <summary>The parsed template; null when the file is missing or its content is broken (logged).</summary>
    public Template? LoadTemplate(string path)
    {
        var json = ReadText(path, JsonExtension);
        if (json is null) return null;
        try
        {
            return Template.Parse(json, path);
        }
        catch (Exception ex) when (ex is FormatException or JsonException)
        {
            Log.Error($"template '{path}' is broken: {ex.Message}");
            return null;
        }
    }

    public string? LoadText(string path) => ReadText(path, JsonExtension) ?? ReadText(path, TextExtension);

    public AudioClip? LoadAudio(string path)
    {
        var bytes = ReadBytes(path, WavExtension);
        return bytes is null ? null : WavReader.Decode(path, bytes);
    }

    private string? ReadText(string path, string extension)
    {
        var bytes = ReadBytes(path, extension);
        if (bytes is null) return null;
        using var reader = new StreamReader(new MemoryStream(bytes), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private byte[]? ReadBytes(string path, string extension)
    {
        var file = ContentPath.Resolve(Root, path, extension);
        if (file is null || !File.Exists(file)) return null;
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"resource '{path}{extension}' could not be read: {ex.Message}");
            return null;
        }
    }
}
