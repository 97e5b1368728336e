/*
 * Lists the members of SDKPackageType as unselected units, then lays the file's selections over
 * that list, matching by sdkName. The file can only switch known units on: its own themes, types
 * and unit information are not taken over.
 */
namespace Tumblebones.Game;

/// <summary>Decides which SDK units exist: the known units, with the selections of the configuration file.</summary>
public static class SDKConfigReader
{
    /// <summary>
    /// The extension is dropped, which gives "Configs/SDKConfig".
    /// </summary>
    private static string ConfigPath =>
        SDKDefine.SDK_CONFIG_FILE_PATH + "/" + Path.GetFileNameWithoutExtension(SDKDefine.SDK_CONFIG_FILE_NAME);

    /// <summary>Every known unit, none selected.</summary>
    public static SDKConfigData GetInitConfigData()
    {
        var config = new SDKConfigData();
        foreach (var type in Enum.GetValues<SDKPackageType>().Where(type => type != SDKPackageType.Unidentify))
        {
            var name = type.ToString();
            var words = name.Split('_');
            // Ads_Wexna becomes theme Ads and name "Wexna". A member without an underscore would
            // fail at words[1], which Unidentify escapes by being filtered out.
            config.allState.Add(new SDKUnitState { sdkTheme = GetSDKPackageTheme(words[0]), sdkType = name, sdkName = words[1] });
        }

        return config;
    }

    public static SDKConfigData ReadConfigData() => Merge(Library.TryLoad<string>(ConfigPath));

    public static SDKPackageTheme GetSDKPackageTheme(string sdkTheme) => FirstNamedIn(sdkTheme, SDKPackageTheme.Unidentify);

    public static SDKPackageType GetSDKPackageType(string sdkType) => FirstNamedIn(sdkType, SDKPackageType.Unidentify);

    /// <summary>A file that is missing or does not map selects nothing.</summary>
    internal static SDKConfigData Merge(string? fileText)
    {
        var config = GetInitConfigData();
        var file = fileText is null ? null : SdkJson.Map<SDKConfigData>(fileText);
        foreach (var entry in file?.allState ?? [])
        {
            // Null entries, unselected entries and unknown names are passed over.
            if (entry is not { selected: true } || config.allState.Find(unit => unit.sdkName == entry.sdkName) is not { } known)
            {
                continue;
            }

            known.selected = true;
            if (known.sdkTheme == SDKPackageTheme.Ads)
            {
                // A flag absent from the file arrives as true, the default in SDKUnitState.
                known.bannerSelected = entry.bannerSelected;
                known.interSelected = entry.interSelected;
                known.videoSelected = entry.videoSelected;
            }
        }

        return config;
    }

    /// <summary>
    /// Case matters, and if several names occur in the text the lowest enum value wins.
    /// </summary>
    private static T FirstNamedIn<T>(string text, T fallback) where T : struct, Enum =>
        Enum.GetValues<T>().FirstOrDefault(value => text.Contains(value.ToString(), StringComparison.Ordinal), fallback);
}
