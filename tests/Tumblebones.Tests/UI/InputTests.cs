/*
 * Feeds raw pointer, wheel and key events into InputQueue and checks what the game reads from
 * Input frame by frame. Events queued between two frames must not swallow each other, so the queue
 * spreads them over later frames, and Record runs those frames to collect the touches.
 */
namespace Tumblebones.Tests.UI;

public sealed class InputTests : EngineTest
{
    [Fact]
    public void EveryStepOfQuickTouchesGetsAFrame()
    {
        InputQueue.Press((10, 10));
        InputQueue.Release((10, 10));
        InputQueue.Press((50, 50));
        InputQueue.Move((60, 50));
        InputQueue.Release((70, 50));

        // The move to 60 and the release at 70 merge into one Moved step of 20, from 50 to 70, and
        // the end follows a frame later.
        Touch[] expected =
        [
            new(0, (10, 10), default, TouchPhase.Began),
            new(0, (10, 10), default, TouchPhase.Ended),
            new(0, (50, 50), default, TouchPhase.Began),
            new(0, (70, 50), (20, 0), TouchPhase.Moved),
            new(0, (70, 50), default, TouchPhase.Ended),
        ];
        Assert.Equal(expected, Record(8).SelectMany(touches => touches));
    }

    /// <summary>
    /// A notch changes the spread by 12, so 2 give 24 and -3 give -36; -100 would give -1200 but
    /// stops at -192.
    /// </summary>
    [Theory]
    [InlineData(2, 24)]
    [InlineData(-3, -36)]
    [InlineData(-100, -192)]
    public void TheWheelIsAPinchWhoseFingersNeverCross(float notches, float change)
    {
        InputQueue.Move((900, 300));
        InputQueue.Wheel(notches);

        Touch[][] frames = [.. Record(130).Where(touches => touches.Length > 0)];
        float Spread(Touch[] fingers) => fingers[0].Position.X - fingers[1].Position.X;
        Assert.Equal(change, Spread(frames[^1]) - Spread(frames[0]));
        Assert.Equal((TouchPhase.Began, TouchPhase.Ended), (frames[0][1].Phase, frames[^1][1].Phase));
    }

    [Fact]
    public void APressEndsThePinchBeforeItBegins()
    {
        InputQueue.Wheel(1);
        RunFrames(3);
        InputQueue.Press((5, 5));

        // The pinch needs a frame to end with both fingers, so the press begins in the next one.
        Assert.Equal([(2, TouchPhase.Ended), (1, TouchPhase.Began)],
            Record(2).Select(touches => (touches.Length, touches[0].Phase)));
    }

    [Fact]
    public void AKeyTappedWithinAFrameIsSeenOnce()
    {
        InputQueue.KeyDown(Key.Escape);
        InputQueue.KeyUp(Key.Escape);
        RunFrames();
        Assert.True(Input.WasPressed(Key.Escape));
        RunFrames();
        Assert.False(Input.WasPressed(Key.Escape));
    }

    private static List<Touch[]> Record(int frames) => [.. Enumerable.Range(0, frames).Select(_ =>
    {
        RunFrames();
        return Input.Touches.ToArray();
    })];
}
