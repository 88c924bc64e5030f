namespace Engine;

/// <summary>How a picture's quads over its 3D views are drawn (<see cref="QuadsOverViews"/>).</summary>
public enum OverViewsUse
{
    /// <summary>Drawn over the views as they are.</summary>
    Direct,

    /// <summary>Drawn into the layer, which is then laid over the views.</summary>
    Make,

    /// <summary>Laid from the layer as it was drawn.</summary>
    Lay,
}
