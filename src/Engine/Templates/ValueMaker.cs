using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Engine;

/// <summary>Gives a value for one instance of a template, whose nodes it receives in the template's order.</summary>
public delegate object? ValueMaker(Node[] nodes);
