using System.Globalization;

namespace Game.Gui.Component;

/// <summary>Counts a label up or down to a goal, a little every fixed step. The label's own text is the state.</summary>
public sealed class TurnScrollValue : Engine.Component
{
    public const int UPDATE_VALUE_TYPE_FREE = 0;
    public const int UPDATE_VALUE_TYPE_FIXED_TIME = 1;

    private const double StepSeconds = 0.02;

    /// <summary>A free roll covers one part in this many of the remaining way with each step.</summary>
    private const int FreeParts = 7;

    /// <summary>The last steps of a timed roll share the remaining way evenly.</summary>
    private const int EvenSteps = 10;

    [Bind]
    private Label? _targetLable;

    private int _updValueType = UPDATE_VALUE_TYPE_FREE;
    private double _goalValue;
    private double _meanUpdValue;
    private int _restUpdNum;
    private double _incValue;
    private double _remainingValue;

    /// <summary>Whether thousands are grouped with commas.</summary>
    public bool showMoneyDot { get; set; } = true;

    public bool IsRolling { get; private set; }

    public static string conversionCashPoint(double number, int offset, string insert) =>
        conversionCashPoint(number.ToString("0.##"), offset, insert);

    /// <summary>Puts <paramref name="insert"/> between groups of digits, counted from the right.</summary>
    public static string conversionCashPoint(string text, int offset, string insert)
    {
        int signLength = text.StartsWith('-') ? 1 : 0;
        int digitsEnd = text.Contains('.') ? text.IndexOf('.') : text.Length;
        for (int at = digitsEnd - offset; offset > 0 && at > signLength; at -= offset)
            text = text.Insert(at, insert);

        return text;
    }

    public void SetTargetLable(Label label)
    {
        _targetLable = label;
        label.Text = "0";
    }

    /// <summary>Rolls in the mode of the last roll: freely, unless a timed one has run here.</summary>
    public void PlayScrollValue(double goal)
    {
        // The label shows whole numbers, so a goal with a fraction would never be reached.
        _goalValue = Math.Floor(goal);
        IsRolling = true;
    }

    /// <summary>Rolls in so many seconds, at a pace measured from 0 or from the number now shown.</summary>
    public void PlayScrollValue(double goal, double time, bool isNowValueToGoalValue = false)
    {
        PlayScrollValue(goal);
        if (time <= 0)
            return;

        _updValueType = UPDATE_VALUE_TYPE_FIXED_TIME;
        _restUpdNum = (int)(time / StepSeconds);
        if ((isNowValueToGoalValue ? ReadLabel() : 0) is { } start)
            _meanUpdValue = (_goalValue - start) / _restUpdNum;
    }

    /// <summary>Leaves the number where it stands, so that the label can be written by hand.</summary>
    public void Stop() => IsRolling = false;

    public double GetIncreaseValue(double now, double goal) =>
        _updValueType == UPDATE_VALUE_TYPE_FIXED_TIME ? GetIVFixedFrame(now, goal) : GetIVFree(now, goal);

    protected override void OnCreate()
    {
        if ((_targetLable ?? Node.Get<Label>()) is { } label)
            SetTargetLable(label);
    }

    protected override void OnFixedStep()
    {
        if (!IsRolling || ReadLabel() is not { } shown)
            return;

        IsRolling = shown != _goalValue;
        if (!IsRolling)
            return;

        _incValue += GetIncreaseValue(shown, _goalValue);
        if (Math.Abs(_incValue) < 1)
            return;

        double gathered = _incValue + _remainingValue;
        double step = Math.Floor(gathered);
        _targetLable?.Text = Whole(shown + step);
        (_remainingValue, _incValue) = (gathered - step, 0);
    }

    // A whole number in one string, grouped by threes as conversionCashPoint groups it: this runs every step of a roll,
    // and the insertions of conversionCashPoint make a string for every group of digits.
    private string Whole(double number) => number.ToString(showMoneyDot ? "#,0" : "0", CultureInfo.InvariantCulture);

    private static double GetIVFree(double now, double goal)
    {
        double way = Math.Abs(goal - now);
        double step = way switch
        {
            > FreeParts => Math.Floor(way / FreeParts),
            > 2 => 2,
            _ => 1,
        };
        return goal > now ? step : -step;
    }

    private double GetIVFixedFrame(double now, double goal)
    {
        double step = _restUpdNum > EvenSteps
            ? _meanUpdValue + _meanUpdValue / 3 * (Chance.Value * 1.99 - 1)
            : (goal - now) / Math.Max(_restUpdNum, 1);
        _restUpdNum--;
        return now + step > goal ? goal - now : step;
    }

    private double? ReadLabel()
    {
        string? text = _targetLable?.Text;
        if (double.TryParse(text, NumberStyles.Number, CultureInfo.InvariantCulture, out double number))
            return Math.Floor(number);

        Journal.Error("can not Parse " + text);
        return null;
    }
}
