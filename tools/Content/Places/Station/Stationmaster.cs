namespace Purrloom.Content.Places.Railway;

/// <summary>Lays track and platforms, and marshals trains and crowds. Lay the ground from the top down.</summary>
internal sealed class Stationmaster(Scene scene)
{
    private const float PlatformWall = 80;

    private readonly Pen _ground = scene.Backdrop;

    public static Shape Strip(float top, float bottom) => Shape.Rect(Scene.Left, top, Scene.Right - Scene.Left, bottom - top);

    /// <summary>Sleepers and rails on a bed of ballast, given by the near rail.</summary>
    public void Track(float y, float left = Scene.Left, float right = Scene.Right)
    {
        scene.Reserve(_ground.Draw(Shape.Round(left, y - 104, right - left, 150, 30), Tone.Light, Nib.Hair).Speckle(30).Shape);
        for (var x = left + 10; x < right - 130; x += 78)
            _ground.Poly([x, y + 28, x + 40, y + 28, x + 130, y - 84, x + 90, y - 84], Tone.Pale, Nib.Fine);
        _ground.Rect(left + 40, y - 66, right - left - 40, 11, Tone.Mid, Nib.Fine);
        _ground.Rect(left, y - 2, right - left - 40, 13, Tone.Mid, Nib.Fine);
    }

    /// <summary>Couples vehicles from left to right.</summary>
    public void Train(float left, float y, params Prop[] vehicles)
    {
        foreach (var vehicle in vehicles.Select(_ground.Sketch))
        {
            scene.Put(left - vehicle.Bounds.Left, y, pen => pen.Put(0, 0, vehicle));
            left += vehicle.Bounds.Width - 8;
        }
    }

    /// <summary>Flagstones with a wall below their front edge. Returns where things may stand.</summary>
    public Shape Platform(float top, float bottom, float left = Scene.Left, float right = Scene.Right)
    {
        var width = right - left;
        _ground.Rect(left, top, width, bottom - top).Tiles(150, 62, ink: 0.3f);
        _ground.Rect(left, bottom, width, PlatformWall, Tone.Light).Bricks(0.9f).Overhung(24);
        foreach (var y in new[] { top, bottom - 26 })
            _ground.Rect(left, y, width, 30, Tone.Pale).Hatch(110, 90);
        scene.Reserve(Shape.Rect(left, bottom, width, PlatformWall));
        scene.Layer(bottom, pen =>
        {
            for (var x = left + 200; x < right - 100; x += 640)
                pen.Ledge(x, bottom - 4);
        });
        return Shape.Rect(left, top + 40, width, bottom - top - 60);
    }

    /// <summary>Fills what is still free of a platform with passengers and their luggage.</summary>
    public void Crowd(Shape platform, int bustle, float overlap = 0.25f)
    {
        scene.Scatter(platform, bustle / 4, [Groups.Chat(Railfolk.Passengers)], overlap: overlap);
        scene.Scatter(platform, bustle / 2, [Groups.Huddle(Luggage.All)], overlap: overlap);
        scene.Scatter(platform, bustle, Railfolk.Passengers, overlap: overlap);
        scene.Scatter(platform, bustle, [.. Luggage.All, Townscape.TownProps.Pigeons, Creatures.Bird], overlap: overlap);
    }
}
