using System.Numerics;
using CardRealm.Desktop.Hosting;

namespace CardRealm.Desktop.Tests;

public class LetterboxTests
{
    [Theory]
    [InlineData("same size", 1280, 720, 0, 0, 1280, 720)]
    [InlineData("wider: bars left and right", 1920, 720, 320, 0, 1280, 720)]
    [InlineData("taller: bars top and bottom", 1280, 1024, 0, 152, 1280, 720)]
    [InlineData("smaller, same shape", 640, 360, 0, 0, 640, 360)]
    [InlineData("full HD", 1920, 1080, 0, 0, 1920, 1080)]
    public void Fits_the_canvas_keeping_its_shape(string why, float ww, float wh, float x, float y, float w, float h) =>
        Assert.True(new Letterbox(x, y, w, h) == Letterbox.Fit(ww, wh), $"{why}: got {Letterbox.Fit(ww, wh)}");

    [Theory]
    [InlineData(1280, 720, 640, 360, 0, 0)]        // window centre → canvas origin
    [InlineData(1280, 720, 0, 0, -640, 360)]       // top-left → left edge, top (y up)
    [InlineData(1920, 720, 320, 720, -640, -360)]  // bottom-left corner of the picture inside a bar window
    [InlineData(1920, 720, 100, 360, -860, 0)]     // over the left bar: outside the canvas
    [InlineData(640, 360, 480, 90, 320, 180)]      // half size: window pixels count double
    public void Maps_window_pixels_to_canvas_points(float ww, float wh, float px, float py, float cx, float cy) =>
        Assert.Equal(new Vector2(cx, cy), Letterbox.Fit(ww, wh).ToCanvas(new Vector2(px, py)));
}
