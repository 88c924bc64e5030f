namespace Widgets;

/// <summary>On each item of a wheel: hands the item's presses and drags to the wheel's <see cref="UIScrollViewCircle"/>.</summary>
public sealed class UIDragScrollViewCircle : Component, IInputReceiver
{
    private UIScrollViewCircle? mScroll;
    private bool mAutoFind;

    public UIScrollViewCircle? scrollView { get; set; }

    /// <summary>The older name of <see cref="scrollView"/>; moved there when enabled.</summary>
    public UIScrollViewCircle? draggablePanel { get; set; }

    public void OnPress(bool isPressed)
    {
        if (mAutoFind && mScroll != scrollView)
            (mScroll, mAutoFind) = (scrollView, false);

        if (scrollView == null || !IsLive)
            return;

        scrollView.Press(isPressed);
        if (!isPressed && mAutoFind)
            mScroll = scrollView = Node.GetInParents<UIScrollViewCircle>();
    }

    // The wheel reads the pointer itself: the delta is not needed.
    public void OnDrag(Vector2 delta) => scrollView?.Drag();

    protected override void OnEnable()
    {
        if (scrollView == null && draggablePanel != null)
            (scrollView, draggablePanel) = (draggablePanel, null);

        FindScrollView();
    }

    protected override void OnStart() => FindScrollView();

    private void FindScrollView()
    {
        var found = Node.GetInParents<UIScrollViewCircle>();
        if (scrollView == null)
            (scrollView, mAutoFind) = (found, true);
        else if (scrollView == found)
            mAutoFind = true;

        mScroll = scrollView;
    }
}
