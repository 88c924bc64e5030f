namespace Game.Core;

/// <summary>A stored map of texts to texts.</summary>
public sealed class SerializableDicOfStringString : SerializableDicBase<string, string>;
