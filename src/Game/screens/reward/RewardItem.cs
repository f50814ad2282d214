using System.Numerics;
using DressUp.Engine;

/// <summary>One icon of the reward panel's row.</summary>
public class RewardItem
{
    public const string SprPath = "spr";

    private readonly Node cell;
    private readonly Image picture;

    public RewardItem(Node transform, DressUpJsonObject data)
    {
        cell = transform;
        picture = UiBind.Get<Image>(transform, SprPath);
        DressPicture.Show(picture, data);
    }

    /// <summary>The cell's width in the row, in canvas units.</summary>
    public float Width => cell.SizeDelta.X;

    /// <summary>Shrinks or grows the cell and its picture together, so the picture keeps its margin in the frame.</summary>
    public void Scale(float factor)
    {
        cell.SizeDelta *= factor;
        var scale = picture.Node.LocalScale;
        picture.Node.LocalScale = new Vector3(scale.X * factor, scale.Y * factor, scale.Z);
    }
}
