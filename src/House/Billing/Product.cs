namespace House.Billing;

/// <summary>Something that the store sells.</summary>
/// <param name="Key">What a client names it by; unique among all shelves.</param>
/// <param name="Name">What the store's sheet calls it.</param>
/// <param name="Price">In the store's make-believe money.</param>
/// <param name="Gold">The gold that the list advertises; what is granted is up to the shelf.</param>
public sealed record Product(int Key, string Name, int Price, long Gold);
