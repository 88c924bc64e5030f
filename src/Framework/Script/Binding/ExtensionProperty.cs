using System.Reflection;
using System.Runtime.CompilerServices;

namespace BrimLua.Binding;

/// <summary>A property that an extension block adds: its implementing methods, which take the receiver first.</summary>
internal sealed record ExtensionProperty(MethodInfo Getter, MethodInfo? Setter, Type PropertyType);
