/*
 * Plays as the big-win overlay does, with the mega-win title for NORMAL awards.
 */
namespace Game.Gui.Animation;

public sealed class slot1_award_megawin : slot1_award_bigwin
{
    protected override string Title => "txt_mega_win";
}
