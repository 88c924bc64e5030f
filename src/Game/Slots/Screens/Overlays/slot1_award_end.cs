namespace Game.Gui.Animation;

/// <summary>The marker on a matching cell of the line shown: a frame in the colours of its symbol.</summary>
public sealed class slot1_award_end : Engine.Component
{
    [Bind] private List<Sprite> _awardEndSprite = [];

    /// <summary>The three sprites of a symbol's marker: the special symbols use the first two, the others the third.</summary>
    public static (string, string, string)? SpritesOf(int symbol) => symbol switch
    {
        >= 1 and <= 4 => ($"award_{symbol}_end1", $"award_{symbol}_end2", ""),
        >= 5 and <= 9 => ("", "", $"award_{symbol}_end"),
        10 => ("", "", "award_a_end"),
        11 => ("", "", "award_k_end"),
        12 => ("", "", "award_q_end"),
        13 => ("", "", "award_j_end"),
        _ => null,
    };

    public void Play(int symbol)
    {
        if (SpritesOf(symbol) is var (first, second, third) && _awardEndSprite.Count >= 3)
        {
            _awardEndSprite[0].SpriteName = first;
            _awardEndSprite[1].SpriteName = second;
            _awardEndSprite[2].SpriteName = third;
        }

        Node.SetActive(true);
    }

    public void Stop() => Node.SetActive(false);
}
