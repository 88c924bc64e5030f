namespace Widgets;

/// <summary>The keys of one channel of the node at a path.</summary>
public sealed class ClipPath
{
    [NonSerialized]
    private Curve? _curve;

    /// <summary>Below the player's node, as "Hip/Thigh"; empty for the node itself.</summary>
    public string Path { get; set; } = "";

    public ClipChannel Channel { get; set; }

    /// <summary>"time,value[,in[,out]]; ...", as <see cref="Curve.Parse"/> reads them.</summary>
    public string Keys { get; set; } = "";

    internal Curve Curve => _curve ??= Curve.Parse(Keys);
}
