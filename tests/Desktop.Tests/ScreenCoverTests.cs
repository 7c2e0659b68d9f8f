/*
 * Tests the decision whether one picture hides the whole 1280 by 720 screen. Each case builds the
 * matrix a node would be drawn with and changes one thing, so that the rows one pixel or one step
 * short show where the limits lie.
 */
using System.Numerics;
using CardRealm.Desktop.Rendering;

namespace CardRealm.Desktop.Tests;

/// <summary>An opaque picture hides what lies under it only when it reaches every pixel of the screen, whole and unfaded.</summary>
public class ScreenCoverTests
{
    [Theory]
    // name, width, height, x, y, scale, alpha, colour alpha, fill, clipped, covers
    [InlineData("the loading cover", 1280, 720, 0, 0, 1, 1, 255, 1, false, true)]
    [InlineData("larger than the screen", 1400, 800, 10, -5, 1, 1, 255, 1, false, true)]
    [InlineData("half size scaled up twice", 640, 360, 0, 0, 2, 1, 255, 1, false, true)]
    [InlineData("a pixel narrow", 1279, 720, 0, 0, 1, 1, 255, 1, false, false)]
    [InlineData("a pixel off to the right", 1280, 720, 1, 0, 1, 1, 255, 1, false, false)]
    [InlineData("a pixel off downwards", 1280, 720, 0, -1, 1, 1, 255, 1, false, false)]
    [InlineData("fading out", 1280, 720, 0, 0, 1, 0.99f, 255, 1, false, false)]
    [InlineData("a translucent colour", 1280, 720, 0, 0, 1, 1, 254, 1, false, false)]
    [InlineData("partly filled", 1280, 720, 0, 0, 1, 1, 255, 0.999f, false, false)]
    [InlineData("inside a clip", 1280, 720, 0, 0, 1, 1, 255, 1, true, false)]
    public void A_picture_covers_the_screen_only_whole_unfaded_and_unclipped(string name, float w, float h, float x, float y, float scale,
        float alpha, byte colourAlpha, float fill, bool clipped, bool covers)
    {
        // Scaling comes first, then the move, then the step to screen space. A 1400 by 800 picture
        // moved by (10, -5) reaches from -690 to 710 across and from -405 to 395 upwards, past the
        // canvas edges at 640 and 360.
        var m = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(x, y) * DrawMatrix.CanvasToScreen;
        Assert.True(covers == NodeRenderer.CoversScreen(m, new Vector2(w, h), alpha, colourAlpha, fill, clipped), name);
    }

    [Fact]
    public void A_turned_picture_never_covers_even_when_it_would_reach_every_corner()
    {
        // At 3000 by 3000 the size can't be the reason for the refusal, only the turn.
        var m = Matrix3x2.CreateRotation(0.01f) * DrawMatrix.CanvasToScreen;
        Assert.False(NodeRenderer.CoversScreen(m, new Vector2(3000, 3000), 1, 255, 1, false));
    }
}
