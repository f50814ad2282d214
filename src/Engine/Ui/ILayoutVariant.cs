namespace DressUp.Engine;

/// <summary>Settings of a node kept for one named layout: applied while the scene is in it, taken back after.</summary>
internal interface ILayoutVariant
{
    void Follow(string sceneLayout);
}
