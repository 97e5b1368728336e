namespace Tumblebones.Game;

/// <summary>
/// Opens screens by name in four layers: one normal screen at a time, a stack of popups, and tips and highest screens,
/// which close themselves.
/// </summary>
public sealed class UIManager : Manager<UIManager>
{
    public const string NormalUIPath = "UI/Normal/";
    public const string PopupUIPath = "UI/Popup/";
    public const string TipsUIPath = "UI/Tips/";
    public const string HighestUIPath = "UI/Highest/";
    public const int NormalOrder = 0;
    public const int PopupOrder = 100;
    public const int TipsOrder = 200;
    public const int HighestOrder = 300;
    public const int PopupOrderIncrement = 10;
    public const float MaxAspect = 2436f / 1125;
    public const float MaxRate = 0.65f;

    /// <summary>How far screens move their edge elements inward on a notched display.</summary>
    public const float NotchWidth = 88;

    /// <summary>The screens that <see cref="Clear"/> keeps.</summary>
    private static readonly string[] whiteList = ["ShopUI", "MainThemeUI", "SceneUI"];

    public Node normalContainer = null!;
    public Node popupContainer = null!;
    public Node tipsContainer = null!;
    public Node highestContainer = null!;
    public bool isNotchScreen;
    private readonly Stack<UIBase> popupStack = [];
    private readonly Dictionary<string, UIBase> cache = [];

    public UIBase? curNormalUI { get; private set; }

    public UIBase? topPopupUI => popupStack.TryPeek(out var popup) ? popup : null;

    /// <summary>The picture's width over its height when the game started, at most <see cref="MaxAspect"/>.</summary>
    public float aspect { get; private set; }

    public float matchRate =>
        MaxRate * Maths.InverseLerp(Definition.StandardWidth / Definition.StandardHeight, MaxAspect, aspect);

    /// <summary>In canvas units. This and the rates are read afresh, because the window can be resized.</summary>
    public Vec2 canvasSize => tipsContainer.Get<UiRect>().Bounds.Size;

    public float widthRate => canvasSize.X / Viewport.Width;

    public float heightRate => canvasSize.Y / Viewport.Height;

    /// <summary>What a screen adds to the x of an element at its left edge.</summary>
    public float NotchInset => isNotchScreen ? NotchWidth : 0;

    public Node ShowNormalUI(string name)
    {
        if (curNormalUI.IsAlive())
        {
            Close(curNormalUI);
        }

        var screen = Open(NormalUIPath, name, normalContainer);
        curNormalUI = screen;
        return screen.Node;
    }

    public Node ShowPopupUI(string name)
    {
        LetTopPopupTakeInput(false);
        var popup = Open(PopupUIPath, name, popupContainer);

        // A popup holds the whole screen, whether or not it dims it: what lies beneath waits until it closes.
        popup.Node.Get<UiRect>().blocksPointer = true;
        popupStack.Push(popup);
        LetTopPopupTakeInput(true);
        SetPopupUIOrder(popup.Node);
        return popup.Node;
    }

    /// <summary>Closes the top popup, whichever screen asks.</summary>
    public void ClosePopupUI()
    {
        Close(popupStack.Pop());
        LetTopPopupTakeInput(true);
    }

    public Node ShowTipsUI(string name) => Open(TipsUIPath, name, tipsContainer).Node;

    public Node ShowHighestUI(string name) => Open(HighestUIPath, name, highestContainer).Node;

    /// <summary>Drops the screens of the scene that has been left, without closing them.</summary>
    public void Clear()
    {
        // A popup that is not cached would otherwise stay on screen with nothing left to close it.
        while (popupStack.TryPop(out var popup))
        {
            if (!popup.NeedCache)
            {
                popup.Node.Destroy();
            }
        }

        foreach ((var name, var screen) in cache)
        {
            screen.Node.Active = false;
            if (!whiteList.Contains(name))
            {
                screen.Node.Destroy();
                cache.Remove(name);
            }
        }
    }

    protected override void OnRegistered()
    {
        aspect = MathF.Min(Viewport.Aspect, MaxAspect);
        ApplyMatch(tipsContainer);
        ApplyMatch(highestContainer);
        Stage.KeepAcrossScenes(Node);
    }

    protected override void OnStart()
    {
        var notch = GameSave.GetString("NotchScreen");
        isNotchScreen = notch == bool.TrueString;
        if (notch == null)
        {
            GameSave.SetBool("NotchScreen", false);
            GameSave.Save();
        }
    }

    private static void Close(UIBase screen)
    {
        screen.OnClose();
        screen.Node.Active = false;
        if (!screen.NeedCache)
        {
            screen.Node.Destroy();
        }
    }

    private UIBase Open(string layerPath, string name, Node container)
    {
        if (cache.TryGetValue(name, out var screen) && screen.IsAlive())
        {
            screen.Node.Active = true;
        }
        else
        {
            var copy = Library.Template(layerPath + name).Copy();
            ApplyMatch(copy);
            screen = Stage.Add(copy, container).Get<UIBase>();
            if (screen.NeedCache)
            {
                cache[name] = screen;
            }
        }

        screen.OnOpen();
        return screen;
    }

    private void LetTopPopupTakeInput(bool takesInput)
    {
        if (popupStack.TryPeek(out var popup))
        {
            popup.Node.Get<UiCanvas>().takesInput = takesInput;
        }
    }

    private void ApplyMatch(Node node) => node.TryGet<UiCanvas>()?.match = node.TryGet<UIMatch>()?.MatchAt(aspect) ?? matchRate;

    // Sprites and particles in a screen are drawn in the order of its tree, so only canvases need a new order.
    private void SetPopupUIOrder(Node popup)
    {
        var baseOrder = PopupOrder + PopupOrderIncrement * (popupStack.Count - 1);
        foreach (var canvas in popup.AllBelow<UiCanvas>())
        {
            canvas.order = canvas.order % PopupOrderIncrement + baseOrder;
        }
    }
}
