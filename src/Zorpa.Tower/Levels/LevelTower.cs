namespace Zorpa.Tower;

/// <summary>A numbered level: five challenges met one after another; meeting the last completes the level.</summary>
public sealed class LevelTower(int index, Challenge[] challenges)
{
    public Status status = Status.Inactive;
    public int index = index;
    public Challenge[] challenges = challenges;

    public int getIndex() => index;

    public Challenge[] getChallenges() => challenges;

    /// <summary>The challenge at <paramref name="at"/>; past the end (or before the start) the nearest one.</summary>
    public Challenge getChallenge(int at) => challenges[Math.Clamp(at, 0, challenges.Length - 1)];

    public bool isCompleted() => status switch
    {
        Status.Completed => true,
        Status.Inactive => false,
        _ => challenges[^1].isCompleted(),
    };
}
