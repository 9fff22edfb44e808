using Gridfinder.Engine.Rendering;

namespace Corvel.WordBlocks;

/// <summary>A daily gift: "coin" or a hint id, how many, and its picture.</summary>
public sealed class GiftInfo
{
    public const string Coin = "coin";

    public string giftId = string.Empty;
    public int giftAmount;
    public Sprite? giftImage;
}
