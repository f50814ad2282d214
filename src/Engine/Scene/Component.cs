using System.Collections;

namespace DressUp.Engine;

/// <summary>
/// Behaviour attached to a node. The engine calls <see cref="Awake"/> once the node is active in a scene,
/// <see cref="OnEnable"/>/<see cref="OnDisable"/> as it becomes live or not, <see cref="Start"/> before its
/// first <see cref="Update"/>, and <see cref="OnDestroy"/> when it goes. Exceptions thrown from any of them
/// are logged and the frame goes on.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    /// <summary>The node this component belongs to; set when it is added.</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>The services of the host running the node's scene.</summary>
    /// <exception cref="InvalidOperationException">The node is not in a scene.</exception>
    public GameHost Host => Node.Scene?.Host ?? throw new InvalidOperationException($"'{Node.Name}' is not in a scene");

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            MarkDirty();
            Node?.Scene?.Lifecycle.Refresh(this);
        }
    }

    /// <summary>Enabled, awake and on a node active in a scene: it receives updates and events.</summary>
    public bool IsActiveAndEnabled => IsLive;

    public bool IsDestroyed { get; internal set; }

    internal bool IsAwake { get; set; }
    internal bool IsLive { get; set; }
    internal bool IsStarted { get; set; }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>
    /// Called on a copy made by cloning a node, after every node and component of the copy exists. The copy
    /// starts as a field-by-field copy of the original: replace shared mutable state and event listeners here,
    /// and map references to nodes or components of the cloned subtree through <paramref name="map"/>.
    /// </summary>
    protected internal virtual void OnCloned(CloneMap map) { }

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    /// <summary>Tells the host that what this component draws changed; harmless before it is added to a node.</summary>
    protected void MarkDirty() => Node?.MarkDirty();

    /// <summary>Runs <paramref name="routine"/> now up to its first yield, then resumes it frame by frame.</summary>
    public Routine StartRoutine(IEnumerator routine) => Host.Routines.Start(this, routine);

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822:Mark members as static",
        Justification = "The pair of StartRoutine: a component starts and stops its own routines through the same instance API.")]
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Calls <paramref name="action"/> after <paramref name="delaySeconds"/> of game time, unless this component is destroyed first.</summary>
    public Routine Invoke(Action action, float delaySeconds) => StartRoutine(Delayed(action, delaySeconds));

    private static IEnumerator Delayed(Action action, float delaySeconds)
    {
        yield return new WaitSeconds(delaySeconds);
        action();
    }

    internal Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy.Node = null!;
        copy.IsAwake = false;
        copy.IsLive = false;
        copy.IsStarted = false;
        copy.IsDestroyed = false;
        return copy;
    }
}
