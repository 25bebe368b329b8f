namespace Zorpa.Common.Puzzles;

/// <summary>
/// What a puzzle game offers the collection: its name, levels made from a seed, and its solver's proof of a level.
/// Each puzzle game implements it in one public entry class of its own project; the hub lists those entries beside
/// the games' scenes, and the collection's features (daily puzzles, LevelForge, stars, and later share codes and
/// editors) drive a game only through it and never look past it. Games still never reference each other.
/// </summary>
/// <remarks>
/// <para>
/// Levels cross this boundary as <see cref="PuzzleLevel"/>: the game's own shipped file text for a file holding only
/// that level. Text can be stored in the settings store, written into the shipped layout, turned into a share code
/// and read back by the game's hardened reader, so a damaged or hostile level is refused with a reason instead of
/// being trusted as an object.
/// </para>
/// <para>
/// <see cref="Generate"/> and <see cref="Prove"/> are pure: no world, store or clock, safe to call from any thread
/// and at the same time from several. They can take up to a few seconds on hard difficulties, so play code calls
/// them off the main thread.
/// </para>
/// <para>
/// The contract grows by members of the same shape, each taking and giving records: share codes
/// (<c>string Encode(PuzzleLevel level)</c>, <c>PuzzleLevel? Decode(string code, out string? problem)</c>); a new
/// fact of a game goes into <see cref="PuzzleGameInfo"/>, a new finding of its solver into <see cref="PuzzleProof"/>.
/// </para>
/// </remarks>
public interface IPuzzleGame
{
    /// <summary>The game's id, letter, name, difficulty range, required proof and play scene.</summary>
    PuzzleGameInfo Info { get; }

    /// <summary>
    /// Makes a level from <paramref name="seed"/> at <paramref name="difficulty"/>, from 0 (easiest) to
    /// <see cref="PuzzleGameInfo.Difficulties"/> - 1 (hardest), as the game's generator understands it. The same
    /// seed and difficulty give the same level on every machine and run for as long as the generator is kept. The
    /// generator keeps only levels its solver proves, so <see cref="Prove"/> of the result is
    /// <see cref="PuzzleProof.Proven"/>.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The difficulty is outside the game's range.</exception>
    PuzzleLevel Generate(ulong seed, int difficulty);

    /// <summary>
    /// Runs the game's solver on <paramref name="level"/>: whether it can be won, with what solution, and the facts
    /// the game's levels must show (<see cref="PuzzleGameInfo.Requires"/>). Never throws on bad level text: a level
    /// of another game, one its reader refuses or one the solver cannot finish gives a proof that is not proven,
    /// with the reason in <see cref="PuzzleProof.Problem"/>.
    /// </summary>
    PuzzleProof Prove(PuzzleLevel level);

    /// <summary>
    /// Rates a win of <paramref name="level"/> played as <paramref name="play"/> against the solver's best: water sort
    /// pours against the fewest (the shortest-pours search where it answers within its bound, else the best solution
    /// found), pipe flow taps against the solver's, connect dots drags against the pairs, the hex puzzle by hints used.
    /// Pure like <see cref="Prove"/> and as slow, so play code calls it off the main thread. A level the game cannot
    /// read or solve rates the play against itself (three stars), so a win is never marked down for the solver's sake.
    /// </summary>
    PuzzleRating Rate(PuzzleLevel level, PuzzlePlay play);
}
