using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>What a picture does with the ground kept off the screen.</summary>
public enum GroundUse
{
    /// <summary>Drawn whole: too little of it has stayed the same.</summary>
    None,

    /// <summary>The ground is copied under it, and the quads that it does not hold are drawn over the copy.</summary>
    Copy,

    /// <summary>The quads that it holds from now on are drawn into the ground first, then as for a copy.</summary>
    Remake,
}
