namespace Desktop;

/// <summary>What a frame of the game's loop is to its beat (<see cref="FrameBeat"/>).</summary>
internal enum FrameKind
{
    /// <summary>On its beat: the frame runs the game and draws its picture.</summary>
    Drawn,

    /// <summary>Behind its beat: the frame runs the game and leaves the picture to a frame on its beat.</summary>
    Behind,

    /// <summary>
    /// Before its beat, for something that arrived: the frame hands it to the game, draws nothing and does not count
    /// on the beat.
    /// </summary>
    Early,
}
