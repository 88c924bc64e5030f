using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Text;

namespace OrvexUtil;

/// <summary>Never passed: it only ends the arguments of a <see cref="Log"/> line.</summary>
public readonly struct CallerGuard;
