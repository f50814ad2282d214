using DressUp.Engine.Backend;

namespace DressUp.Engine;

/// <summary>
/// Packaged content loaded by path below the resources folder: templates and tables as
/// <c>path.json</c> (or <c>.txt</c>), audio as <c>path.wav</c>. A missing path gives null, never an exception.
/// </summary>
public sealed class Resources
{
    public Resources(string resourcesRoot) => throw new NotImplementedException();

    public string Root => throw new NotImplementedException();

    public Template? LoadTemplate(string path) => throw new NotImplementedException();

    public string? LoadText(string path) => throw new NotImplementedException();

    public AudioClip? LoadAudio(string path) => throw new NotImplementedException();
}
