namespace Zorpa.Tower;

/// <summary>Where a level or a challenge stands: built, under way, or met.</summary>
public enum Status
{
    Inactive = 0,
    Active = 1,
    Completed = 2,
}
