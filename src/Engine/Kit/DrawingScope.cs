namespace Purrloom.Engine;

/// <summary>Until disposed, a hand draws somewhere else or within something; disposing puts it back as it was.</summary>
public readonly struct DrawingScope(Action restore) : IDisposable
{
    public void Dispose() => restore();
}

/// <summary>What draws in the picture-book manner, on a canvas or into a level picture.</summary>
public interface IDrawingHand
{
    /// <summary>Until disposed, draws mirrored about x = 0.</summary>
    DrawingScope Mirrored();
}

public static class DrawingHands
{
    /// <summary>Draws something as it is and again in a mirror about x = 0.</summary>
    public static void BothSides(this IDrawingHand hand, Action draw)
    {
        draw();
        using (hand.Mirrored())
            draw();
    }
}
