namespace Game.Gui.Component;

/// <summary>One past race: its place in the list, its finishing order and its odds.</summary>
public sealed class GridItemDerbyHistory : Engine.Component
{
    [Bind] private Sprite? _modeSprite;
    [Bind] private Label _orderLabel = null!;
    [Bind] private Label _resultLabel = null!;
    [Bind] private Label _winLabel = null!;
    [Bind] private Label _quinellaLabel = null!;

    public void Refresh(int idx, int raceNumber)
    {
        // The racing mode is not shown.
        _modeSprite?.Node.SetActive(false);
        var info = DerbyData.Current.horseInfoData;
        _orderLabel.Text = $"{idx + 1}";
        _resultLabel.Text = string.Join('-', info.raceNumber2RaceRecord.GetValueOrDefault(raceNumber) ?? []);
        _winLabel.Text = info.raceNumber2FirstwinOdd.TryGetValue(raceNumber, out float win) ? $"{win:F2}" : "0";
        _quinellaLabel.Text = info.raceNumber2DoublewinOdd.TryGetValue(raceNumber, out float pair) ? $"{pair:F2}" : "0";
    }
}
