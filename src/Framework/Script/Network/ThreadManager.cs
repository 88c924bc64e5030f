/*
 * Takes jobs on one background thread but runs the downloads from the main thread. AddEvent queues
 * a job and wakes Serve, which passes it to Handle; a download job is posted to the World, where
 * StartDownload begins the fetch, and OnFrame then follows it until the file is written. Notices
 * go through OnSyncEvent to the callback and then the facade. m_lockObject guards the job queue,
 * while _downloads has no lock and must stay on the main thread. OnCreate makes the thread that
 * OnStart starts.
 */
using System.Globalization;

namespace BrimLua.Framework;

/// <summary>
/// One worker thread for the scripts: it takes their jobs in order and downloads files to disk. Its notices reach the
/// callback and the facade on the main thread, and it ends when the manager does.
/// </summary>
public sealed class ThreadManager : Manager
{
    public const string UpdateDownload = "UpdateDownload";
    public const string UpdateExtract = "UpdateExtract";
    public const string UpdateProgress = "UpdateProgress";

    private readonly object m_lockObject = new();
    private readonly Queue<ThreadEvent> events = new();
    private readonly List<Download> _downloads = [];
    private Thread? thread;
    /// <summary>
    /// Volatile because Serve reads it outside the lock while OnDestroy sets it from another
    /// thread.
    /// </summary>
    private volatile bool _stopping;
    private ThreadSyncEvent? m_SyncEvent;
    private Action<NotiData>? func;
    private World? _world;

    /// <summary>The file being downloaded.</summary>
    public string? currDownFile { get; private set; }

    /// <summary>Whether the worker is running.</summary>
    public bool IsRunning => thread is { IsAlive: true };

    public void AddEvent(ThreadEvent ev, Action<NotiData>? callback)
    {
        lock (m_lockObject)
        {
            // One callback serves all jobs: each call replaces it, even with null, so later
            // notices of earlier jobs go to the newest one.
            func = callback;
            events.Enqueue(ev);
            Monitor.Pulse(m_lockObject);
        }
    }

    public void OnSyncEvent(NotiData data)
    {
        func?.Invoke(data);
        facade?.SendMessageCommand(data.evName, data.evParam);
    }

    protected override void OnCreate()
    {
        // If no world is open here, _world stays null, and Handle and Notify post nothing.
        _world = World.IfOpen;
        m_SyncEvent = OnSyncEvent;
        thread = new Thread(Work) { IsBackground = true, Name = "Script worker" };
    }

    protected override void OnStart() => thread?.Start();

    protected override void OnFrame()
    {
        // Loops over a copy because finished downloads are removed from the list on the way.
        foreach (var download in _downloads.ToArray())
        {
            if (download.Follow(this))
                _downloads.Remove(download);
        }
    }

    protected override void OnDestroy()
    {
        // Set before the pulse, so that the woken worker finds the flag and returns; jobs still
        // queued are not handled.
        _stopping = true;
        lock (m_lockObject)
            Monitor.PulseAll(m_lockObject);

        foreach (var download in _downloads)
            download.Fetch.Dispose();

        _downloads.Clear();
        base.OnDestroy();
    }

    // The worker waits for a job, and for the stop flag, which a thread must see since it cannot be aborted.
    private void Work()
    {
        try
        {
            Serve();
        }
        finally
        {
            Arrivals.Note();
        }
    }

    private void Serve()
    {
        while (!_stopping)
        {
            ThreadEvent? job;
            lock (m_lockObject)
            {
                // Waking does not prove that a job is there, so the condition is tested again.
                // Wait gives up the lock meanwhile, which lets AddEvent enqueue.
                while (events.Count == 0 && !_stopping)
                    Monitor.Wait(m_lockObject);

                if (_stopping)
                    return;

                job = events.Dequeue();
            }

            try
            {
                // Runs outside the lock, so a job does not hold up AddEvent. Missing or wrongly
                // typed parameters throw here, are logged, and the worker goes on to the next job.
                Handle(job);
            }
            catch (Exception failure) when (failure is ArgumentException or InvalidCastException or IndexOutOfRangeException)
            {
                Journal.Error("ThreadManager: " + failure.Message);
            }
        }
    }

    private void Handle(ThreadEvent job)
    {
        switch (job.Key)
        {
            case UpdateExtract:
                Notify(new NotiData(UpdateDownload, null));
                break;
            case UpdateDownload:
                // Both parameters are read before the post, so a bad one fails inside Serve's
                // catch and not on the main thread.
                string address = (string)job.evParams[0]!;
                string path = (string)job.evParams[1]!;
                _world?.Post(() => StartDownload(address, path));
                break;
        }
    }

    /// <summary>Hands a notice to the main thread.</summary>
    private void Notify(NotiData data)
    {
        if (m_SyncEvent is { } sync && _world != null)
        {
            _world.Post(() => sync(data));
            Arrivals.Note();
        }
    }

    private void StartDownload(string address, string path)
    {
        if (this == null)
            return;

        currDownFile = path;
        if (BLUA.IsDeveLogLuaCore)
            BLUA.Log("開始下載" + address + "到本地" + path);

        _downloads.Add(new Download(WebFetch.Get(address), path, Clock.Real));
    }

    private sealed class Download(WebFetch fetch, string path, double started)
    {
        /// <summary>
        /// Starts below any byte count, so the first pass reports progress even at 0 bytes.
        /// </summary>
        private int _reported = -1;
        private Task? _saving;

        public WebFetch Fetch => fetch;

        /// <summary>Reports progress, then saves the file; true once all is done.</summary>
        public bool Follow(ThreadManager owner)
        {
            // Once the save has begun, the fetch is over and later frames only wait for the write.
            if (_saving != null)
                return _saving.IsCompleted && Saved(owner);

            if (fetch.Received != _reported)
            {
                _reported = fetch.Received;
                // The lower bound avoids a division by zero in the first moment. 2048 bytes after
                // 0.5 seconds give "4.00 kb/s".
                double seconds = Math.Max(Clock.Real - started, 0.001);
                string speed = string.Format(CultureInfo.InvariantCulture, "{0:F2} kb/s", fetch.Received / 1024.0 / seconds);
                owner.OnSyncEvent(new NotiData(UpdateProgress, speed));
            }

            if (!fetch.IsDone)
                return false;

            // A failed fetch counts as done: it is logged and leaves the list without an
            // UpdateDownload notice.
            if (fetch.Error != null)
            {
                Journal.Error("ThreadManager: " + fetch.Error);
                return true;
            }

            var flight = InFlight.Begin();
            // Writes off the main thread, so frames go on; flight is disposed when the write ends,
            // also when it fails.
            _saving = Task.Run(async () =>
            {
                using (flight)
                    await File.WriteAllBytesAsync(path, fetch.Bytes);
            });
            return false;
        }

        private bool Saved(ThreadManager owner)
        {
            // The task wraps the failure in an AggregateException, so the useful message is that
            // of the inner one.
            if (_saving!.IsFaulted)
            {
                Journal.Error("ThreadManager: " + _saving.Exception!.InnerException!.Message);
                return true;
            }

            owner.OnSyncEvent(new NotiData(UpdateDownload, path));
            if (BLUA.IsDeveLogLuaCore)
                BLUA.Log(path + "下載後存檔完畢");

            return true;
        }
    }
}
