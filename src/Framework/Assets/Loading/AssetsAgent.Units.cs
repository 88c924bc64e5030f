namespace Game.Core;

// The life of a running unit: load its addresses, answer its requests, let go.
public sealed partial class AssetsAgent
{
    // Each success waits this long for every one that is waiting already, which spreads their work over frames.
    private const float AnswerStagger = 0.01f;

    // The requests for one bundle share a wait, or the design tables alone would take a frame each.
    private const int AnswersPerWait = 12;

    private int _waitingAnswers;

    private IEnumerator Run(HandlingFileUnit unit)
    {
        bool hasWaited = false;

        // Requests join at any time, and one that promotes a pre-download brings more addresses.
        do
        {
            while (unit.Info.FileAddresses.NeedLoadCount > 0)
            {
                unit.OpenNext(Index);

                // A loader that is done at once (a built-in asset, a small cached bundle, a bundle another unit holds
                // open) costs no frame.
                AssetException? failure;
                while (!unit.HasEnded(out failure))
                {
                    hasWaited = true;
                    yield return null;
                }

                if (failure is null)
                    continue;

                // Nobody is answered inside their own request.
                if (!hasWaited)
                    yield return null;

                Fail(unit, failure);
                yield break;
            }

            int successes = 0;
            var answering = new Queue<LoadFile>(unit.Info.InAnswerOrder());
            while (answering.TryDequeue(out var request))
            {
                object? result = unit.Take(request, out var error);
                if (result is not null && successes++ % AnswersPerWait == 0)
                {
                    hasWaited = true;
                    yield return Wait.Seconds(++_waitingAnswers * AnswerStagger);
                    _waitingAnswers--;
                    TakeNewcomers(unit, request, answering);
                }
                else if (!hasWaited)
                {
                    hasWaited = true;
                    yield return null;
                }

                unit.Info.Remove(request);
                request.Answer(result, error);
                if (!_curHandlingFileUnits.Contains(unit))
                    yield break;
            }

            if (unit.Info.HasRequests)
                yield return null;
        }
        while (unit.Info.HasRequests);

        Release(unit);
    }

    // Requests that joined during a wait are answered in the same pass, after those that were there before them.
    private static void TakeNewcomers(HandlingFileUnit unit, LoadFile current, Queue<LoadFile> answering)
    {
        foreach (var request in unit.Info.InAnswerOrder())
        {
            if (request != current && !answering.Contains(request))
                answering.Enqueue(request);
        }
    }

    // Released first, so that a requester who tries again gets a new unit and a new loader.
    private void Fail(HandlingFileUnit unit, AssetException failure)
    {
        Release(unit);
        foreach (var request in unit.Info.InAnswerOrder())
            request.Answer(null, failure);
    }

    private void Release(HandlingFileUnit unit)
    {
        unit.ReleaseLoaders();
        _curHandlingFileUnits.Remove(unit);
        DoNext();
    }
}
