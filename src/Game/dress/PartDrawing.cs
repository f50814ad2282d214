using DressUp.Engine;

/// <summary>What one category node of an avatar is about to show, with its sprites already fetched.</summary>
internal readonly record struct PartDrawing(Node Node, Sprite? Sprite, bool Worn, bool KeepSize, Node? Upper, Sprite? UpperSprite)
{
    /// <summary>Nothing worn: the node and its upper layer are cleared and hidden.</summary>
    public static PartDrawing Empty(Node node, Node? upper) => new(node, null, Worn: false, KeepSize: false, upper, null);

    /// <summary>One sprite on the node, at its natural size unless the node keeps its own.</summary>
    public static PartDrawing Single(Node node, Sprite? sprite, bool keepSize) => new(node, sprite, Worn: true, keepSize, null, null);

    /// <summary>The lower layer on the node and the upper one on its child, both at their natural sizes.</summary>
    public static PartDrawing TwoLayer(Node node, Sprite? lower, Node? upper, Sprite? upperSprite) =>
        new(node, lower, Worn: true, KeepSize: false, upper, upperSprite);

    public void Apply()
    {
        var image = Node.GetComponent<Image>();
        var upperImage = Upper?.GetComponent<Image>();
        if (!Worn)
        {
            Show(image, null);
            Node.SetActive(false);
            if (Upper is null) return;
            Show(upperImage, null);
            Upper.SetActive(false);
            return;
        }
        Node.SetActive(true);
        if (Upper is not null)
        {
            Show(upperImage, UpperSprite);
            Upper.SetActive(true);
            upperImage?.SetNativeSize();
        }
        Show(image, Sprite);
        if (!KeepSize) image?.SetNativeSize();
    }

    /// <summary>An image whose sprite is missing draws nothing: without a sprite it would draw a blank box over the avatar.</summary>
    private static void Show(Image? image, Sprite? sprite)
    {
        if (image is null) return;
        image.Sprite = sprite;
        image.Enabled = sprite is not null;
    }
}
