/*
 * Runs one race from the countdown to the end of the slow replay. CountToRacing waits for the
 * display and the count, then InitRacingData fills the horses, baits and ranking that the
 * HorseRunning routine reads at each interval to set offsets and animation speeds. The live order
 * comes from measured distances in RerankWhenOutride, while the finish uses the server's ranking.
 * GetLine frees the camera and, for the last horse of the ranking, leads to StartReplay, which
 * needs the positions kept earlier by SetReplayData. CutFlash and ResumeAfterCut stop and restart
 * the field, and the second resume of a replay sets _finish, on which OnLateFrame opens the
 * settlement.
 */
namespace Game.Project.Derby;

public sealed partial class RacingMgr
{
    /// <summary>
    /// Index 0 is an empty filler, so that a horse number indexes its clip directly: horse 3 gives
    /// "derby_three3".
    /// </summary>
    private static readonly string[] NumberClips = ["", "derby_one2", "derby_two2", "derby_three3", "derby_four2", "derby_five2", "derby_six2"];

    /// <summary>
    /// Outside 1 to 6, as for a seventh horse or a leader of 0, the name is empty; the scene's
    /// playlist drops empty names, so the rest of the sentence still plays.
    /// </summary>
    public static string GetHorseNumberSoundName(int horse) => horse is >= 1 and <= 6 ? NumberClips[horse] : "";

    public void RerankWhenOutride()
    {
        // A null _horseDistance marks the first call. The nodes are looked up by name just then
        // and kept, so the horses and markers must already be in the world.
        if (_horseDistance == null)
        {
            for (int i = 1; i <= DerbyDefine.MAX_HORSE_COUNT; i++)
            {
                _horseTransform[i - 1] = World.FindNode($"HorseTrigger_{i}");
                _distanceCubeTransform[i - 1] = World.FindNode($"Distance_{i}");
            }

            _horseDistance = [];
        }

        _horseDistance.Clear();
        for (int i = 1; i <= DerbyDefine.MAX_HORSE_COUNT; i++)
        {
            var (horse, marker) = (_horseTransform[i - 1], _distanceCubeTransform[i - 1]);
            _horseDistance[i] = horse != null && marker != null ? Vector3.Distance(horse.WorldPosition, marker.WorldPosition) : float.MaxValue;
        }

        // Most exits leave the order as it is: then nothing is redrawn, and nothing is made anew.
        if (IsSameOrder(Race.rank2HorseNum, _horseDistance, _order))
            return;

        // RankByValue nudges equal distances apart inside the dictionary it is given. That does no
        // lasting harm, as the dictionary is cleared and measured again on the next call, but the
        // comparison above has to come first to see the raw values.
        Race.rank2HorseNum = RankByValue(_horseDistance);
        Display?.RankingPrint();
    }

    /// <summary>Whether the places already stand in the order of the distances, the lower horse first on a tie.</summary>
    public static bool IsSameOrder(Dictionary<int, int> places, Dictionary<int, float> distances, int[] order)
    {
        // The order array is scratch space that is overwritten from the front, so it must be at
        // least as long as distances. With distances 1: 4, 2: 3 and 3: 3 it becomes 2, 3, 1: horse
        // 2 moves ahead of 1, then 3 moves ahead of 1 but stays behind 2 on the tie.
        int count = 0;
        foreach (int horse in distances.Keys)
        {
            // An insertion into the sorted part: the horses are few.
            int at = count++;
            while (at > 0 && Before(horse, order[at - 1]))
            {
                order[at] = order[at - 1];
                at--;
            }

            order[at] = horse;
        }

        if (places.Count != count)
            return false;

        for (int place = 1; place <= count; place++)
        {
            // A place that is missing reads as 0, which is no horse's number, so it counts as a
            // difference.
            if (places.GetValueOrDefault(place) != order[place - 1])
                return false;
        }

        return true;

        bool Before(int horse, int other) => distances[horse] < distances[other] || (distances[horse] == distances[other] && horse < other);
    }

    /// <summary>
    /// Expects one call for each horse that reaches the line. The first call releases the camera,
    /// and the last horse of the ranking starts the wait for the replay.
    /// </summary>
    public void GetLine(int horseId)
    {
        // The camera keeps the facing that it has at the line: turning back to its first one would swing it round
        // through the stands beside the home straight.
        if (_camEvent != null && !_isCameraEnd)
        {
            // Leaving the carrier stops it from dragging the camera along with the pace group;
            // OnLateFrame then glides the camera to its end place.
            _camEvent.Node.SetParent(null, keepWorld: true);
            _cameraEndRotation = _camEvent.Node.WorldRotation;
            _isCameraEnd = true;
        }

        _gameTypeFunc?.GetFinalLineCut(horseId);
        if (ranking.Count > 0 && horseId == ranking[^1])
            StartRoutine(WaitToShowReplayText());
        else if (ranking.Count > 0 && horseId == ranking[0] && Race.racingType == DerbyRacingType.DoubleLine)
            Display?.BoxOfBottomBetsCtrlForDoubleLine();
    }

    /// <summary>
    /// Works once, and replaces the measured order with the server's. In a GodHorse race the first
    /// entry of the ranking is left out: 7, 3, 1 shows horse 3 in place 1 and horse 1 in place 2. A
    /// short ranking just fills fewer places.
    /// </summary>
    public void ShowFinalRank()
    {
        if (!IsNeedShowFianlRank)
            return;

        IsNeedShowFianlRank = false;
        int skip = Race.racingType == DerbyRacingType.GodHorse ? 1 : 0;
        var places = new Dictionary<int, int>();
        for (int place = 1; place <= DerbyDefine.MAX_HORSE_COUNT && place - 1 + skip < ranking.Count; place++)
            places[place] = ranking[place - 1 + skip];
        Race.rank2HorseNum = places;
        Display?.RankingPrint();
    }

    public void SetReplayData()
    {
        // A missing node leaves the flag unset, so a later call can still record the positions.
        // Once they are recorded, further calls change nothing.
        if (_settedReplay || _horseMain == null || _rabbitCtrl == null)
            return;

        _settedReplay = true;
        // Positions are kept relative to the parent, whose world position is kept beside them;
        // StartReplay puts back the parent first and then each horse under it.
        var local = _horses.ToDictionary(horse => horse.Key, horse => horse.Value.Node.Position);
        _replayData.EditReplayData(_horseMain.WorldPosition, local, _rabbitCtrl.Node.WorldPosition);
    }

    public void StartReplay()
    {
        if (_startReplay || _horseMain == null || _rabbitCtrl == null)
            return;

        _startReplay = true;
        // Cuts are counted from the start of the replay, so those made during the live race don't
        // shorten it.
        _replayCutTime = 0;
        _gameTypeFunc?.SetReplayCutHorse();
        _horseMain.WorldPosition = _replayData._horseMainPos;
        _rabbitCtrl.Node.WorldPosition = _replayData._rabbitMainPos;
        foreach (var (number, position) in _replayData._horseLocalPos)
        {
            if (_horses.TryGetValue(number, out var horse))
                horse.Node.Position = position;
        }

        // Put back rather than gone back: the heads must not sweep across the line on the way.
        TriggerVolume.Warp(_horseMain);
        // The slow motion applies to the whole clock. FinishReplay sets it back to 1, and so does
        // the scene when it is disabled.
        Clock.Scale = 0.2f;
    }

    public void CutFlash()
    {
        foreach (var horse in _horses.Values)
        {
            // Mind the argument: here Freeze(false) goes with stopping a horse, and Freeze(true)
            // with setting it going again in ResumeAfterCut.
            horse.Freeze(false);
            horse.Started = false;
        }

        if (_rabbitCtrl != null)
            _rabbitCtrl.started = false;

        var flash = _camEvent?.Node.Get<CameraFlash>();
        // Without a camera or a flash nothing would call back, and the field would stay stopped,
        // so it resumes at once.
        if (flash == null)
        {
            ResumeAfterCut();
            return;
        }

        flash.FinalFlash(ResumeAfterCut);
    }

    /// <summary>
    /// Picks at most one utterance for a step, either a single clip or a list played in sequence,
    /// and sends it to the scene at the end. A leader of 0 means that no ranking exists yet.
    /// </summary>
    public void BroadcastByStep(int step)
    {
        var mode = Race.racingType;
        int leader = Race.rank2HorseNum.GetValueOrDefault(1);
        // The upper bound is exclusive: step 2 draws 1 to 3, the other steps 1 or 2.
        int draw = Draws.Next(1, step == 2 ? 4 : 3);
        List<string>? lines = null;
        string? single = null;
        switch (step)
        {
            case 1:
                if (mode == DerbyRacingType.GodHorse)
                    single = "derby_process1_3";
                else if (mode == DerbyRacingType.DoubleOdds)
                    single = "derby_start_3";
                else if (leader != 0)
                    lines = [GetHorseNumberSoundName(leader), draw == 1 ? "derby_process1_1" : "derby_process1_2"];
                break;
            case 2:
                // Both fields hold horse numbers, set in SetMaxAndMinOdds: theHotHorseNumber is
                // the horse ranked with the smallest odds, and theFirstOdds the one with the
                // largest.
                lines = draw switch
                {
                    1 => ["derby_process2_1", GetHorseNumberSoundName(theHotHorseNumber)],
                    2 => ["derby_process2_2", GetHorseNumberSoundName(theFirstOdds)],
                    _ => null,
                };
                single = draw == 3 ? "derby_process2_3" : null;
                break;
            case 3:
                // Before any overtaking there is no leader: the line that names one is left out.
                if (draw == 1 && myfollowHorseFristRank != 1 && myfollowHorseNumber != 0)
                    lines = [GetHorseNumberSoundName(myfollowHorseFristRank), "derby_process3_1"];
                else if (leader != 0)
                    lines = [GetHorseNumberSoundName(leader), "derby_process3_2"];
                break;
            case 4:
                single = draw == 1 ? "derby_process4_1" : "derby_process4_2";
                if (mode == DerbyRacingType.DoubleLine)
                {
                    foreach (var horse in _horses.Values)
                        horse.GallopTogether();
                }

                break;
            case 5:
                if (draw == 2 && myfollowHorseFristRank != 1 && myfollowHorseNumber != 0)
                    lines = [GetHorseNumberSoundName(myfollowHorseNumber), "derby_process5_2"];
                else if (leader != 0)
                    lines = [GetHorseNumberSoundName(leader), "derby_process5_1"];
                break;
            case 6:
                if (mode == DerbyRacingType.GodHorse)
                    single = "derby_process6-3";
                else if (mode == DerbyRacingType.DoubleLine)
                    single = "derby_process6-4";
                else if (!PlayHighestorLowestOddWinnerSound(leader) && leader != 0)
                    lines = ["derby_process6_1_1", GetHorseNumberSoundName(leader), draw == 1 ? "derby_process6_1_2" : "derby_process6-2"];

                // Scheduled in every mode, and whichever clip was chosen above. Replay only speaks
                // the next line; the replay itself starts in StartReplay.
                CallAfter(nameof(Replay), 4.3f);
                break;
        }

        // The message is sent by name, and the scene has a PlaySound for a string and one for a
        // list, so the type of the value sent matters.
        var scene = SceneManager.Instance.CurScene?.Node;
        if (single != null)
            scene?.Send("PlaySound", single);
        else if (lines != null)
            scene?.Send("PlaySound", lines);
    }

    /// <summary>The width of one bucket of animation speed: with the defaults, (60 + 10) / 10 = 7.</summary>
    internal void Init_SpeedRange() =>
        aniSpeedRange = aniSpeedSplit == 0 ? 0 : (Math.Abs(maxLeadingPackDiff) + Math.Abs(maxLeadingPackDiff - 70)) / aniSpeedSplit;

    public void Replay() => SceneManager.Instance.CurScene?.Node.Send("PlaySound", "derby_process7");

    public void StopRacing()
    {
        foreach (var horse in _horses.Values)
        {
            horse.Freeze(false);
            horse.Started = false;
        }

        if (_rabbitCtrl != null)
            _rabbitCtrl.started = false;
    }

    /// <summary>
    /// Returns true only if it has played a clip itself, in which case the caller leaves out its
    /// usual line. About half of the calls end at the draw.
    /// </summary>
    private bool PlayHighestorLowestOddWinnerSound(int leader)
    {
        if (Draws.Next(0, 100) < 50 || leader == 0)
            return false;

        var odds = DerbyData.Current.BetData.BetKey2Odds;
        var order = Enumerable.Range(1, 6).Where(horse => odds.GetValueOrDefault($"{horse}") > 0)
            .OrderByDescending(horse => odds[$"{horse}"]).ThenBy(horse => horse).ToList();
        // With odds 1: 12, 2: 3, 3: 8, 4: 5, 5: 20 and 6: 2 the order is 5, 1, 3, 4, 2, 6. Leader
        // 1 at index 1 gets the clip for high odds, leader 2 at index 4 the one for low odds, and
        // leader 3 none. A leader without positive odds gives -1, and none either.
        int at = order.IndexOf(leader);
        string? clip = at is 0 or 1 ? "derby_process6-5"
            : at >= 4 ? "derby_process6-6" : null;
        if (clip != null)
            SceneManager.Instance.CurScene?.Node.Send("PlaySound", clip);
        return clip != null;
    }

    private void ResumeAfterCut()
    {
        if (_rabbitCtrl != null)
            _rabbitCtrl.started = true;
        _replayCutTime++;
        foreach (var horse in _horses.Values)
        {
            horse.Freeze(true);
            horse.Started = true;
        }

        // The first cut of a replay brings the count to 1 and the field runs on; the second brings
        // it to 2 and ends the replay.
        if (_replayCutTime > 1)
            FinishReplay();
    }

    private void FinishReplay()
    {
        Clock.Scale = 1;
        // OnLateFrame sees this flag and opens the settlement once. The horses run on behind it
        // until StopRacing is called.
        _finish = true;
        CallAfter(nameof(StopRacing), 5);
    }

    private IEnumerator WaitToShowReplayText()
    {
        yield return Wait.Seconds(1.5f);
        Display?.WaitReplay(3, StartReplay);
    }

    private IEnumerator CountToRacing()
    {
        // The panel is loaded by the scene and may arrive later than this routine starts.
        while (Display == null)
            yield return null;

        // Started without being waited for, so the display counts down while the five seconds pass
        // here.
        StartRoutine(Display.CountDownOnStartCtrl());
        for (int i = 0; i < 5; i++)
            yield return Wait.Seconds(1);

        SceneGlobal.Instance.PlaySound("derby_gun");
        yield return Wait.Seconds(0.1f);
        var scene = SceneManager.Instance.CurScene?.Node;
        // The scene holds these two tracks in separate players, so the cheers don't cut off the
        // music.
        scene?.Send("PlayBgm", "derby_start22s");
        scene?.Send("PlayBgm", "derby_cheers");
        InitRacingData();

        // The live ranking shows the order out of the gates, not empty places until the first overtaking.
        RerankWhenOutride();
        if (Race.racingType == DerbyRacingType.DoubleOdds)
        {
            yield return Wait.Seconds(1.5f);
            Display?.Node.Send("DoubleOddsBannerShow");
        }
        else if (Race.racingType == DerbyRacingType.GodHorse)
        {
            yield return Wait.Seconds(1.5f);
            Display?.DoGodHorseShow();
        }
    }

    /// <summary>
    /// The order matters. Init_GameType may add a seventh rider, which InitHorses must find among
    /// the children; InitFinalDiffZ needs both the game type and the ranking; and StartRacing runs
    /// the first update of the speeds, which needs the horses, the ranking and the speed range.
    /// </summary>
    private void InitRacingData()
    {
        Init_GameType();
        Init_SpeedRange();
        InitBaitsForRabbit();
        InitHorses();
        Init_Ranking();
        InitFinalDiffZ();
        _rabbitCtrl?.InitRabbits();
        StartRacing();
        StartBroadCast();
        Init_Camera();
    }

    private void Init_GameType()
    {
        _gameTypeFunc = Race.racingType switch
        {
            DerbyRacingType.DoubleLine => new DoubleLine(this),
            DerbyRacingType.GodHorse => new GodHorse(this),
            _ => new RacingFuncBase(this),
        };
        if (_gameTypeFunc is GodHorse)
            PlaceGodHorse();
    }

    private void InitBaitsForRabbit()
    {
        foreach (var child in _roadMain?.Children ?? [])
        {
            // Numbers must run on from 0 without a gap: GetNextBaitForRabbit starts at 0 and looks
            // for the current ID plus 1, and stays at the current bait if there is none.
            if (NumberAfterUnderscore(child.Name) is not { } id)
                continue;

            var bait = child.GetOrAdd<Bait>();
            bait.SetPathAndID(0, id);
            _baitsForRabbit[id] = bait;
        }
    }

    private void InitHorses()
    {
        foreach (var child in _horseMain?.Children ?? [])
        {
            // The number follows the first underscore, so "rider_03" is horse 3, while a name such
            // as "my_rider_3" is passed over, as "rider_3" is no number.
            if (!child.Name.Contains("rider_") || NumberAfterUnderscore(child.Name) is not { } number)
                continue;

            var horse = child.GetOrAdd<HorseCtrl>();
            horse.SetData(new HorseData(number, this));
            _horses[number] = horse;
        }
    }

    private void Init_Ranking() => ranking = Race.finalRankFromServer;

    private void InitFinalDiffZ() =>
        _finalDiffZ = _gameTypeFunc!.GetFinalDiffZ(maxLeadingPackDiff, maxLeadingPackDiff - 70, ranking.Count);

    private void StartRacing()
    {
        foreach (var horse in _horses.Values)
            horse.StartRun();
        _rabbitCtrl?.StartRacing();
        StartRoutine(HorseRunning());
    }

    private void StartBroadCast() =>
        SceneGlobal.Instance.PlaySound(Draws.Next(2) == 0 ? "derby_start_1" : "derby_start_2");

    private void Init_Camera()
    {
        if (_rabbitCtrl == null || _camEvent == null)
            return;

        var rabbit = _rabbitCtrl.Node;
        // The carrier starts exactly at the pace group, and the camera keeps its world placement
        // when attached, so the picture doesn't jump. If either part is missing, no carrier exists
        // and OnLateFrame skips the following.
        _camFollowPoint = new Node("CamFollowPoint") { Position = rabbit.WorldPosition, Rotation = rabbit.WorldRotation };
        _camEvent.Node.SetParent(_camFollowPoint, keepWorld: true);
    }

    private void PlaceGodHorse()
    {
        if (godHorse == null || _horseMain == null)
            return;

        // The name makes InitHorses register it as horse 7. It stays inactive until it has been
        // placed and dressed, so it isn't seen half made.
        var horse = godHorse.Instantiate(null, "rider_07");
        horse.SetActive(false);
        horse.SetParent(_horseMain);
        horse.Position = new Vector3(-12, 0, -1.5f);
        horse.Rotation = Quaternion.Identity;
        horse.Scale = Vector3.One;
        DerbyFigures.Dress(horse, 7);
        horse.SetActive(true);
    }

    /// <summary>
    /// One turn is one update: forward offsets and animation speeds first, sideways steps after.
    /// The story is read from order 1, as the count goes up before it is used.
    /// </summary>
    private IEnumerator HorseRunning()
    {
        while (true)
        {
            order++;
            if (_isChangeToFinalDiffZ)
                _smoothChangeCount++;

            foreach (int horse in ranking)
            {
                // On the final stretch the story gives way to an even glide. From a last offset of
                // 10 to a final one of -20 in 6 updates, the first gives 5, the third -5 and the
                // sixth -20.
                int offset = _isChangeToFinalDiffZ ? GetSmoothChangeFinalDiffZ(horse, _smoothChangeCount) : Story.GetDiffZ(order, horse);
                Running_SetHorseAniSpeed(horse, offset);
                _rabbitCtrl?.ChangeRabbitDiffZ(horse, offset, horse);
            }

            foreach (int horse in ranking)
                _rabbitCtrl?.AddRabbitDiffX(horse, GetDiffX(horse));

            // The interval is read anew each turn, so a bait that changes it takes effect from the
            // next wait.
            yield return Wait.Seconds(_Horsetimer);
            if (order >= Story.GetDiffZDataSize())
                yield break;
        }
    }

    private void Running_SetHorseAniSpeed(int horse, int offset)
    {
        // With the defaults the buckets are 7 wide and start at -10. Offset 12 is first below the
        // bound 18, in bucket 3, and gives 3 * 0.05 + 1 = 1.15.
        float speed = AniSpeedOf(offset);
        if (Race.racingType == DerbyRacingType.DoubleLine && ranking.Count > 1)
        {
            // In a DoubleLine race the second horse takes the winner's speed, set when the
            // winner's turn comes, so that the two gallop alike; its own offset must not overwrite
            // it.
            if (horse == ranking[1])
                return;
            if (horse == ranking[0])
                _horses.GetValueOrDefault(ranking[1])?.SetAnimationSpeed(speed);
        }

        _horses.GetValueOrDefault(horse)?.SetAnimationSpeed(speed);
    }

    /// <summary>
    /// Returns a sideways step, not a position. Horse 1 never steps aside, as the others take their
    /// bearing from it in the corners.
    /// </summary>
    private float GetDiffX(int horse)
    {
        if (horse == 1 || _rabbitCtrl?.rabbits.GetValueOrDefault(horse) is not { } rabbit)
            return 0;

        float x = rabbit.curDiffX;
        // On the straight a rabbit returns to its own lane, by at most 0.2 a turn from above and
        // in one step from below. With a lane of 1.0, 1.5 gives -0.2, 1.1 gives about -0.1 and 0.7
        // gives about 0.3.
        if (!_isCorner)
            return x == rabbit.oriDiffX ? 0 : x - 0.2f >= rabbit.oriDiffX ? -0.2f : rabbit.oriDiffX - x;

        float first = _rabbitCtrl.rabbits.GetValueOrDefault(1)?.curDiffX ?? 0;
        if (first < x + 0.3f)
            return 0;

        // In a corner a rabbit closes up towards horse 1 by 0.3, unless another is less than 0.5
        // ahead on that side. From 1.0, one at 1.4 blocks the step and one at 1.5 does not.
        bool crowded = _rabbitCtrl.rabbits.Values.Any(other => other.curDiffX - x is > 0 and < 0.5f);
        return crowded ? 0 : 0.3f;
    }
}
