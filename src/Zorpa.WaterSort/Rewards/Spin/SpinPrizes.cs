namespace Zorpa.WaterSort;

/// <summary>The wheel's six slices: what each pays and how the prize panel words it.</summary>
public static class SpinPrizes
{
    public const string Won = "YOU GOT REWARD!";
    public const string Sorry = "Sorry!";

    /// <summary>The short label drawn on each slice, slice 1 first.</summary>
    public static readonly string[] Labels = ["500", "TRY AGAIN", "1000", "2 GEMS", "FREE SPIN", "TRY AGAIN"];

    /// <summary>The heading and prize text of slice 1 to 6; null outside.</summary>
    public static (string Heading, string Text)? Of(int slice) => slice switch
    {
        1 => (Won, "Congrats! You Won 500 Coins"),
        2 => (Sorry, "Sorry! Try Again!"),
        3 => (Won, "Congrats! You Won 1000 Coins"),
        4 => (Won, "Congrats! You Won 2 Gems"),
        5 => (Won, "You are Lucky!"),
        6 => (Sorry, "Sorry! Try Again!"),
        _ => null,
    };
}
