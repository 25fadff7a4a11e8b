/// <summary>What the player has done in a level so far.</summary>
/// <param name="FindsInFlight">Parts that are freed but count only when they reach their icon.</param>
/// <param name="Done">Nothing worth cutting is left of the object.</param>
public readonly record struct Tally(List<GameModel.Slice> Cuts, SliceValue Whole, int Score, int Finds, int FindsInFlight, bool Done);
