using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Engine;

// A quad joins the latest batch of its texture unless a later batch has drawn under it. A coarse grid over the
// screen remembers the latest batch in each cell.
public sealed partial class DrawList
{
    private const int Columns = 128;
    private const int Rows = 72;

    private readonly List<DrawBatch> _batches = [];
    private readonly ushort[] _latestInCell = new ushort[Columns * Rows];
    private int _batchCount;

    /// <summary>The batches in the order in which they are drawn.</summary>
    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(_batches)[.._batchCount];

    private void ResetBatches()
    {
        foreach (var batch in Batches)
            batch.Reset(null);

        _batchCount = 0;
        Array.Clear(_latestInCell);
    }

    private DrawBatch BatchFor(Texture texture, Vector2 min, Vector2 max)
    {
        var cellsPerPixel = new Vector2(Columns, Rows) / _screenSize;
        int left = Math.Min((int)(min.X * cellsPerPixel.X), Columns - 1);
        int bottom = Math.Min((int)(min.Y * cellsPerPixel.Y), Rows - 1);
        int width = Math.Min((int)(max.X * cellsPerPixel.X), Columns - 1) - left + 1;
        int top = Math.Min((int)(max.Y * cellsPerPixel.Y), Rows - 1);

        int floor = 0;
        for (int row = bottom; row <= top && floor < _batchCount - 1; row++)
            floor = Math.Max(floor, Latest(_latestInCell.AsSpan(row * Columns + left, width)));

        int index = floor;
        while (index < _batchCount && !ReferenceEquals(_batches[index].Texture, texture))
            index++;

        if (index == _batchCount)
            OpenBatch(texture);

        // The first batch's quads find nothing but it under them, and raise no cell.
        if (index == 0)
            return _batches[0];

        for (int row = bottom; row <= top; row++)
            _latestInCell.AsSpan(row * Columns + left, width).Fill((ushort)index);

        return _batches[index];
    }

    // The latest batch among some cells, eight at a time.
    private static int Latest(ReadOnlySpan<ushort> cells)
    {
        int i = 0;
        var latest = Vector128<ushort>.Zero;
        for (; i + Vector128<ushort>.Count <= cells.Length; i += Vector128<ushort>.Count)
            latest = Vector128.Max(latest, Vector128.Create(cells.Slice(i, Vector128<ushort>.Count)));

        int most = 0;
        for (int lane = 0; lane < Vector128<ushort>.Count; lane++)
            most = Math.Max(most, latest.GetElement(lane));

        for (; i < cells.Length; i++)
            most = Math.Max(most, cells[i]);

        return most;
    }

    private void OpenBatch(Texture texture)
    {
        if (_batchCount == _batches.Count)
            _batches.Add(new DrawBatch());

        _batches[_batchCount].Reset(texture);
        _batches[_batchCount].Place = _batchCount++;
    }
}
