namespace Game.Gui.Component;

/// <summary>Shows a text of the string table, with its arguments filled in, on the label of its node.</summary>
public class UILabelString : Engine.Component
{
    /// <summary>0 for none.</summary>
    [Bind] private int _stringID;
    [Bind] private object?[]? _strArgs;

    /// <summary>What is shown while there is no id.</summary>
    [Bind] private string? _contentString;
    private Label? _label;

    public int StringID => _stringID;

    public void SetNewIdAndChangeText(int id, params object?[]? args)
    {
        if (id == _stringID && ArraysEqual(_strArgs, args))
            return;

        (_stringID, _strArgs, _contentString) = (id, args, "");
        SetTextInPlaying();
    }

    /// <summary>Stores a plain text, which the label shows at the next <see cref="SetTextInPlaying"/>.</summary>
    public void SetNewConTentString(string content) => (_stringID, _strArgs, _contentString) = (0, [], content);

    public void ClearText()
    {
        if (GetUILabel() is not { } label)
            return;

        label.Text = "";
        SetNewConTentString("");
    }

    public void SetTextInPlaying()
    {
        _label ??= Node.Get<Label>();
        _label?.Text = _stringID > 0 ? string.Format(DefString.GetString(_stringID), _strArgs ?? []) : _contentString;
    }

    public Label? GetUILabel()
    {
        _label ??= Node.Get<Label>();
        if (_label == null)
            DebugTracer.Error(DebugTracer.KEY_ERROR, "UILabel is null, uilabel string need UILabel.");

        return _label;
    }

    public bool ArraysEqual(object?[]? a1, object?[]? a2) =>
        ReferenceEquals(a1, a2) || (a1 is not null && a2 is not null && a1.SequenceEqual(a2));

    protected override void OnCreate() => _strArgs ??= [];

    protected override void OnStart()
    {
        GetUILabel();
        SetTextInPlaying();
    }
}
