namespace Game.Core;

/// <summary>A stored map of texts to numbers.</summary>
public sealed class SerializableDicOfStringInt : SerializableDicBase<string, int>;
