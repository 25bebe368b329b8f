using System.Collections;
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// The mystery gift screen: nine hidden boxes of which the player opens three. Each opening draws a gift uniformly
/// from <see cref="GiftItems"/>, shows its picture in the box and grants it (<see cref="MysteryGifts.Grant"/>).
/// After the third the boxes stop answering and the screen closes itself 3 seconds later. <see cref="counter"/> is
/// never reset while the screen lives, so a screen shown again keeps its boxes shut to the pointer.
/// </summary>
public sealed class MysterPopUp : Component
{
    /// <summary>Boxes a player may open.</summary>
    public const int Openings = 3;

    /// <summary>The gift pictures, by gift number.</summary>
    public List<Sprite> GiftItems = [];

    /// <summary>The nine boxes; each has its picture place as child 0 and its cover as child 1.</summary>
    public List<GameObject> ItemsButtons = [];

    /// <summary>Boxes opened so far.</summary>
    public int counter;

    /// <summary>The last gift drawn.</summary>
    public int RandomValue;

    /// <summary>Shows how many boxes are left to open; optional.</summary>
    public Text? PicksText;

    /// <summary>The gift names, by gift number, shown under an opened box when the box has a third child text.</summary>
    public List<string> GiftCaptions = [];

    /// <summary>The gift draws come from here; tests seed it.</summary>
    public Random Random { get; set; } = new();

    protected override void OnEnable() => ShowPicks();

    /// <summary>Opens box <paramref name="box"/> (1 to 9).</summary>
    public void ChoseButton(int box)
    {
        counter += 1;
        Log.Debug("Value" + counter);
        RandomValue = Random.Next(0, GiftItems.Count);
        var chosen = ItemsButtons[box - 1];
        var picture = Child(chosen, 0)?.GetComponent<Image>();
        if (picture != null)
        {
            picture.Sprite = GiftItems[RandomValue];
            picture.GameObject.SetActive(true);
            FlipIn(picture.GameObject);
        }
        Child(chosen, 1)?.SetActive(false);
        // An opened box stops answering but keeps its colours; only the boxes left shut grey out at the end.
        if (chosen.GetComponent<Button>() is { } opened)
        {
            opened.Interactable = false;
            opened.DisabledTint = Color.White;
        }
        if (Child(chosen, 2)?.GetComponent<Text>() is { } caption && RandomValue < GiftCaptions.Count) caption.Value = GiftCaptions[RandomValue];
        foreach (var box_ in ItemsButtons) SetNaturalSize(Child(box_, 0)?.GetComponent<Image>());
        SelectedItem(RandomValue);
        RewardSounds.Play(World, RandomValue is >= 2 and <= 5 ? "coin" : "unlock");
        ShowPicks();
        if (counter != Openings) return;
        foreach (var b in ItemsButtons)
            if (b.GetComponent<Button>() is { } button) button.Interactable = false;
        Invoke(nameof(ClosePopUpPanel), 3f);
    }

    /// <summary>Grants gift <paramref name="gift"/> and commits it at once.</summary>
    public void SelectedItem(int gift)
    {
        MysteryGifts.Grant(Prefs, gift);
        Prefs.Save();
    }

    /// <summary>Hides <paramref name="target"/> 2 seconds later.</summary>
    public void CloseThis(GameObject target) => World.StartSequence(HideLater(target, 2f));

    /// <summary>Hides the pop-up.</summary>
    public void ClosePopUpPanel() => GameObject.SetActive(false);

    private void ShowPicks()
    {
        if (PicksText == null) return;
        var left = Math.Max(0, Openings - counter);
        PicksText.Value = left > 0 ? $"Open {left} more box{(left == 1 ? "" : "es")}!" : "Enjoy your gifts!";
    }

    private static IEnumerator HideLater(GameObject target, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        if (!target.IsDestroyed) target.SetActive(false);
    }

    private static GameObject? Child(GameObject box, int index) =>
        index < box.Transform.Children.Count ? box.Transform.Children[index].GameObject : null;

    private static void SetNaturalSize(Image? image)
    {
        if (image?.Sprite is { } sprite) image.RectTransform.SizeDelta = new Vector2(sprite.PixelWidth, sprite.PixelHeight);
    }

    private static void FlipIn(GameObject picture)
    {
        picture.Transform.LocalScale = new Vector3(0, 1, 1);
        picture.Transform.ScaleTo(Vector3.One, 0.35f).SetEase(Ease.OutBack);
    }
}
