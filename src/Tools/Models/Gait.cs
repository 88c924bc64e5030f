using Widgets;

namespace Tools.Models;

/// <summary>A state of the horse's controller and the motion of the clip of the same name.</summary>
internal sealed record Gait(string Name, bool IsDefault, bool Loop, string Next, ClipMotion Motion);
