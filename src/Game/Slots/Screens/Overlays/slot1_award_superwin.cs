/*
 * Plays as the big-win overlay does, with the super-win title for NORMAL awards.
 */
namespace Game.Gui.Animation;

public sealed class slot1_award_superwin : slot1_award_bigwin
{
    protected override string Title => "txt_super_win";
}
