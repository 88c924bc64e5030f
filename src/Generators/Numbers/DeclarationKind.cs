using System.Text.RegularExpressions;

namespace Generators.Numbers;

/// <summary>What a side's type is.</summary>
internal enum DeclarationKind
{
    /// <summary>An enumeration.</summary>
    Enum,

    /// <summary>A static class of constants.</summary>
    Consts,

    /// <summary>Constants among the other members of the class that the path names.</summary>
    Fields,
}
