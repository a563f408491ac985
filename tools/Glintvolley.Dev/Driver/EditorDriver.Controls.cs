using Glintvolley.Editor;

namespace Glintvolley.Dev;

// The controls of the edit panel. Cells are (column, row) from the bottom left; gun places are (column, index) from the front.
public partial class EditorDriver
{
    const float HoldSeconds = 0.75f;

    public DragCellMapSelection Selection => View.canvas.dragCellMapSelection;

    /// <summary>The display position of the middle of a cell.</summary>
    public Vector2 PlaceOf((int X, int Y) cell) =>
        View.canvas.gridContainer.ToDisplay(View.canvas.Geometry!.LocalRectOf(cell.Y, cell.X).Centre);

    public ItemTankLineElementView Element(int column, int index) =>
        View.gunColumns.tankLineViews[column].GetElementView()[index];

    public void Click(Widget control) => Tap(control.Object.Get<Button>()!);

    /// <summary>Replaces the text of a field, which keeps the keyboard until the next click.</summary>
    public void Fill(InputField field, object text)
    {
        Host.Tap(field.Box.DisplayRect.Centre);
        Input.Push(InputEvent.KeyDown(Key.Control));
        Host.Press(Key.A);
        Input.Push(InputEvent.KeyUp(Key.Control));
        Host.Press(Key.Backspace);
        Host.Type($"{text}");
    }

    public void Choose(ColorChooser chooser, ColorType color) =>
        Click(chooser.Buttons.First(button => button.GetColorType() == color));

    public void UseTool(DragType tool) => Tap(tool.ToString());

    /// <summary>Presses on the first cell, moves to each of the others in a frame of its own, and releases.</summary>
    public void Stroke(params (int X, int Y)[] cells)
    {
        Input.Push(InputEvent.PointerDown(PlaceOf(cells[0])));
        foreach (var cell in cells)
        {
            Input.Push(InputEvent.PointerMove(PlaceOf(cell)));
            Host.Step();
        }

        Input.Push(InputEvent.PointerUp(PlaceOf(cells[^1])));
        Host.Step();
    }

    /// <summary>Chooses a tool, strokes from one cell to another and presses a key.</summary>
    public void Apply(DragType tool, (int X, int Y) from, (int X, int Y) to, Key key = Key.Return)
    {
        UseTool(tool);
        Stroke(from, to);
        Host.Press(key);
    }

    /// <summary>
    /// Adds elements such as "R5" to the queue of the tunnel-area panel, or guns to that of the selected gun tunnel.
    /// </summary>
    public void Enqueue(params string[] items)
    {
        var (area, guns) = (View.tunnelAreaPanel, View.gunPanel);
        var (chooser, field, add) = area.Object.IsActive
            ? (area.buttonTankTunnelAreaQueueColorChooses, area.healthElementTunnelAreaQueueInputField,
                area.buttonAddTunnelAreaItemQueue)
            : (guns.buttonTankTunnelQueueColorChooses, guns.bulletTankTunnelQueueInputField, guns.buttonAddTunnelItemQueue);
        foreach (var item in items)
        {
            Choose(chooser, ColorLetters.ColorOf(item[0]));
            Fill(field, item[1..]);
            Tap(add);
        }
    }

    /// <summary>
    /// Adds a gun such as "R12" to the end of a column. It is set with the button, since Return would not make it a lock.
    /// </summary>
    public void AddGun(int column, string gun, Toggle? ticked = null)
    {
        Tap(View.gunColumns.tankLineViews[column].buttonAddElement);
        Choose(View.gunPanel.buttonTankColorChooses, ColorLetters.ColorOf(gun[0]));
        if (ticked != null)
            Tap(ticked);
        Fill(View.gunPanel.bulletInputField, gun[1..]);
        Tap(View.gunPanel.buttonSetTankInfor);
    }

    /// <summary>Drops the selection of guns, and selects these in order.</summary>
    public void SelectGuns(params (int Column, int Index)[] places)
    {
        Host.Press(Key.Escape);
        foreach (var (column, index) in places)
            Click(Element(column, index));
    }

    /// <summary>Holds an item of a list, and drags it to just past the middle of another.</summary>
    public void HoldAndDrag(Widget item, Widget onto, float holdSeconds = HoldSeconds)
    {
        var (from, to) = (item.Box.DisplayRect.Centre, onto.Box.DisplayRect.Centre);
        Host.Drag(from, to + Vector2.Normalize(to - from) * 4, holdSeconds: holdSeconds);
    }
}
