namespace Widgets;

/// <summary>What widgets and sheets share: an opacity and a depth that hold for everything below their node.</summary>
public abstract class Element : Component
{
    /// <summary>The opacity of this element, which its children inherit. At 0 they take no input either.</summary>
    public float Alpha
    {
        get;
        set
        {
            if (field != value)
                World.IfOpen?.NotePictureChange();
            field = value;
        }
    } = 1;

    /// <summary>
    /// Lifts this element and its children above those of a lower depth. It adds to the depths of the elements around
    /// it, and equal depths are drawn in hierarchy order. A sheet's depth outranks that of any widget.
    /// </summary>
    public int Depth
    {
        get;
        set
        {
            if (field != value)
                World.IfOpen?.NotePictureChange();
            field = value;
        }
    }

    protected override bool IsPicturePart => true;
}
