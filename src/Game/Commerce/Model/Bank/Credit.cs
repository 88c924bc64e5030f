namespace Game.Project.Data;

/// <summary>A player's standing with the bank: a badge, or else a number.</summary>
public sealed class Credit
{
    public const int CREDIT_MAX = 40;

    private int _payerCredit;
    private int _payeeCredit;

    /// <summary>A <see cref="CreditType"/>.</summary>
    public int Type { get; private set; }

    public static Credit Of(int type, int payerCredit, int payeeCredit) =>
        new() { Type = type, _payerCredit = payerCredit, _payeeCredit = payeeCredit };

    /// <summary>Reads an object with the members "type", "payer" and "payee".</summary>
    public static Credit Read(JsonObject credit) => Of(credit.Int("type"), credit.Int("payer"), credit.Int("payee"));

    public void Update(int type, int payerCredit, int payeeCredit) =>
        (Type, _payerCredit, _payeeCredit) = (type, payerCredit, payeeCredit);

    public void Update(Credit other) => Update(other.Type, other._payerCredit, other._payeeCredit);

    public int GetCredit() => (int)Math.Min(CREDIT_MAX, (long)_payerCredit + _payeeCredit);
}
