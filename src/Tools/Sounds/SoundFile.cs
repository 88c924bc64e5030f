namespace Tools.Sounds;

/// <summary>A finished clip: the asset folder it belongs in, its name, and its samples as a 16-bit WAV file.</summary>
public sealed record SoundFile(string Address, string Name, byte[] Wav);
