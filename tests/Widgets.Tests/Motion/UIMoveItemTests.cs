/*
 * Tests an item that can be dragged, dropped on a zone or dragged by way of a copy. Item builds
 * one and records its events with their ids in a shared list; the tests then send pointer input
 * and check the list, the item's parent and its position.
 */
using System.Numerics;
using Engine;

namespace Widgets.Tests;

public sealed class UIMoveItemTests : KitTest
{
    private readonly List<(int Id, MoveItemEvent Moved)> _heard = [];

    [Fact]
    public void ADropOnAZoneHangsTheItemThereAndOneOutsideBringsItBack()
    {
        var item = Item();
        var zone = Box("zone", 300).Node;
        zone.Add<DropZone>();
        HitArea.For(zone);

        Drag(Pixel(0, 0), Pixel(-300, 300));
        Assert.Same(Camera.Node, item.Node.Parent);
        Assert.Null(_heard.Last().Moved.dropSurface);

        // This drag starts where the first one ended, so the item must have stayed there and only
        // got its old parent back.
        Drag(Pixel(-300, 300), Pixel(300, 0));
        Assert.Same(zone, item.Node.Parent);
        Assert.Equal(zone, _heard.Last().Moved.dropSurface);
    }

    [Fact]
    public void ACopyIsDraggedForTheItemAndGoesAfterTheDrop()
    {
        var item = Item();
        // With a picture set, a copy follows the pointer and the item itself stays at zero, while
        // events still name the item as their source.
        item.mSprite = Box("picture", parent: item.Node, art: "key");
        Drag(Pixel(0, 0), Pixel(200, 0));

        Assert.Equal(
            [MoveItemEvent.ITEM_ON_DRAG, MoveItemEvent.ITEM_ON_MOVE, MoveItemEvent.ITEM_ON_DROP],
            _heard.Select(heard => heard.Id).Distinct());
        Assert.All(_heard, heard => Assert.Same(item.Node, heard.Moved.source));
        Assert.Equal(Vector2.Zero, item.Node.At);
        // The copy is gone only after another frame, and OrNull turns a destroyed object into null
        // for the check.
        Step();
        Assert.Null(_heard[0].Moved.clone.OrNull());
    }

    /// <summary>
    /// Held for 0.5 s the item ignores the moves and raises no event; 1.1 s is long enough.
    /// </summary>
    [Theory]
    [InlineData(0.5, false)]
    [InlineData(1.1, true)]
    public void PressAndHoldWaitsForItsDelay(double held, bool moves)
    {
        var item = Item();
        item.restriction = UIMoveItem.Restriction.PressAndHold;
        Do(InputEvent.Down(Pixel(0, 0)));
        Step(held);
        Do(InputEvent.Move(Pixel(100, 0)), InputEvent.Move(Pixel(200, 0)), InputEvent.Up(Pixel(200, 0)));

        Assert.Equal(moves, _heard.Count > 0);
    }

    private UIMoveItem Item()
    {
        var item = Box("item").Node.Add<UIMoveItem>();
        // The handler receives no id, so each listener captures the one it was added for.
        foreach (int id in new[] { MoveItemEvent.ITEM_ON_DRAG, MoveItemEvent.ITEM_ON_MOVE, MoveItemEvent.ITEM_ON_DROP })
            item.Event.AddListener(id, moved => _heard.Add((id, moved)));

        Step();
        return item;
    }
}
