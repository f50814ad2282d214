/// <summary>The local scale of a part's node inside the avatar.</summary>
public struct AvatarScale
{
    public float scaleX;
    public float scaleY;

    public AvatarScale(float scaleX, float scaleY)
    {
        this.scaleX = scaleX;
        this.scaleY = scaleY;
    }
}
