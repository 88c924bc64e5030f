namespace Game.Gui.Component;

/// <summary>The three dice. Each die has an atlas per value, which holds the frames of a roll that ends on it.</summary>
public sealed class UiMjDices : Engine.Component
{
    public const int Count = 3;
    public const int Faces = 6;

    private const string diceAtlasPrefixWord = "dice";
    private const float CheckSeconds = 1;

    [Bind] private float waitSecCallDone = 0.5f;
    [Bind] private float minRandomX = -60;
    [Bind] private float maxRandomX = 60;
    [Bind] private float minRandomY = -30;
    [Bind] private float maxRandomY = 30;
    [Bind] private List<Dice> dices = [];

    private Action? _throwDoneCb;

    /// <summary>The atlas of a die, counted from 1, that shows a value.</summary>
    public static AssignAtlasData AtlasOf(int die, uint value, AssignAtlasCtrl.CompleteCallback done) =>
        new(GuiPathDefine.DICETHROWROOT, $"{diceAtlasPrefixWord}{die}_{value}", cb: done);

    public void SetThrowDoneCb(Action? throwDoneCb) => _throwDoneCb = throwDoneCb;

    public void SetDices(uint dice1, uint dice2, uint dice3)
    {
        uint[] values = [dice1, dice2, dice3];
        foreach (var (index, die) in dices.Index())
        {
            // A value that no die has is not asked for, since a missing atlas ends the game.
            die.IsLoaded = false;
            if (values[index] is >= 1 and <= Faces)
                die.assignAtlasCtrl.SetAtlas(AtlasOf(index + 1, values[index], (success, _) => Prepare(die, success)));
        }
    }

    /// <summary>Rolls the dice. If their pictures have not come, it reports its end at once instead.</summary>
    public void Throw()
    {
        if (!dices.TrueForAll(die => die.IsLoaded))
        {
            Log.Warn(
                "Load atlas fail [dice1:{0}, dice2{1}, dice3:{2}]",
                dices[0].IsLoaded, dices[1].IsLoaded, dices[2].IsLoaded);
            _throwDoneCb?.Invoke();
            return;
        }

        Node.SetActive(true);
        foreach (var die in dices)
        {
            die.spriteAnimation.Restart();
            die.tweenPosition.Restart();
        }

        StopRoutines();
        StartRoutine(AwaitRest());
    }

    public void Reset()
    {
        Node.SetActive(false);
        foreach (var die in dices)
        {
            die.IsLoaded = false;
            die.assignAtlasCtrl.RemoveAtlas();
            die.tweenPosition.Node.At = die.orignalLocalPos;
        }
    }

    private void Prepare(Dice die, bool isLoaded)
    {
        var scatter = new Vector2(Chance.Range(minRandomX, maxRandomX), Chance.Range(minRandomY, maxRandomY));
        die.IsLoaded = isLoaded;
        die.tweenPosition.From = die.orignalLocalPos;
        die.tweenPosition.To = die.orignalLocalPos + scatter;
    }

    private IEnumerator AwaitRest()
    {
        yield return Wait.Seconds(waitSecCallDone);
        do
            yield return Wait.Seconds(CheckSeconds);
        while (dices.Exists(die => die.spriteAnimation.IsPlaying || die.tweenPosition.IsLive));

        Reset();
        _throwDoneCb?.Invoke();
    }

    /// <summary>One die.</summary>
    public sealed class Dice
    {
        [Bind] public Flipbook spriteAnimation = null!;
        [Bind] public AssignAtlasCtrl assignAtlasCtrl = null!;
        [Bind] public Vector2 orignalLocalPos;
        [Bind] public MoveTween tweenPosition = null!;

        internal bool IsLoaded { get; set; }
    }
}
