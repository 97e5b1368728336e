using System.Reflection;

namespace Tumblebones.Dev;

/// <summary>A kind of thing that code asks for by name.</summary>
/// <param name="Users">The methods whose first argument is such a name.</param>
public sealed record NameKind(string Noun, Func<string, bool> Exists, params MethodBase[] Users)
{
    public static NameKind Text
    {
        get
        {
            HashSet<string> keys = [.. TextTables.Entries().Select(entry => entry.Key)];

            // What has no letter, such as "?", reads the same in every language.
            return new(
                "text key",
                key => keys.Contains(key) || !key.Any(char.IsLetter),
                Method<Localization>(nameof(Localization.GetText)),
                typeof(UiText).GetProperty(nameof(UiText.Text))!.SetMethod!);
        }
    }

    public static NameKind Template => new("resource", Library.Has, typeof(Library).GetMethod(nameof(Library.Load))!);

    public static NameKind Art => new("art", Sprite.Exists, Method<Sprite>(nameof(Sprite.Load)));

    public static NameKind Sound => new("sound", SoundClip.Exists, Method<SoundClip>(nameof(SoundClip.Load)));

    public static NameKind[] All =>
    [
        Text,
        Template,
        Art,
        Sound,
        InFolder("scene", Library.SceneFolder, Method<SceneManager>(nameof(SceneManager.LoadSceneAsync))),
        InFolder("normal screen", UIManager.NormalUIPath, Method<UIManager>(nameof(UIManager.ShowNormalUI))),
        InFolder("popup", UIManager.PopupUIPath, Method<UIManager>(nameof(UIManager.ShowPopupUI))),
        InFolder("tips screen", UIManager.TipsUIPath, Method<UIManager>(nameof(UIManager.ShowTipsUI))),
        InFolder("highest screen", UIManager.HighestUIPath, Method<UIManager>(nameof(UIManager.ShowHighestUI))),
    ];

    /// <summary>A line for each of the names that stands for nothing. An empty name asks for nothing.</summary>
    public IEnumerable<string> Faults(IEnumerable<(string Where, string Name)> names) => names
        .Where(use => use.Name.Length > 0 && !Exists(use.Name))
        .Select(use => $"{use.Where}: there is no {Noun} \"{use.Name}\"")
        .Distinct();

    private static NameKind InFolder(string noun, string folder, MethodBase user) =>
        new(noun, name => Library.Has(folder + name), user);

    private static MethodInfo Method<T>(string name) => typeof(T).GetMethod(name)!;
}
