namespace Tumblebones.Assets;

/// <summary>The dialog and the toast, which any screen may open.</summary>
internal static class SharedScreens
{
    /// <summary>A question with its keys already in place, for a dialog whose opener gives it only a callback.</summary>
    public static Node Dialog(string name, string titleKey, string infoKey, string okKey, string cancelKey) =>
        Kit.Popup(name, titleKey, 1000, 560, panel => panel
                .Label("Info", infoKey, Spot.Fill(70, 90, 70, 200), 50)
                .Row("Answers", Spot.BottomBand(120, 50), 50, build: row => row
                    .BlankButton("Cancel", Spot.Sized(380, 120), Hue.Danger, button => Answer(button, cancelKey))
                    .BlankButton("Ok", Spot.Sized(380, 120), Hue.Go, button => Answer(button, okKey))))
            .Add<DialogUI>((dialog, root) =>
            {
                dialog.titleText = root.Part<UiText>("Title");
                dialog.infoText = root.Part<UiText>("Info");
                dialog.okBtn = root.Part<UiButton>("Ok");
                dialog.okText = root.Part<UiText>("Ok/Label");
                dialog.okIcon = root.Part<UiImage>("Ok/Icon");
                dialog.cancleBtn = root.Part<UiButton>("Cancel");
                dialog.cancleText = root.Part<UiText>("Cancel/Label");
                dialog.cancleIcon = root.Part<UiImage>("Cancel/Icon");
            });

    /// <summary>Makes a toast of an overlay with the parts "Bg", "DesIcon", "FinishIcon" and "Description".</summary>
    public static Node Announcing<T>(this Node root) where T : AnnouncementUI, new() => root.Add<T>(toast =>
    {
        toast.bg = root.Part<UiRect>("Bg");
        toast.desIcon = root.Part<UiImage>("DesIcon");
        toast.finishIcon = root.Part<UiImage>("FinishIcon");
        toast.description = root.Part<UiText>("Description");
        toast.sound = new SoundItem("round/task");
    });

    [Template("UI/Popup/DialogUI")]
    private static Node BlankDialog() => Dialog("DialogUI", "", "", "", "");

    [Template("UI/Tips/PromptUI")]
    private static Node Prompt() =>
        Kit.Item("PromptUI", Spot.Bottom(0, 210, 1240, 120))
            .Plated(Hue.Slate, KitSurfaces.Round)
            .Set<UiPlate>(plate => plate.outlineColour = Hue.Mist)
            .Label("Text", "", Spot.Fill(50, 10, 50, 10), 44)
            .Add<PromptUI>((prompt, root) => prompt.text = root.Part<UiText>("Text"));

    // The dialog places label and icon about the middle of the face, which lies above the button's lip.
    private static void Answer(Node button, string key) => button.Box("Face", Spot.Fill(0, 0, 0, 10), face => face
        .Image("Icon", null, Spot.Sized(64, 64), icon => icon.Hidden())
        .Title("Label", key, Spot.Sized(300, 96), 54));
}
