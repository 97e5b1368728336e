/*
 * Drives the developer scene as a user would, with clicks and keys, and checks the effect in
 * static settings, stored preferences and the log. The constructor opens the scene for each test,
 * and a test that restarts the game must call Open again. Press reaches the buttons of the SDK
 * panel by row and column, while Enter fills a named row of the parameter list. Requests are
 * answered by the test's own Listener.
 */
namespace Tumblebones.Tests.DevTools;

public sealed class DevToolsTests : NetworkTest
{
    public DevToolsTests() => Open();

    [Fact]
    public void The_sdk_panel_opens_works_every_button_and_hides()
    {
        // The answer echoes the request's path in msg, so that a logged result tells which request
        // it belongs to.
        Listener.Answer = request => FakeServer.Ok($$"""{"code":0,"content":"1234","msg":"{{request.Target.Split('?')[0]}}"}""");
        Press(2, 9);
        Assert.False(TestSDK.SKIP_ADS);
        // Row 2 is pressed a second time here, which turns SKIP_ADS back on.
        Array.ForEach([0, 2, 3], row => Press(row, 9));
        Assert.True(TestSDK.TEST && TestSDK.SKIP_ADS && TestSDK.USE_SDK_LOG);

        Press(3, 0);
        Driver.WaitForWorker(() => TestSDK.Instance.logLabel.Text == "1234");
        for (var button = 0; button < 25; button++)
        {
            // Five buttons to a row: button 7 is row 1, column 2.
            Press(button / 5, button % 5);
        }

        Driver.WaitForWorker(() => Logged.Any(line => line.StartsWith("result:") && line.Contains(MapServerPaths.UploadFile)));
        Assert.Equal(750, Preferences.GetInt("柜台1/柜台2/经理_level"));

        // Level 24 is the last of its power: 2 × 1440 + 3 × 60.
        Assert.Contains(Logged, line => line.StartsWith("lv:24_pAdd:3060_price:1440_upgrade:"));
        Assert.Equal(new(25, 180, 4500), PriceExperiment.ResultCoffee2(25, 60));
        Assert.Null(PriceExperiment.ResultCoffee2(750, 60));

        Driver.Click(new Vec2(100, Viewport.Height - 10));
        Driver.Type("50");
        Assert.Equal("50", TestSDK.Instance.BannerHeight);
        Press(1, 9);
        // TEST was already on and must stay so: once the panel is hidden, a press where its button
        // was changes nothing.
        Press(0, 9);
        Assert.True(TestSDK.HIDE && TestSDK.TEST);
    }

    [Fact]
    public void Parameters_take_only_usable_numbers_and_are_remembered()
    {
        Assert.False(Driver.CanPress("Zoom/Value"));
        Driver.Click("Parameters");
        Array.ForEach(["wide", "0", "NaN"], text => Enter("Zoom", text));
        Assert.Equal((10, false), (GameCamera.NormalZoom, Preferences.HasKey("zoom")));
        Enter("Zoom", "12.5");
        Assert.Equal(12.5f, Round.gameCamera.mainCamera.size);

        var (right, objects) = (Round.map.right, Stage.FindNode("SceneObjects")!);
        // Zero is refused, so the scale of 2 stays. Going back to 1 must give the first width
        // again, as scales apply to the original map and not to the current one.
        foreach (var (text, scale) in new[] { ("2", 2), ("0", 2), ("1", 1) })
        {
            Enter("MapScale", text);
            Assert.Equal((right * scale, scale), (Round.map.right, objects.LocalScale.X));
            Assert.Equal(Round.map.characterPos, Round.playerTrans.Position);
        }

        // The field already holds 1, so typing .5 after it makes 1.5. No Enter follows; the value
        // must be taken without it.
        Assert.Equal("1", Stage.Find<StaticFieldInput>()!.inputField.Text);
        Driver.Click("fractureFactor/Value");
        Driver.Type(".5");
        Driver.Click("USE_SDK_LOG/Value");
        Assert.Equal((1.5f, true), (PlayerBodyPatr.fractureFactor, TestSDK.USE_SDK_LOG));

        Driver.Restart();
        Open();
        Assert.Equal((12.5f, 1.5f, true), (GameCamera.NormalZoom, PlayerBodyPatr.fractureFactor, TestSDK.USE_SDK_LOG));
    }

    [Theory]
    [InlineData(nameof(MapTest), Key.S, Key.D, Key.F)]
    [InlineData(nameof(PostrueTest), Key.A, Key.S, Key.F)]
    [InlineData(nameof(PostrueTest), Key.A, Key.S, Key.D)]
    public void The_keyboard_jumps_and_then_rides_with_a_new_figure(string driver, Key seat, Key start, Key leave)
    {
        Driver.Tap(Key.A);
        Driver.WaitUntil(() => Round.playerTrans.Position.X > 10);

        Driver.Click("Bottom/" + driver);
        Driver.Tap(seat);
        Driver.Tap(start);
        Driver.WaitUntil(() => Round.vehicle!.Node.Position.X > 5);
        Assert.True(Round.playerPhysics.isConnectingVehicle && Round.playerTrans.Position.X > 2);
        Driver.Tap(leave);
        Assert.False(Round.playerPhysics.isConnectingVehicle);
        Driver.Play(5);
    }

    [Fact]
    public void The_scripts_log_when_switched_on_and_the_early_magnet_pushes_out_of_the_floor()
    {
        Driver.Click("Parameters");
        Driver.Click("Logging/Value");
        Driver.Step();
        Assert.Contains("size : 2 , 2. offset : 0 , 0", Logged);
        Assert.Contains("45", Logged);

        var script = Stage.Find<Test>()!;
        // The box is 2 high, so at 0.92 it reaches 0.08 into the floor, and resting on it means a
        // height of 1.
        script.Node.Position = new Vec2(10, 0.92f);
        script.Magnetic();
        Assert.Equal(1, script.Node.Position.Y, 0.03f);
        Assert.Equal(["Down"], Logged.Intersect(["Left", "Up", "Right", "Down"]));
    }

    private void Open()
    {
        Driver.BootInto(DevToolsLauncher.SceneName);
        Driver.Step(2);
    }

    private void Press(int row, int column)
    {
        var centre = TestSDK.ButtonArea(row, column).Centre;
        // Button areas are measured from the top of the window, clicks from the bottom.
        Driver.Click(centre with { Y = Viewport.Height - centre.Y });
    }

    private void Enter(string row, string text)
    {
        Driver.Click(row + "/Value");
        // Typing adds to what a field holds, so it is emptied first. Single also fails the test
        // unless exactly one field has the focus.
        Stage.FindAll<UiTextInput>().Single(input => input.HasFocus).Text = "";
        Driver.Type(text);
        Driver.Tap(Key.Enter);
    }
}
