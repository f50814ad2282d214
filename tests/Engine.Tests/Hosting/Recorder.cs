/*
 * A component that logs its lifecycle calls as text and can be told to fail, so host tests can
 * check call order and error handling.
 */
namespace DressUp.Engine.Tests;

/// <summary>Writes what the lifecycle calls it gets into a shared journal.</summary>
internal sealed class Recorder : Component
{
    /// <summary>
    /// Private to the instance unless a test assigns one list to several recorders; Tag then tells
    /// their entries apart. Set it before AddComponent so early calls land there.
    /// </summary>
    public List<string> Journal { get; set; } = new();
    public string Tag { get; set; } = "";
    public bool ThrowOnUpdate { get; set; }
    public int Updates { get; private set; }

    protected internal override void Awake() => Journal.Add($"{Tag}.Awake");
    protected internal override void OnEnable() => Journal.Add($"{Tag}.OnEnable");
    protected internal override void Start() => Journal.Add($"{Tag}.Start");
    protected internal override void OnDisable() => Journal.Add($"{Tag}.OnDisable");
    protected internal override void OnDestroy() => Journal.Add($"{Tag}.OnDestroy");
    protected internal override void OnApplicationFocus(bool hasFocus) => Journal.Add($"{Tag}.Focus({hasFocus})");
    protected internal override void OnApplicationQuit() => Journal.Add($"{Tag}.Quit");

    protected internal override void Update()
    {
        // Counted before the throw, so failed updates are included.
        Updates++;
        if (ThrowOnUpdate) throw new InvalidOperationException("boom");
    }
}
