using Tidyvale.Dev.Walkthroughs;

namespace Tidyvale.Game.Tests.ShippedContent;

public sealed class WindowReplayTests
{
    [Theory]
    [InlineData(960f, 540f, 1280f, 720f, 640, 360)]      // the centre
    [InlineData(0f, 1080f, 1280f, 720f, 0, 0)]           // the picture's top-left corner
    [InlineData(1920f, 0f, 1280f, 720f, 1279, 719)]      // its bottom-right corner: the last pixel, not past it
    [InlineData(-40f, 1200f, 1280f, 720f, 0, 0)]         // off the picture: on the display's edge, never negative
    [InlineData(-0.4f, 540f, 1280f, 720f, 0, 360)]       // would print as "-0"
    [InlineData(960f, 540f, 1280f, 1024f, 640, 512)]     // letterboxed: bars above and below
    public void DisplayPoint_MapsThePictureOntoTheDisplay_AndStaysOnIt(float px, float py, float w, float h, int x, int y) =>
        Assert.Equal((x, y), WindowReplay.DisplayPoint(new Vector2(px, py), new Vector2(w, h)));
}
