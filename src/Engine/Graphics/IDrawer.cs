namespace Engine;

/// <summary>Something that draws every frame, such as a camera. Add it to the <see cref="Drawers"/>.</summary>
public interface IDrawer
{
    /// <summary>Lower orders are drawn first; equal ones in the order in which they were added.</summary>
    float DrawOrder { get; }

    /// <summary>Adds quads to the list, which comes with an identity view and no clip.</summary>
    void Draw(DrawList list);
}
