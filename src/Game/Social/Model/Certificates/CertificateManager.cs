namespace Game.Project.Manager;

/// <summary>The certificates that wait for a banner. Of a burst, only the newest are kept.</summary>
public sealed class CertificateManager : SingletonBase<CertificateManager>
{
    private readonly Dictionary<int, Queue<CertificateData>> _dict = [];
    private readonly int[] _orderList = [ChatType.CERTIFICATE];

    private IEnumerable<Queue<CertificateData>> Served => _orderList.Select(QueueOf);

    public void Enqueue(CertificateData certificate)
    {
        var queue = QueueOf(certificate.Type);
        var limit = Math.Max(1, DefineValue.GetCertificateCountLimit());
        while (queue.Count >= limit)
            queue.Dequeue();

        queue.Enqueue(certificate);
    }

    /// <summary>Takes the oldest certificate; null when none waits.</summary>
    public CertificateData? Dequeue() => Served.FirstOrDefault(queue => queue.Count > 0)?.Dequeue();

    public int Count() => Served.Sum(queue => queue.Count);

    public void Clear() => _dict.Clear();

    private Queue<CertificateData> QueueOf(int type) =>
        _dict.TryGetValue(type, out var queue) ? queue : _dict[type] = [];
}
