namespace Zorpa.HexPuzzle;

/// <summary>Shown when the hints run out: hint packs are not sold in this edition, so the dialog points at the video and the gifts.</summary>
public sealed class ShopDialog : Dialog
{
    public const string NotForSale = "Hint packs are not for sale here. Watch a video or open the level gifts!";

    public void OnBuyProduct(int index)
    {
        Click();
        GameMaster.instance?.Toast?.ShowMessage(NotForSale, 2.5f);
    }
}
