using DressUp.Engine;

/// <summary>The editor's drag handle, as the avatar binds it to the part that the open category wears.</summary>
public interface IMoveHandle
{
    /// <summary>The node that the handle moves and scales; kept while the handle is hidden.</summary>
    Node? m_Rect { get; set; }

    /// <summary>Shows or hides the handle's touch area.</summary>
    void SetShown(bool shown);
}
