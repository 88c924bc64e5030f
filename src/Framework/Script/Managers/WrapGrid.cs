namespace BrimLua.Framework;

/// <summary>Inside a scroll view, keeps only those children active that are in view or about to be.</summary>
public sealed class WrapGrid : Component
{
    private const float Margin = 100;

    private ScrollView? mScroll;
    private List<Node> mChildren = [];

    public bool FirstTimePass { get; private set; } = true;

    protected override void OnStart()
    {
        mScroll = Node.GetInParents<ScrollView>();
        if (mScroll == null)
            return;

        mChildren = [.. Node.Children.OrderBy(child => child.Name, StringComparer.Ordinal)];
        mScroll.Sheet.ClipMoved += Wrap;
        Wrap(mScroll.Sheet);
        FirstTimePass = false;
    }

    protected override void OnDestroy() => mScroll.OrNull()?.Sheet.ClipMoved -= Wrap;

    private void Wrap(Sheet sheet)
    {
        var view = sheet.WorldClipRect;
        float from = Along(Node.ToLocal(new Vector3(view.Min, 0))) - Margin;
        float to = Along(Node.ToLocal(new Vector3(view.Max, 0))) + Margin;

        // Deactivating the child under the pointer would end the drag.
        foreach (var child in mChildren.Where(child => child != null && Pointer.Current.Pressed != child))
            child.SetActive(Along(child.Position) > from && Along(child.Position) < to);
    }

    private float Along(Vector3 point) => mScroll!.Movement == Movement.Horizontal ? point.X : point.Y;
}
