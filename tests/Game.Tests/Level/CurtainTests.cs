/*
 * Checks that an opaque curtain stretched past the screen's edges does not stop the object behind
 * it from being drawn, by photographing the stage once and counting the calls of Draw.
 */
using Purrloom.Engine;
using Purrloom.Game.Level.Look;

namespace Purrloom.Game.Tests.Level;

public sealed class CurtainTests
{
    [Fact]
    public void What_stands_behind_the_opaque_curtain_is_drawn_all_the_same()
    {
        using var host = new TestHost();
        var behind = new SceneObject("Behind").Stretched().Add<CountedDrawing>();
        // Past the screen's edges, as the level's curtain covers the whole of it.
        var curtain = new SceneObject("Curtain").Stretched(-20, -20, -20, -20).Add(new Curtain());
        host.Step();

        Stage.Photograph(200).Dispose();

        // An alpha of 1 proves the curtain was opaque in that frame, so the draw was not let
        // through by a fade.
        Assert.Equal((1f, 1), (curtain.Color.A, behind.Draws));
    }

    private sealed class CountedDrawing : Graphic
    {
        public int Draws { get; private set; }

        protected override void Draw(Painter painter) => Draws++;
    }
}
