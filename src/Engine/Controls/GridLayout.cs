namespace Purrloom.Engine;

/// <summary>Sets the active children in rows, in reading order. The first row is centred on the object's pivot.</summary>
public sealed class GridLayout : Component
{
    public int Columns { get; set; } = 1;

    /// <summary>From the middle of one cell to the middle of the next.</summary>
    public Vector2 Pitch { get; set; }

    protected override void OnLateUpdate()
    {
        for (int i = 0, cell = 0; i < SceneObject.Children.Count; i++)
        {
            if (SceneObject.Children[i] is not { Active: true } child)
                continue;

            var (row, column) = Math.DivRem(cell++, Columns);
            child.LocalPosition = Pitch * new Vector2(column - ((Columns - 1) / 2f), -row);
        }
    }
}
