using System.Collections.Concurrent;
using Wire;

namespace OrvexStack;

/// <summary>Writes one connection's frames in order, joining all that are waiting into one enciphered write.</summary>
internal sealed class SendingThread
{
    private readonly BlockingCollection<(byte Type, byte[] Body)> _queue = [];
    private readonly CancellationTokenSource _quit = new();
    private readonly AsyncSock _socket;
    private readonly FrameWriter _writer;

    public SendingThread(AsyncSock socket, FrameWriter writer)
    {
        _socket = socket;
        _writer = writer;
        new Thread(Run) { Name = "Game server sender", IsBackground = true }.Start();
    }

    public void Put(byte type, byte[] body) => _queue.Add((type, body));

    /// <summary>Ends the thread. Frames that are still waiting are dropped.</summary>
    public void Quit() => _quit.Cancel();

    private void Run()
    {
        try
        {
            foreach (var (type, body) in _queue.GetConsumingEnumerable(_quit.Token))
            {
                _writer.Append(type, body);
                if (_queue.Count > 0)
                    continue;

                var bytes = _writer.Flush();
                _socket.write(bytes, 0, bytes.Length);
            }
        }
        catch (OperationCanceledException)
        {
            Log.Debug("exit sending thread");
        }
    }
}
