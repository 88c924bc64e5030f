using System.Numerics;
using Engine;

namespace Tools.Models;

/// <summary>The faces of a box.</summary>
[Flags]
internal enum BoxFaces
{
    Front = 1,
    Back = 2,
    Right = 4,
    Left = 8,
    Top = 16,
    Bottom = 32,
    All = Front | Back | Right | Left | Top | Bottom,

    /// <summary>A box standing on the ground: its bottom lies on the lawn, where nothing sees it.</summary>
    Standing = All & ~Bottom,
}
