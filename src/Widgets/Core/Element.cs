namespace Widgets;

/// <summary>What widgets and sheets share: an opacity and a depth that hold for everything below their node.</summary>
public abstract class Element : Component
{
    /// <summary>The opacity of this element, which its children inherit. At 0 they take no input either.</summary>
    public float Alpha
    {
        get;
        set => SetNoted(ref field, value);
    } = 1;

    /// <summary>
    /// Lifts this element and its children above those of a lower depth. It adds to the depths of the elements around
    /// it, and equal depths are drawn in hierarchy order. A sheet's depth outranks that of any widget.
    /// </summary>
    public int Depth
    {
        get;
        set => SetNoted(ref field, value);
    }

    protected override bool IsPicturePart => true;

    /// <summary>Sets a field that the widgets' walk reads, noting a change so that the next frame walks again.</summary>
    protected static void SetNoted<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
            World.IfOpen?.NotePictureChange();
        field = value;
    }
}
