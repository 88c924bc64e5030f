namespace Game.Core;

/// <summary>A stored list of texts.</summary>
public sealed class SerializableDoubleListOfString : SerializableDoubleList<string>;
