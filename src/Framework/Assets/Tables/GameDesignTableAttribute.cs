namespace Game.Form;

/// <summary>Ties the constant that holds a table's file name to the table's class.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class GameDesignTableAttribute(Type tableType) : Attribute
{
    public Type TableType { get; } = tableType;
}
