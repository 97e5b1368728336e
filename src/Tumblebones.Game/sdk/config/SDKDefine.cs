/*
 * Holds fixed names and paths, from which SDKConfigReader builds the configuration's path and
 * SDKFactory the class names of units.
 */
namespace Tumblebones.Game;

/// <summary>The SDK layer's constants.</summary>
public static class SDKDefine
{
    public const string VERSION = "v2.2.0";
    public const string SDK_SCRIPT_SUFFIX = "SDKManager";
    public const string SDK_CONFIG_FILE_PATH = "Configs";
    public const string SDK_CONFIG_FILE_NAME = "SDKConfig.json";
    public const string EDITOR_SAVE_DATA = "SaveData.json";
    public const string SDK_LOG_FILE_PATH = "_Common/SDK_UPDATE_LOG.txt";
}
