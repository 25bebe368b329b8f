namespace Zorpa.PipeFlow;

/// <summary>
/// What one pipe level asks of the generator: network size, sprouts, pumps (each with a purifier downstream),
/// whether purifiers are the any-colour water purifier, a door pair, decoy cells, and whether moves are limited.
/// </summary>
public sealed record PipePlan(int Cells, int MinSprouts, int MaxSprouts, int Pumps, bool WaterPurifier, bool Doors, int Decoys, bool Limited, int MinTaps)
{
    /// <summary>
    /// The ramp: section 1 teaches plain pipes (moves limited from 1-12), pumps and purifiers arrive at 1-19;
    /// section 2 mixes them on bigger boards; 3-1 brings the water purifier that cleans any colour; 4-1 brings doors.
    /// </summary>
    public static PipePlan For(int section, int number)
    {
        var limited = section > 1 || number >= 12;
        switch (section)
        {
            case 1:
                if (number <= 3) return new(2 + number, 1, 1, 0, false, false, 0, limited, number);
                if (number == 19) return new(7, 1, 1, 1, false, false, 2, limited, 4);
                return new(Math.Min(4 + number / 2, 15), 1, number < 8 ? 2 : 3, number > 19 ? 1 : 0, false, false, Math.Min(number / 3, 6), limited, 4);
            case 2:
                return new(10 + number / 4, 2, 4, number % 3 == 2 ? 0 : (number > 20 ? 2 : 1), false, false, 4 + number / 8, true, 6);
            case 3:
                if (number == 1) return new(8, 1, 2, 1, true, false, 3, true, 5);
                return new(12 + number / 5, 2, 4, number > 15 ? 2 : 1, number % 3 == 0, false, 5 + number / 8, true, 7);
            default:
                if (number == 1) return new(7, 1, 2, 0, false, true, 2, true, 4);
                return new(12 + number / 4, 2, 4, number % 4 == 0 ? 0 : (number > 20 ? 2 : 1), number % 5 == 0, number % 2 == 1, 4 + number / 10, true, 7);
        }
    }
}
