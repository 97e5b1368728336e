namespace Tumblebones.Dev;

/// <summary>
/// The driver's mouse and keyboard, in pixels from the picture's bottom left. Everything goes through the queue that the
/// window feeds, and each call returns when the game has seen it.
/// </summary>
public static class PointerScript
{
    private const int DragFrames = 12;

    extension(GameDriver driver)
    {
        public void MoveTo(Vec2 point) => driver.Deliver(() => InputQueue.Move(point));

        public void Press(Vec2 point) => driver.Deliver(() => InputQueue.Press(point));

        public void Release() => driver.Deliver(() => InputQueue.Release(Input.Pointer));

        public void Click(Vec2 point) => driver.Hold(point, seconds: 0);

        public void Hold(Vec2 point, float seconds)
        {
            driver.Press(point);
            driver.Play(seconds);
            driver.Release();
        }

        /// <summary>Moves in even steps, one a frame, leaving the button as it is.</summary>
        public void Glide(Vec2 to, int frames = DragFrames)
        {
            var from = Input.Pointer;
            for (var frame = 1; frame <= frames; frame++)
            {
                driver.MoveTo(Vec2.Lerp(from, to, (float)frame / frames));
            }
        }

        public void Drag(Vec2 from, Vec2 to, int frames = DragFrames)
        {
            driver.Press(from);
            driver.Glide(to, frames);
            driver.Release();
        }

        /// <summary>Turns the wheel where the pointer is; positive is away from the player.</summary>
        public void Wheel(float notches) => driver.Deliver(() => InputQueue.Wheel(notches));

        public void Type(string text) => driver.Deliver(() => InputQueue.Type(text));

        public void Tap(Key key)
        {
            driver.Deliver(() => InputQueue.KeyDown(key));
            driver.Deliver(() => InputQueue.KeyUp(key));
        }

        private void Deliver(Action report)
        {
            report();
            driver.WaitUntil(() => InputQueue.IsEmpty);
        }
    }
}
