using Zorpa.Engine;

namespace Zorpa.WaterSort;

public sealed partial class LevelManager
{
    /// <summary>The first level that hides colours under "?" marks.</summary>
    public const int FirstHiddenLevel = 10;

    /// <summary>The one line that explains the "?" layers where they first appear.</summary>
    public const string HiddenTipText = "Pour the top away to see the colour under a ?";

    /// <summary>The tip shown on <see cref="FirstHiddenLevel"/> until the first pour.</summary>
    public GameObject? HiddenTip;

    private (GameObject? From, GameObject? To)[]? _lessonOne;
    private (GameObject? From, GameObject? To)[]? _lessonTwo;

    /// <summary>
    /// The tutorial levels show one hand at a time, on the next lesson move: on its source until that bottle is
    /// lifted, then on its target. No hand shows while a pour of the lesson runs, once the lesson is over, or when
    /// the player's own moves made the lesson move impossible (a hand never points at a bottle that cannot move).
    /// </summary>
    private void UpdateTutorialHands()
    {
        UpdateHiddenTip();
        // A daily is numbered 1 as the first of its own file; it is no lesson.
        if (IsDaily) return;
        var lesson = Level.no switch
        {
            1 => _lessonOne ??= [(HandAnimLevel_1, HandAnimLevel_1_1)],
            2 => _lessonTwo ??= HandAnimLevel_2.Length >= 4
                ? [(HandAnimLevel_2[0], HandAnimLevel_2[1]), (HandAnimLevel_2[2], HandAnimLevel_2[3])]
                : [],
            _ => null,
        };
        if (lesson == null) return;
        var step = (isChallenge ? 0 : MoveCount) + _poursRunning;
        GameObject? show = null;
        if (CurrentState == State.Playing && step < lesson.Length && lesson[step] is ({ } fromHand, { } toHand))
        {
            var from = HandBottle(fromHand);
            var to = HandBottle(toHand);
            if (from != null && to != null && !from.IsCapped && !from.IsPouring && from.CanPourInto(to))
                show = from.IsPending ? toHand : fromHand;
        }
        foreach (var (source, target) in lesson)
        {
            source?.SetActive(source == show);
            target?.SetActive(target == show);
        }
    }

    private void UpdateHiddenTip() =>
        HiddenTip?.SetActive(Level.no == FirstHiddenLevel && isHiddenLevel && !isChallenge && MoveCount == 0 && CurrentState == State.Playing);

    private Holder? HandBottle(GameObject hand)
    {
        var index = hand.GetComponent<TutorialHand>()?.BottleIndex ?? -1;
        return index >= 0 && index < _holders.Count ? _holders[index] : null;
    }
}
