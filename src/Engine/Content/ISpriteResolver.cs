namespace DressUp.Engine;

/// <summary>Finds a sprite by its group and name; null when the group or the sprite does not exist.</summary>
public interface ISpriteResolver
{
    Sprite? Resolve(string group, string name);
}
