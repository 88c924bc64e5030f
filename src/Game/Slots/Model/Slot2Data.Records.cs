namespace Game.Project.Player;

public sealed partial class Slot2Data
{
    /// <summary>A machine of the lobby, as a page of the machine list brings it.</summary>
    public sealed class MachineData
    {
        public const int MACHINE_STATE_EMPTY = 1;
        public const int MACHINE_STATE_PLAY = 2;
        public const int MACHINE_STATE_RESERVE = 3;

        public int Id { get; set; }

        public string NickName { get; set; } = "";

        public int WinRate { get; set; }

        public int Jp1Count { get; set; }

        public int Jp2Count { get; set; }

        public int State { get; set; }
    }

    /// <summary>A jackpot won by anyone, or one of the player's own wins, whose nickname is then its label.</summary>
    public sealed class AwardRecordData
    {
        public const int AWARD_RECORD_TYPE_JP1 = 1;
        public const int AWARD_RECORD_TYPE_JP2 = 2;
        public const int AWARD_RECORD_TYPE_SELF = 3;

        public string Nickname { get; set; } = "";

        public int MachineID { get; set; }

        public long Money { get; set; }

        public int TotalBet { get; set; }

        /// <summary>Epoch seconds.</summary>
        public int Timestamp { get; set; }
    }

    /// <summary>The machine kept for the player, until its end in server seconds.</summary>
    public sealed class KeepingMachineData
    {
        public long EndTime { get; set; }

        public int MachineID { get; set; }

        /// <summary>Seconds left, by the server's clock.</summary>
        public int Cooldown => (int)EndTime - (int)GameTime.instance.GetAdjustTime();
    }

    /// <summary>The statistics and keep times of the machine in play; this game has no bonus count.</summary>
    public sealed class PlayingMachineData
    {
        public int Jp1Count { get; set; }

        public int Jp2Count { get; set; }

        public int BounsCount { get; set; }

        public int WinRate { get; set; }

        public int SysKeepTime { get; set; }

        public int VipKeepTime { get; set; }

        public int VipLevel { get; set; }
    }

    /// <summary>A spin ticket in use: its item, bet, lines and the spins left.</summary>
    public sealed class TicketData
    {
        public int ItemId { get; set; }

        public int Bet { get; set; }

        public int BetLine { get; set; }

        public int SpinTimes { get; set; }

        public long WinMoney { get; set; }

        public ItemDetail? ItemDetail => ItemManager.CreateItemDetail((uint)ItemId, 1);
    }

    /// <summary>A spin's result: the win, its cases, the nine symbols, the lines, the red sevens and the joker.</summary>
    public sealed class DiskData
    {
        private List<int>? _red7s;
        private List<int>? _lines;
        private List<int>? _pics;
        private JokerData? _joker;

        public long Money { get; set; }

        public int RewardCase { get; set; }

        public int SpecialCase { get; set; }

        public List<int> Red7s { get => _red7s ??= []; set => _red7s = value; }

        public List<int> Lines { get => _lines ??= []; set => _lines = value; }

        public List<int> Pics { get => _pics ??= []; set => _pics = value; }

        public JokerData Joker { get => _joker ??= new(); set => _joker = value; }

        public bool HasJoker => Joker.JokerPos != 0 && Joker.JokerPicId != 0;

        /// <summary>The joker's cell, from 1, and the symbol that it becomes.</summary>
        public sealed class JokerData
        {
            public int JokerPos { get; set; }

            public int JokerPicId { get; set; }
        }
    }
}
