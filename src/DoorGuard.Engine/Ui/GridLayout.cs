using System.Numerics;

namespace DoorGuard.Engine;

/// <summary>Lays its children out in rows of a fixed number of cells, centred on itself, in child order.</summary>
public sealed class GridLayout : Component
{
    public int Columns { get; set; } = 1;
    /// <summary>Distance between the centres of neighbouring cells.</summary>
    public Vector2 Pitch { get; set; } = new(100f, 100f);

    protected override void Update()
    {
        var children = Transform.Children;
        var columns = Math.Max(1, Columns);
        var rows = (children.Count + columns - 1) / columns;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject.GetComponent<LayoutRect>() is not { } cell) continue;
            var column = i % columns;
            var row = i / columns;
            var x = (column - (columns - 1) / 2f) * Pitch.X;
            cell.AnchorMin = cell.AnchorMax = new Vector2(0.5f, 0.5f);
            cell.AnchoredPosition = new Vector2(x, (row - (rows - 1) / 2f) * Pitch.Y);
        }
    }
}
