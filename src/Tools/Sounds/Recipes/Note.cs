namespace Tools.Sounds;

/// <summary>A note held for <paramref name="Length"/> seconds while it glides between two pitches in hertz.</summary>
internal readonly record struct Note(Patch Patch, float Start, float Length, float Pitch, float EndPitch, float Accent);
