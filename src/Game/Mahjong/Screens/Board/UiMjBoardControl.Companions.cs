/*
 * Shows a companion's picture or, in its place, a loading placeholder, and reports clicks on the
 * pictures. The SetMM methods end in SetMMHalfSprite, which finds the seat's two widgets through
 * the getters and lets GameFunc fill in the picture. ShowMMEmotion adds a second, timed change.
 * ListenToMMClicks ties the pictures to OnMMHalfSpriteClick, which hands a click to the one
 * callback that all seats share.
 */
namespace Game.Gui.Component;

// The pictures of the other players' companions. The own seat has none, so whatever is asked of it does nothing.
public sealed partial class UiMjBoardControl
{
    private const float EmotionSeconds = 1;

    /// <summary>
    /// The turn indicator and the dealer marks loop over this list too, so a change here reaches
    /// beyond the pictures.
    /// </summary>
    private static readonly Pos[] PicturedSeats = [Pos.RIGHT, Pos.OPPOSITE, Pos.LEFT];

    [Bind] private Sprite? _rightMMHalfSprite;
    [Bind] private Sprite? _oppositeMMHalfSprite;
    [Bind] private Sprite? _leftMMHalfSprite;
    [Bind] private Node? _rightMMHalfLoadingSprite;
    [Bind] private Node? _oppositeMMHalfLoadingSprite;
    [Bind] private Node? _leftMMHalfLoadingSprite;
    private Action? _clickCb;

    /// <summary>A companion's expression; the number is the last part of its sprite's name.</summary>
    public enum MMEmotion
    {
        /// <summary>No picture, but the seat's placeholder.</summary>
        None,
        /// <summary>
        /// Numbered by position: Idle is 1 and Tired is 5. Inserting or reordering values would ask
        /// for other sprites.
        /// </summary>
        Idle,
        Angry,
        LittleHappy,
        LargeHappy,
        Tired,
    }

    public static IEnumerator WaitForSecondToDo(float second, Action? action) =>
        UiMjTileControl.WaitForSecondToDo(second, action);

    /// <summary>
    /// Null for the own seat, for an unknown one and for a widget that the layout lacks; the
    /// callers here test for it and skip the seat.
    /// </summary>
    public Sprite? GetMMHalfSprite(Pos boardPos) => boardPos switch
    {
        Pos.RIGHT => _rightMMHalfSprite,
        Pos.OPPOSITE => _oppositeMMHalfSprite,
        Pos.LEFT => _leftMMHalfSprite,
        _ => null,
    };

    public Node? GetMMHalfLoadingSprite(Pos boardPos) => boardPos switch
    {
        Pos.RIGHT => _rightMMHalfLoadingSprite,
        Pos.OPPOSITE => _oppositeMMHalfLoadingSprite,
        Pos.LEFT => _leftMMHalfLoadingSprite,
        _ => null,
    };

    /// <summary>
    /// Placeholder and picture are opposites: one is switched on as the other goes off. With None
    /// the role and the clothes are not used.
    /// </summary>
    public void SetMMHalfSprite(Pos boardPos, int roleId, int clothesId, MMEmotion emotion)
    {
        bool hasPicture = emotion != MMEmotion.None;
        GetMMHalfLoadingSprite(boardPos)?.SetActive(!hasPicture);
        // The placeholder has been switched by now, so it follows the emotion even where the
        // picture widget is missing.
        if (GetMMHalfSprite(boardPos) is not { } picture)
            return;

        picture.Enabled = hasPicture;
        if (hasPicture)
            GameFunc.SetMMHalfInGameAtlas(picture, roleId, clothesId, face: boardPos == Pos.OPPOSITE, (int)emotion);
    }

    public void SetMMLoading(Pos boardPos, int roleId, int clothesId) =>
        SetMMHalfSprite(boardPos, roleId, clothesId, MMEmotion.None);

    public void SetMMIdle(Pos boardPos, int roleId, int clothesId) =>
        SetMMHalfSprite(boardPos, roleId, clothesId, MMEmotion.Idle);

    public void SetMMAngry(Pos boardPos, int roleId, int clothesId) =>
        SetMMHalfSprite(boardPos, roleId, clothesId, MMEmotion.Angry);

    public void SetMMLittleHappy(Pos boardPos, int roleId, int clothesId) =>
        SetMMHalfSprite(boardPos, roleId, clothesId, MMEmotion.LittleHappy);

    public void SetMMLargeHappy(Pos boardPos, int roleId, int clothesId) =>
        SetMMHalfSprite(boardPos, roleId, clothesId, MMEmotion.LargeHappy);

    public void SetMMTired(Pos boardPos, int roleId, int clothesId) =>
        SetMMHalfSprite(boardPos, roleId, clothesId, MMEmotion.Tired);

    /// <summary>Shows one emotion now and another a second later, whatever has been shown in between.</summary>
    public void ShowMMEmotion(Pos boardPos, MMEmotion from, MMEmotion to, int roleId, int clothesId)
    {
        if (boardPos == Pos.MAIN)
            return;

        SetMMHalfSprite(boardPos, roleId, clothesId, from);
        // A later call does not cancel this routine. With calls at 0 and 0.6 seconds, the first
        // one's second emotion appears at about 1.0 and the other's at about 1.6.
        StartRoutine(WaitForSecondToDo(EmotionSeconds, () => SetMMHalfSprite(boardPos, roleId, clothesId, to)));
    }

    /// <summary>Shows neither pictures nor placeholders.</summary>
    public void ResetMMHalfSprite()
    {
        foreach (var seat in PicturedSeats)
        {
            // Only the sprite lets go of the atlas here; AssignAtlasCtrl is told in
            // ReleaseMMAtlas.
            GetMMHalfSprite(seat)?.Atlas = null;
            GetMMHalfLoadingSprite(seat)?.SetActive(false);
        }
    }

    /// <summary>Gives the pictures' atlases back, so that they can be unloaded.</summary>
    public void ReleaseMMAtlas()
    {
        Release(_rightMMHalfSprite, nameof(_rightMMHalfSprite));
        Release(_oppositeMMHalfSprite, nameof(_oppositeMMHalfSprite));
        Release(_leftMMHalfSprite, nameof(_leftMMHalfSprite));

        static void Release(Sprite? picture, string name)
        {
            if (picture == null)
                return;

            if (picture.Node.Get<AssignAtlasCtrl>() is { } binder)
                binder.RemoveAtlas();
            else
                Log.Warn("ReleaseMMAtlas but no AssignAtlasCtrl : {0}", name);

            // Done even without a binder, so the sprite keeps no reference to the atlas.
            picture.Atlas = null;
        }
    }

    public void SetOnClickMMSpriteCb(Action? clickCb) => _clickCb = clickCb;

    public void OnMMHalfSpriteClick(Node obj)
    {
        if (PicturedSeats.Any(seat => GetMMHalfSprite(seat)?.Node == obj))
            _clickCb?.Invoke();
    }

    private void ListenToMMClicks()
    {
        foreach (var picture in PicturedSeats.Select(GetMMHalfSprite).OfType<Sprite>())
        {
            picture.Node.GetOrAdd<HitArea>();
            // Assigned, not added, so a repeated call leaves one handler. The callback is read at
            // the click and may be set before or after this.
            QVUIEventListener.Get(picture).onClick = OnMMHalfSpriteClick;
        }
    }
}
