/*
 * Holds the tutorial's overlay, with its spotlight, note and tapping hand, and the popups for
 * swiping, for bullet time and for the end. Wall and Hand are the pieces they share: a wall takes
 * input without showing anything, and a hand acts out the gesture. The hand's loops are unscaled,
 * so they keep their pace when game time is slowed or stopped. Each template ends by passing its
 * named nodes to the component that runs it.
 */
namespace Tumblebones.Assets;

/// <summary>The tutorial's overlay and its popups.</summary>
internal static class TutorialScreens
{
    /// <summary>
    /// The bullet-time note is set a little smaller, at 42, to fit beside its button.
    /// </summary>
    private const float TextSize = 44;

    /// <summary>The part of the screen that the bullet-time popup leaves open, around the flask.</summary>
    private const float FlaskCorner = 350;

    /// <summary>
    /// The four walls start without thickness and so hold nothing back; their rects go to
    /// TutorialUI one by one, and widening them from the edges leaves an opening in between. The
    /// pivot of "Tips" lies 39 units from the left and 8 from the top of the 130 by 160 hand, and
    /// that point is what its position sets. The tap moves only the "Hand" inside, so it does not
    /// disturb that position.
    /// </summary>
    [Template("UI/Highest/TutorialUI")]
    private static Node Overlay() =>
        Kit.Overlay("TutorialUI")
            .Tint("Dark", Spot.Fill(), Hue.Dim, dark => dark.Set<UiImage>(image => image.material = Material.Load("Spotlight")))
            .Box("Block", Spot.Fill(), block => block
                .Wall("Left", Spot.LeftBand(0))
                .Wall("Bottom", Spot.BottomBand(0))
                .Wall("Right", Spot.RightBand(0))
                .Wall("Top", Spot.TopBand(0)))
            .Panel("Info", Spot.Point(0, 0, 640, 190), note => note.Text("Text", "", Spot.Fill(30, 14, 30, 14), TextSize))
            .Box("Tips", Spot.Point(0, 0, 130, 160) with { Pivot = (0.3f, 0.95f) }, tips => tips
                .Hand(Spot.Fill())
                .Animate(a => a.Loop("Tap", 0.9f).Unscaled().Y("Hand", 0, -22, 0).X("Hand", 0, 10, 0)))
            .Box("Popups", Spot.Fill())
            .Add<TutorialUI>((ui, root) =>
            {
                (ui.tips, ui.info) = (root["Tips"].Get<UiRect>(), root["Info"].Get<UiRect>());
                (ui.infoText, ui.darkBlock) = (root.Part<UiText>("Text"), root["Dark"].Get<UiImage>());
                (ui.block, ui.popupContainer) = (root["Block"], root["Popups"]);
                (ui.left, ui.right) = (root.Part<UiRect>("Left"), root.Part<UiRect>("Right"));
                (ui.bottom, ui.top) = (root.Part<UiRect>("Bottom"), root.Part<UiRect>("Top"));
            });

    /// <summary>
    /// The hint takes in every child but "Wall", so a new visible part has to be added to that list
    /// as well. The hand sweeps from right to left and back in two seconds.
    /// </summary>
    [Template(TutorialUI.PopupPath + "TutorialSwipeScreenUI")]
    private static Node Swipe() =>
        Kit.Overlay("TutorialSwipeScreenUI")

            // Holds the other buttons from the start, while the note waits to show until a swipe is taken.
            .Wall("Wall", Spot.Fill())
            .Tint("Shade", Spot.Fill(), Hue.Ink.WithAlpha(0.3f))
            // Below the figure, which the view has just closed in on, and above the bonus pills.
            .Panel("Note", Spot.Centre(0, -300, 820, 170), note => note
                .Label("Text", "Tutor_SwipeScreen", Spot.Fill(24), TextSize))
            .Image("ToLeft", "arrow-left", Spot.Centre(-330, -50, 120, 120))
            .Image("ToRight", "arrow-right", Spot.Centre(330, -50, 120, 120))
            .Hand(Spot.Centre(25, -120, 150, 185))
            .Animate(a => a.Loop("Swipe", 2).Unscaled().X("Hand", 190, -190, 190))
            .Add<TutorialSwipeScreenUI>((ui, root) => ui.hint = [root["Shade"], root["Note"], root["ToLeft"], root["ToRight"], root["Hand"]]);

    /// <summary>
    /// The two walls overlap and leave free just the 350 by 350 corner at the bottom left: a touch
    /// at (200, 400) meets "Above", one at (400, 100) meets "Beside", and one at (200, 100) passes
    /// both. "Bg" lies over that corner too and blocks it for as long as it is shown. The hand's X
    /// and Y have matching keys, so it rests, pulls in a straight line down to the left, and holds.
    /// </summary>
    [Template(TutorialUI.PopupPath + "TutorialBulletTimeUI")]
    private static Node BulletTime() =>
        Kit.Overlay("TutorialBulletTimeUI")
            .Wall("Above", Spot.Fill(0, 0, 0, FlaskCorner))
            .Wall("Beside", Spot.Fill(FlaskCorner, 0, 0, 0))
            .Tint("Bg", Spot.Fill(), Hue.Ink.WithAlpha(0.35f), bg => bg.Blocking())
            .Panel("Note", Spot.BottomLeft(400, 70, 1060, 290).AboutMiddle, note => note
                .Banner("Banner", "Tutor_BulletTime_Title", Spot.TopLeft(90, -52, 480, 96))
                .Label("Text", "Tutor_BulletTime", Spot.Fill(40, 70, 250, 20), 42, align: Align.Start)
                .Button("OkBtn", "确定", Spot.BottomRight(30, 30, 200, 100)))
            .Hand(Spot.Point(225, 105, 130, 160))
            .Animate(a => a.Loop("Pull", 1.4f).Unscaled().X("Hand", 0, 0, -70, -70).Y("Hand", 0, 0, -45, -45))
            .Add<TutorialBulletTimeUI>((ui, root) => (ui.okBtn, ui.bg) = (root.Part<UiButton>("OkBtn"), root["Bg"]));

    /// <summary>
    /// The buttons take 60 + 420 and 460 + 60 of the 1040 units, which leaves 40 between them.
    /// </summary>
    [Template("UI/Popup/TutorialEndUI")]
    private static Node End() =>
        Kit.Popup("TutorialEndUI", "TutorEnd_Title", 1040, 580, panel => panel
                .Image("Plaster", "round/plaster", Spot.TopLeft(60, 130, 300, 200))
                .Label("Info", "TutorEnd_Info", Spot.TopRight(60, 100, 590, 270), TextSize, align: Align.Start)
                .Button("DoAgainBtn", "TutorEnd_Again", Spot.BottomLeft(60, 54, 420, 120), Hue.Action, "restart")
                .Button("FinishBtn", "TutorEnd_Finish", Spot.BottomRight(60, 54, 460, 120), icon: "play"))
            .Add<TutorialEndUI>((ui, root) =>
                (ui.finishBtn, ui.doAgainBtn) = (root.Part<UiButton>("FinishBtn"), root.Part<UiButton>("DoAgainBtn")));

    private static Node Wall(this Node node, string name, Spot spot) => node.Box(name, spot, wall => wall.Blocking());

    /// <summary>
    /// The loops address the picture as "Hand", so the name is fixed here and a node should have
    /// only one.
    /// </summary>
    private static Node Hand(this Node node, Spot spot) => node.Image("Hand", "menus/hand", spot);
}
