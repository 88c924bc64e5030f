namespace Game.Developer;

/// <summary>The pointer's handlers of a floating button; positions are screen pixels, y up.</summary>
public interface IFloatingButton
{
    void OnPointDown();

    void OnDrag(Vector2 pointer);

    void OnPointUp(Vector2 pointer);

    void OnClick();
}
