namespace Game.Core;

/// <summary>A stored map of texts to lists of texts.</summary>
public sealed class SerializableDicOfStringStringList : SerializableDicBase<string, SerializableDoubleListOfString>;
