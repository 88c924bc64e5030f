namespace Game.Gui.Panel;

/// <summary>What a click in the outfit list means.</summary>
public enum ClothesState
{
    NONE = 0,
    GOTOPHOTO = 1,
    ACCOMPANY = 2,
}
