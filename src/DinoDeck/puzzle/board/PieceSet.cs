namespace DinoDeck.Puzzle.Board;

/// <summary>
/// The two sets of piece layouts. Team pictures are cut in a regular pattern; a player's own picture gets
/// the zigzag set, whose knobs point every which way, so no two own puzzles need look alike.
/// </summary>
public enum PieceSet { Plain = 0, Zigzag = 1 }
