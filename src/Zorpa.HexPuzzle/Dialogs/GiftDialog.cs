using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>
/// A gift box of hints. OK opens it (a second press while it opens is ignored): the box plays "open", and a second
/// later shows one hint or "Congratulations! You got n hints"; the hints are added then, and only then is the
/// gift marked as received, so leaving before it opens keeps the gift for the next visit.
/// </summary>
public sealed class GiftDialog : Dialog
{
    public const float OpenSeconds = 1f;

    public GameObject? before;
    public GameObject? after;
    public GameObject? oneHint;
    public GameObject? multipleHints;
    public Text? multipleHintText;
    public Text? multipleHintNumberText;
    public Text? okCaption;
    public Animator? boxAnimator;
    public int minHint = 1;
    public int maxHint = 3;
    public bool isOpeningBox;

    /// <summary>Called once the hints are added, to mark the gift as given.</summary>
    public Action? onReceived;

    /// <summary>Draws the number of hints; tests set a fixed one.</summary>
    public Func<int, int, int> draw = (min, max) => Random.Shared.Next(min, max + 1);

    /// <summary>The hints given, once the box is open.</summary>
    public int? Given { get; private set; }

    public void OnOkDialog()
    {
        Click();
        if (Given != null)
        {
            Close();
            return;
        }
        if (isOpeningBox) return;
        isOpeningBox = true;
        boxAnimator?.SetTrigger("open");
        Timer.Schedule(this, OpenSeconds, OpenBox);
    }

    private void OpenBox()
    {
        before?.SetActive(false);
        after?.SetActive(true);
        var n = draw(minHint, maxHint);
        oneHint?.SetActive(n == 1);
        multipleHints?.SetActive(n != 1);
        if (multipleHintText != null) multipleHintText.Value = "Congratulations! You got " + n + " hints";
        if (multipleHintNumberText != null) multipleHintNumberText.Value = n + " x";
        GameState.hint.ChangeValue(n);
        onReceived?.Invoke();
        // The hints and the mark that the gift was given commit together, now.
        CSecureSettings.Save();
        Given = n;
        isOpeningBox = false;
        if (okCaption != null) okCaption.Value = "Collect";
        Sound.Play(World, SoundOther.Complete, 0.6f);
    }
}
