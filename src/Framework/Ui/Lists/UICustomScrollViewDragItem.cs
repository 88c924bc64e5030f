namespace Game.Gui.Component;

/// <summary>Lets a node drag a <see cref="UICustomScrollView"/>, also one that it does not lie inside.</summary>
public class UICustomScrollViewDragItem : Engine.Component, IInputReceiver
{
    private bool mAutoFind;

    /// <summary>The view to drag; unless one is set, the one around the node.</summary>
    public UICustomScrollView? scrollView { get; set; }

    // A view hears the nodes inside it by itself.
    private UICustomScrollView? OuterView =>
        scrollView != null && !Node.IsWithin(scrollView.Node) && Node.ActiveInTree ? scrollView : null;

    public void FindScrollView()
    {
        var around = Node.GetInParents<UICustomScrollView>();
        mAutoFind |= scrollView == null || scrollView == around;
        if (mAutoFind)
            scrollView = around;
    }

    public void OnPress(bool isPressed) => OuterView?.Press(isPressed);

    public void OnDrag(Vector2 delta) => OuterView?.OnDrag(delta);

    public void OnScroll(float delta) => OuterView?.Scroll(delta);

    protected override void OnEnable() => FindScrollView();

    protected override void OnReparented() => FindScrollView();
}
