/*
 * Holds the animation settings of a tile as plain data, with no logic of its own. There are nine
 * groups of style, duration and curve: moving in, moving out and jumping, each for position, alpha
 * and scale. The three values of a group belong together and should be changed together.
 */
namespace Game.Gui.Component;

/// <summary>The style, duration and curve of each tween of a tile's three animations.</summary>
public sealed class TweenSetting
{
    [Bind] public UiMjTile.TileType tileType { get; set; }

    [Bind] public TweenStyle moveInTweenPositionStyle { get; set; }
    /// <summary>
    /// A duration has no initial value in code, so it is 0 until one is bound or assigned.
    /// </summary>
    [Bind] public float moveInTweenPositionDuration { get; set; }
    /// <summary>
    /// Curves start as Linear, so a group that sets only its style and duration still has a curve
    /// to run on.
    /// </summary>
    [Bind] public Curve moveInTweenPositionCurve { get; set; } = Curve.Linear;

    [Bind] public TweenStyle moveOutTweenPositionStyle { get; set; }
    [Bind] public float moveOutTweenPositionDuration { get; set; }
    [Bind] public Curve moveOutTweenPositionCurve { get; set; } = Curve.Linear;

    [Bind] public TweenStyle jumpTweenPositionStyle { get; set; }
    [Bind] public float jumpTweenPositionDuration { get; set; }
    [Bind] public Curve jumpTweenPositionCurve { get; set; } = Curve.Linear;

    /// <summary>
    /// Alpha has its own style, duration and curve, so a fade can be timed apart from the movement
    /// it accompanies.
    /// </summary>
    [Bind] public TweenStyle moveInTweenAlphaStyle { get; set; }
    [Bind] public float moveInTweenAlphaDuration { get; set; }
    [Bind] public Curve moveInTweenAlphaCurve { get; set; } = Curve.Linear;

    [Bind] public TweenStyle moveOutTweenAlphaStyle { get; set; }
    [Bind] public float moveOutTweenAlphaDuration { get; set; }
    [Bind] public Curve moveOutTweenAlphaCurve { get; set; } = Curve.Linear;

    [Bind] public TweenStyle jumpTweenAlphaStyle { get; set; }
    [Bind] public float jumpTweenAlphaDuration { get; set; }
    [Bind] public Curve jumpTweenAlphaCurve { get; set; } = Curve.Linear;

    [Bind] public TweenStyle moveInTweenScaleStyle { get; set; }
    [Bind] public float moveInTweenScaleDuration { get; set; }
    [Bind] public Curve moveInTweenScaleCurve { get; set; } = Curve.Linear;

    [Bind] public TweenStyle moveOutTweenScaleStyle { get; set; }
    [Bind] public float moveOutTweenScaleDuration { get; set; }
    [Bind] public Curve moveOutTweenScaleCurve { get; set; } = Curve.Linear;

    [Bind] public TweenStyle jumpTweenScaleStyle { get; set; }
    [Bind] public float jumpTweenScaleDuration { get; set; }
    [Bind] public Curve jumpTweenScaleCurve { get; set; } = Curve.Linear;
}
