namespace House.Storage;

/// <summary>A piece of the program's own SQL, such as a list of columns, that goes into a statement as it is.</summary>
public readonly record struct SqlText(string Text);
