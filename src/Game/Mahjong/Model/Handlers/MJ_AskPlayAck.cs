/*
 * Passes on the four acknowledgements it knows and drops others with a warning.
 */
using AskPlayType = Game.Project.Definition.MjDefine.AskPlayType;

namespace OrvexStack;

/// <summary>The server acknowledges a pause or a ready hand.</summary>
public partial class MJ_AskPlayAck
{
    public override void Invoke(uint type)
    {
        // The cast accepts any number, so the test below is what stops unknown ones.
        var ack = (AskPlayType)type;
        if (ack is not (AskPlayType.ASKPLAY_PAUSE_OK or AskPlayType.ASKPLAY_LISTEN_OK
            or AskPlayType.ASKPLAY_PAUSE_ON or AskPlayType.ASKPLAY_PAUSE_OFF))
        {
            Log.Warn("unknown type, type:{0}", type);
            return;
        }

        Log.Debug(ack.ToString());
        // Set before the event, so listeners already see the ready hand.
        if (ack == AskPlayType.ASKPLAY_LISTEN_OK)
            MjData.Current.TilesData.IsCallReadyHands = true;

        MjData.Current.Raise(MjEventType.MJ_AskPlayAck, ack);
    }
}
