namespace Engine;

// A drawer that draws the same quads as in the last frame, where the list stands as it stood then, may put back what
// they left in it (KeptQuads) rather than work them out again: their corners on the screen, clipped and made upright,
// and what hiding noted of them. Only the batches that they join, which depend on what came before them, are found
// anew.
public sealed partial class DrawList
{
    private KeptQuads? _keeping;
    private bool _isKeptWhole;

    /// <summary>What hiding noted of a quad.</summary>
    internal enum NoteKind : byte
    {
        /// <summary>Not looked at: a piece of a clip's soft edge that is not a quad.</summary>
        None,

        /// <summary>Looked at, but too small to hide or be hidden.</summary>
        Counted,
        Vanishing,
        Covered,
    }

    /// <summary>
    /// Keeps what the quads added from now until <see cref="EndKeeping"/> leave in the list, as the next run of this
    /// frame's, to be put back in the next frame by <see cref="TryPutBack"/>.
    /// </summary>
    public void Keep(KeptQuads kept)
    {
        kept.Begin(View, _clip, _screenSize, _viewCount > 0);
        _keeping = kept;
        _isKeptWhole = true;
    }

    /// <summary>Ends the run begun by <see cref="Keep"/>; one that is not whole, as when its drawing failed, is not put back.</summary>
    public void EndKeeping(bool isWhole = true)
    {
        _keeping?.End(isWhole && _isKeptWhole);
        _keeping = null;
    }

    /// <summary>
    /// Adds what a run of the last frame left in the list when it was added, if the list stands as it stood then: the
    /// same view, clip, screen and 3D views, and the same opaque parts known of its textures. The list is then as if
    /// its quads had been added again, and the run is kept as this frame's next.
    /// </summary>
    /// <returns>False, having added nothing, if it does not stand so.</returns>
    public bool TryPutBack(KeptQuads kept, int number)
    {
        if (number >= kept.LastCount || _keeping != null)
            return false;

        ref readonly var run = ref kept.LastRun(number);
        if (!run.IsComplete || run.View != View || run.Clip != _clip || run.ScreenSize != _screenSize ||
            run.HasViews != _viewCount > 0)
        {
            return false;
        }

        var quads = kept.LastQuads(run);
        foreach (ref readonly var quad in quads)
        {
            if (quad.AsksForBatch && !ReferenceEquals(quad.Texture.OpaqueBlocks, quad.Blocks))
                return false;
        }

        var hiders = kept.LastHiders;
        DrawBatch batch = null!;
        foreach (ref readonly var quad in quads)
        {
            if (quad.AsksForBatch)
                batch = BatchFor(quad.Texture, quad.Min, quad.Max);

            var vertices = batch.Append();
            (vertices[0], vertices[1], vertices[2], vertices[3]) = (quad.A, quad.B, quad.C, quad.D);
            if (quad.Note == NoteKind.None)
                continue;

            int note = _quadNumber++;
            int index = batch.QuadCount - 1;
            if (quad.Note == NoteKind.Vanishing)
                _vanishing.Add(new Vanishing(batch, index, note, quad.Least, quad.Most));
            else if (quad.Note == NoteKind.Covered)
                _covered.Add(new Covered(batch, index, note));

            for (int h = quad.HiderStart; h < quad.HiderEnd; h++)
                _hiders.Add(hiders[h] with { Number = note });
        }

        kept.CarryOver(run);
        return true;
    }
}
