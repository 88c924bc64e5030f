namespace Game.Core;

/// <summary>The build of an <see cref="AudioBuilder"/>, to be waited for.</summary>
public sealed class BuildAudioRequest(ulong id, float timeout) : AsyncOpBase(id, timeout)
{
    private AudioException? _audioException;

    /// <summary>The controller, which belongs to the caller; null until done, and after an error.</summary>
    public AudioCtrl? AudioCtrl { get; private set; }

    public AudioException? AudioException => _audioException ??= InternalError switch
    {
        null => null,
        _ when TimeOut => new AudioException(AudioExceptionNo.BUILDER_ASYNC_OP_TIMEOUT),
        var other => new AudioException(AudioExceptionNo.BUILDER_ASYNC_OP_ERROR, other),
    };

    public override AudioException? Error => AudioException;

    public void Done(AudioCtrl? ctrl, AudioException? error)
    {
        (AudioCtrl, _audioException) = (ctrl, error);
        Done(null);
    }

    protected override void OnExecute(object?[] args) => ((AudioBuilder)args[0]!).Build(CbBuildAudioRequest);

    private void CbBuildAudioRequest(AudioCtrl? ctrl, AudioException? error, object?[] args)
    {
        if (AsyncOpManager.Instance.HasManagedAsyncOp(Id))
            Done(ctrl, error);
        else
            ctrl?.Destroy();
    }
}
