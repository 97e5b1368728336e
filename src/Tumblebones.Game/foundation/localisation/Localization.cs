namespace Tumblebones.Game;

/// <summary>Chooses the language, holds its text table and tells its listeners when the language changes.</summary>
public sealed class Localization : Component
{
    private const string SaveKey = "Language";

    public Action? onLanguageChanged;
    private readonly Dictionary<string, string> uiText = [];

    public static Localization instance { get; private set; } = null!;

    public Language language { get; private set; }

    /// <summary>The service; its absence is logged.</summary>
    public static Localization? FindOrLog()
    {
        if (!instance.IsAlive())
        {
            Log.Info("Localization为空");
        }

        return instance.OrNull();
    }

    /// <summary>The two-letter code of a language.</summary>
    public static string CodeOf(Language language) => language switch
    {
        Language.Chinese => "zh",
        Language.Korean => "ko",
        Language.Japanese => "ja",
        _ => "en",
    };

    public bool Has(string key) => uiText.ContainsKey(key);

    /// <summary>The key's text; a key that the table lacks is logged and stands for itself.</summary>
    public string GetText(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            return "";
        }

        if (uiText.TryGetValue(key, out var text))
        {
            return text;
        }

        Log.Info("无效的key : " + key);
        return key;
    }

    public void SetLanguage(Language language)
    {
        if (language == this.language)
        {
            return;
        }

        Choose(language);
        Refresh();
        onLanguageChanged?.Invoke();
    }

    protected override void OnCreate()
    {
        if (instance.IsAlive())
        {
            return;
        }

        instance = this;
        var saved = GameSave.GetString(SaveKey, "");
        if (Enum.IsDefined(typeof(Language), saved))
        {
            language = Enum.Parse<Language>(saved);
        }
        else
        {
            Choose(Enum.GetValues<Language>().FirstOrDefault(l => Device.Language.StartsWith(CodeOf(l)), Language.English));
        }

        Refresh();
    }

    private void Choose(Language chosen)
    {
        language = chosen;
        GameSave.SetString(SaveKey, $"{chosen}");
        GameSave.Save();
    }

    private void Refresh()
    {
        Fonts.Language = CodeOf(language);
        uiText.Clear();
        foreach (var row in ConciseTextReader.CreateByString(Library.Load<string>($"Text/{language}/UI")))
        {
            if (row.Count < 2 || !uiText.TryAdd(row[0], row[1]))
            {
                Log.Error($"The {language} text table has a short or repeated row: {row[0]}");
            }
        }
    }
}
