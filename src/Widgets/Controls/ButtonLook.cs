namespace Widgets;

/// <summary>What a button's state does to everything drawn on and below its node.</summary>
/// <param name="Shade">Multiplies every colour.</param>
/// <param name="FaceSink">How far down all of it is drawn.</param>
/// <param name="ContentSink">How much further down the children are drawn.</param>
/// <param name="ContentShade">Multiplies the colours of the children as well.</param>
internal readonly record struct ButtonLook(Color Shade, float FaceSink, float ContentSink, Color ContentShade);
