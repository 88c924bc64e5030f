using System.Text.RegularExpressions;

namespace Game.Core;

/// <summary>The small rules that many screens and the scripts share.</summary>
public static partial class GameFunc
{
    private const int MaxNameWeight = 10;

    /// <summary>The player's money of a <see cref="MoneyType"/>, given as a number.</summary>
    public static double GetMoney(uint moneyType)
    {
        switch (moneyType.ToString())
        {
            case MoneyType.GOLD:
                return PlayerData.Instance.Provider<IPlayerProfile>().Gold;
            case MoneyType.BONUS:
                return PlayerData.Instance.Provider<IPlayerProfile>().Bonus;
            default:
                DebugTracer.Error(DebugTracer.KEY_ERROR, "unknown money type:{0}.", moneyType);
                return 0;
        }
    }

    public static bool IsMoneyEnough(uint moneyType, uint amount) => GetMoney(moneyType) >= amount;

    public static string GetMoneyStep(double amount) => amount switch
    {
        < 50_000 => MoneyStep.LOW,
        < 200_000 => MoneyStep.PETITE,
        < 600_000 => MoneyStep.MIDDLE,
        _ => MoneyStep.HIGH,
    };

    public static string GetMoneyStepText(string step)
    {
        int? text = step switch
        {
            MoneyStep.LOW => TextId.MoneyStepLow,
            MoneyStep.PETITE => TextId.MoneyStepPetite,
            MoneyStep.MIDDLE => TextId.MoneyStepMiddle,
            MoneyStep.HIGH => TextId.MoneyStepHigh,
            _ => null,
        };
        if (text is { } id)
            return DefString.GetString(id);

        DebugTracer.Error(DebugTracer.KEY_ERROR, "unknown money step:{0}.", step);
        return "";
    }

    public static bool IsBankruptcy() => PlayerData.Instance.Provider<IPlayerProfile>().Gold < DefineValue.GetBankruptcyProtectGoldAmount();

    /// <summary>A name has one to ten letters, digits or '_'; a Chinese character counts as two.</summary>
    public static bool CheckName(string? name) =>
        name is not null
        && NameLetters().IsMatch(name)
        && name.Sum(letter => char.IsAscii(letter) ? 1 : 2) <= MaxNameWeight;

    public static bool IsNameEqual(string? first, string? second) =>
        string.Equals(first, second, StringComparison.OrdinalIgnoreCase);

    /// <summary>The array part of a script table, in index order.</summary>
    public static List<object?> NewList(LuaTable table) => [.. table.ToArray()];

    /// <summary>The elements, one to a line.</summary>
    public static string QorDump<T>(IReadOnlyCollection<T> list) =>
        list.Count == 0 ? "list is empty\n" : string.Concat(list.Select(element => $"{element}\n"));

    [GeneratedRegex(@"\A[A-Za-z0-9_\u4E00-\u9FFF]+\z")]
    private static partial Regex NameLetters();
}
