namespace House.Money;

/// <summary>The two kinds of money, numbered as the money message and the money items' case numbers have them.</summary>
public enum Currency
{
    Bonus = 1,
    Gold = 2,
}
