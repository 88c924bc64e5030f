/*
 * Opens the kit's page in the layout studio at 800 by 600, works its button, text field and
 * slider, and then checks what each one holds.
 */
using Tools.Shots;
using Widgets;

namespace Journeys.Kit;

/// <summary>The kit's controls take clicks, typing and drags in a small 4:3 window.</summary>
public sealed class KitControls : Journey
{
    public override void Play(Rig rig, Player player)
    {
        rig.Resize(800, 600);
        new LayoutStudio(rig).Show(["kit"]);
        int clicks = 0;
        player.Expect("Stay").GetInParents<Button>()!.Clicked.Add(() => clicks++);
        var slider = World.Find<Slider>()!;

        player.Click("kit/Stay");
        player.Fill("Lucky Mei", "阿芳 88");
        player.Drag(slider, new Vector2(-300, 0));

        // One click must count exactly once, and the drag of 300 to the left must leave the slider
        // at 0.
        Assert.Equal((1, 0f), (clicks, slider.Value));
        player.ExpectText("阿芳 88");
    }
}
