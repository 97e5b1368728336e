namespace Tumblebones.Game;

/// <summary>Taps on the map in edit mode: one selects or deselects, two in quick succession pan the camera.</summary>
internal sealed class SceneTaps
{
    private const float DoubleClickPixels = 25;
    private const float MovementPixels = 0.5f;
    private const float Never = float.MinValue;

    private float lastClickTime = Never;
    private Vec2 lastClickPos;
    private bool isMoved;
    private bool isOverUI = true;

    private static EditorManager Editor => EditorManager.instance;
    private static GameCamera GameCamera => GameplayManager.instance.gameCamera;

    private bool IsSecondTap => Clock.Time - lastClickTime < EditorManager.DoubleClickInterval;

    public void CheckClick()
    {
        if (InputUnified.IsTouching)
        {
            isOverUI = InputUnified.IsOverUI;
            isMoved = !InputUnified.GetMouseDown && (isMoved || InputUnified.MouseDelta.Length > MovementPixels);
        }
        else if (InputUnified.GetMouseUp)
        {
            Release(InputUnified.MousePosition);
        }
    }

    /// <summary>
    /// The selectable thing that is drawn in front at the point, as the player sees it: one whose art shows there comes before
    /// one whose box merely holds the point, such as a bush seen between the branches of a tree. A thing's art counts wherever
    /// it is drawn, also on parts that its box leaves out, such as the pillars of a gate whose box is its foot.
    /// </summary>
    private static Node? GetClickedSceneObjects(Vec2 point)
    {
        (Node Thing, Visual? Look, bool Shows)? front = null;
        void Weigh(Node thing)
        {
            if (thing == front?.Thing)
            {
                return;
            }

            var (look, shows) = FrontLookAt(thing, point);
            if (front is not { } other || (shows != other.Shows ? shows : IsOver(look, other.Look)))
            {
                front = (thing, look, shows);
            }
        }

        foreach (var collider in Physics.CollidersAt(point, Definition.sceneEditorMask, triggers: true))
        {
            if (collider.Node.FindAbove<ISceneEditSelectable>() is Component { Node: var thing })
            {
                Weigh(thing);
            }
        }

        var content = Editor.content;
        foreach (var kind in (ReadOnlySpan<Node>)[content.shapes, content.sceneObjects, content.ornaments])
        {
            foreach (var thing in kind.Children)
            {
                if (thing.Active && thing.TryGet<ISceneEditSelectable>() is not null && FrontLookAt(thing, point).Shows)
                {
                    Weigh(thing);
                }
            }
        }

        return front?.Thing;
    }

    /// <summary>What of a thing is drawn in front at the point; where none of its art shows there, its front-most art.</summary>
    private static (Visual? Look, bool Shows) FrontLookAt(Node thing, Vec2 point)
    {
        Visual? frontAtPoint = null;
        Visual? frontOfAll = null;
        foreach (var look in thing.AllBelow<Visual>(includeInactive: false))
        {
            if (!look.Enabled || look.Alpha <= 0)
            {
                continue;
            }

            frontOfAll = IsOver(look, frontOfAll) ? look : frontOfAll;
            if (IsOver(look, frontAtPoint) && look.Covers(point))
            {
                frontAtPoint = look;
            }
        }

        return frontAtPoint is null ? (frontOfAll, false) : (frontAtPoint, true);
    }

    // A thing without art lies behind all that has some.
    private static bool IsOver(Visual? look, Visual? other) =>
        look is not null && (other is null || DrawOrder.Compare(look, other) > 0);

    private void Release(Vec2 pixel)
    {
        var point = GameCamera.mainCamera.ToWorld(pixel);
        if (isOverUI)
        {
            lastClickTime = Never;
        }
        else if (GetClickedSceneObjects(point) is not { } hit)
        {
            TapNothing(pixel, point);
        }
        else if (!isMoved)
        {
            Tap(hit);
        }
    }

    private void TapNothing(Vec2 pixel, Vec2 point)
    {
        if (IsSecondTap && Vec2.Distance(pixel, lastClickPos) < DoubleClickPixels)
        {
            PanTo(point);
            Editor.onDoubleClickScene?.Invoke();
        }
        else
        {
            (lastClickTime, lastClickPos) = (Clock.Time, pixel);
        }

        if (!isMoved)
        {
            Editor.SelectTarget(null);
        }
    }

    private void Tap(Node hit)
    {
        if (IsSecondTap && hit == Editor.curScelected)
        {
            PanTo(hit.Position);
            return;
        }

        lastClickTime = Clock.Time;
        Editor.SelectTarget(hit);
    }

    private void PanTo(Vec2 point)
    {
        GameCamera.MoveToPosition(point.X, point.Y);
        lastClickTime = Never;
    }
}
