namespace BrimLua.Binding;

/// <summary>A script value made into a compiled one. Of several overloads the one with the least cost is called.</summary>
internal readonly record struct Conversion(object? Value, int Cost);
