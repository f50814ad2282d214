/// <summary>The local position of a part's node inside the avatar.</summary>
public struct AvatarVec2
{
    public float x;
    public float y;

    public AvatarVec2(float x, float y)
    {
        this.x = x;
        this.y = y;
    }
}
