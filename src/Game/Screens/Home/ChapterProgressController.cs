using Purrloom.Engine;
using Purrloom.Game.Art;
using static Purrloom.Engine.Widgets;
using static Purrloom.Game.Controls.GameWidgets;

namespace Purrloom.Game.Screens;

/// <summary>A row of paw prints, one for each step of a chapter. It is empty until it is given a progress.</summary>
internal sealed class ChapterProgressController : Component
{
    private readonly List<ChapterProgressItem> _items = [];

    /// <summary>The hidden mark that the others are copied from.</summary>
    private ChapterProgressItem item = null!;

    public static SceneObject Build()
    {
        var complete = Icon(Icons.WhitePaw, 80, Theme.Orange);
        var mark = Icon(Icons.WhitePaw, 80, Theme.Cream).Holding(complete);
        var item = mark.Add(new ChapterProgressItem { rectComplete = complete });
        return Row(24, mark).Named("ChapterProgress").With(new ChapterProgressController { item = item });
    }

    public void SetProgress(int totalCount, int completedCount)
    {
        foreach (var mark in Enumerable.Reverse(_items))
            mark.SceneObject.Destroy();
        _items.Clear();

        for (var step = 0; step < totalCount; step++)
        {
            var mark = item.SceneObject.Copy(item.SceneObject.Parent).At(0, 0);
            mark.Active = true;
            _items.Add(mark.Get<ChapterProgressItem>()!);
            _items[^1].SetState(step < completedCount ? 1 : 0);
        }
    }

    protected override void OnCreated() => item.SceneObject.Active = false;
}

internal sealed class ChapterProgressItem : Component
{
    public SceneObject rectComplete = null!;

    /// <param name="state">1 for a step that is complete.</param>
    public void SetState(int state) => rectComplete.Active = state == 1;
}
