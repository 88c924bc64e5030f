namespace Game.Gui.Component;

/// <summary>
/// The Lucky Doors' board: fifteen doors, each with the icons of the five prizes, a highlight and a money effect, and a
/// two-digit countdown. It decides nothing; the door that the player touches goes to <see cref="ChoiceCb"/>.
/// </summary>
public sealed class UiSlotBonusPoke : Engine.Component
{
    public static readonly int[] Prizes = [100, 300, 800, 1500, 3000];

    [Bind] private List<Button> _btns = [];
    [Bind] private List<Node> _lighstep = [];
    [Bind] private List<Flipbook> _effdoor = [];
    [Bind] private List<Node> _effmoney = [];
    [Bind] private List<Sprite> _icons = [];
    [Bind] private Sprite _digitInTens = null!;
    [Bind] private Sprite _digitInOnes = null!;
    [Bind] private Node _timer = null!;

    public Action<int>? ChoiceCb { get; set; }

    public void Reset()
    {
        HideTimer();
        HideEffDoor(true);
        HideLightstep(true);
        HideEffMoney(true);
        HideMagnification();
    }

    public void OnClickChoice(int choice) => ChoiceCb?.Invoke(choice);

    /// <summary>The door shows the icon of its prize; a value that is no prize shows none.</summary>
    public void ShowMagnificationByChoice(int choice, int result)
    {
        var icon = _icons[choice];
        icon.SpriteName = Array.IndexOf(Prizes, result) >= 0 ? $"prize_{result}" : "";
        icon.Node.SetActive(icon.SpriteName.Length > 0);
    }

    public void HideMagnificationByChoice(int choice) => _icons[choice].Node.SetActive(false);

    public void HideMagnification()
    {
        for (var choice = 0; choice < _icons.Count; choice++)
            HideMagnificationByChoice(choice);
    }

    /// <summary>A door at rest shows its first frame, closed; playing, it opens.</summary>
    public void ShowEffDoorByChoice(int choice, bool enabled, bool needResetToBeginning)
    {
        var door = _effdoor[choice];
        door.Node.SetActive(true);
        if (needResetToBeginning)
            door.Restart();

        if (enabled)
            door.Play();
        else
            door.Pause();
    }

    public void ShowEffDoor(bool enabled, bool needResetToBeginning)
    {
        for (var choice = 0; choice < _effdoor.Count; choice++)
            ShowEffDoorByChoice(choice, enabled, needResetToBeginning);
    }

    public void HideEffDoor(bool needResetToBeginning)
    {
        foreach (var door in _effdoor)
        {
            if (needResetToBeginning)
            {
                door.Restart();
                door.Pause();
            }

            door.Node.SetActive(false);
        }
    }

    public void ShowLightstepByChoice(int choice, bool enabled, bool needResetToBeginning) => _lighstep[choice].SetActive(true);

    public void HideLightstep(bool needResetToBeginning)
    {
        foreach (var light in _lighstep)
            light.SetActive(false);
    }

    public void ShowEffMoneyByChoice(int choice, bool enabled, bool needResetToBeginning) => _effmoney[choice].SetActive(true);

    public void HideEffMoney(bool needResetToBeginning)
    {
        foreach (var money in _effmoney)
            money.SetActive(false);
    }

    public void ShowTimer(int time)
    {
        _timer.SetActive(true);
        _digitInTens.SpriteName = $"num{time / 10}";
        _digitInOnes.SpriteName = $"num{time % 10}";
    }

    public void HideTimer() => _timer.SetActive(false);

    private bool _bound;

    /// <summary>Binds the doors to the choice once; the panel calls it before every game.</summary>
    public void Prepare()
    {
        if (!_bound)
        {
            for (var choice = 0; choice < _btns.Count; choice++)
            {
                var door = choice;
                _btns[choice].Clicked.Add(() => OnClickChoice(door));
            }

            _bound = true;
        }

        Reset();
    }
}
