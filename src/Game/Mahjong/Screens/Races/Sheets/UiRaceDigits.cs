namespace Game.Gui.Component;

/// <summary>A rank in picture digits, kept centred. One with more digits than there are sprites shows none.</summary>
public sealed class UiRaceDigits : Engine.Component
{
    /// <summary>The units first.</summary>
    [Bind] private List<Sprite> _digits = [];

    /// <summary>Where the node stands for each number of digits, from none.</summary>
    [Bind] private List<float> _placesX = [];

    /// <summary>Shows a number, or nothing for null, and gives the count of the digits shown.</summary>
    public int Show(uint? number)
    {
        string text = $"{number}";
        int count = text.Length <= _digits.Count ? text.Length : 0;
        foreach (var (place, digit) in _digits.Index())
        {
            digit.Node.SetActive(place < count);
            if (place < count)
                digit.SpriteName = $"countclock_num{text[^(place + 1)]}";
        }

        Node.At = Node.At with { X = _placesX[count] };
        return count;
    }
}
