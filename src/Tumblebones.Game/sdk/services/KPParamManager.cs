using System.Globalization;
using System.Text.Json;

namespace Tumblebones.Game;

/// <summary>
/// Fetches the remote parameters once a run and answers lookups; the last reply stands in when the request fails.
/// </summary>
public sealed class KPParamManager : Singleton<KPParamManager>
{
    /// <summary>Null until the request has ended, and after that when there is neither a reply nor a cache.</summary>
    public KPParamsData? paramsData { get; private set; }

    public string GetParam(KPParamsType pType, string defaultVal) => GetParam(pType.ToString(), defaultVal);

    public int GetParam_Int(KPParamsType pType, int defaultVal) => GetParam_Int(pType.ToString(), defaultVal);

    public string GetParam(string pType, string defaultVal) => Lookup(pType, defaultVal) ?? defaultVal;

    public int GetParam_Int(string pType, int defaultVal)
    {
        var defaultText = defaultVal.ToString(CultureInfo.InvariantCulture);
        if (Lookup(pType, defaultText) is not { } text)
        {
            return defaultVal;
        }

        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
        {
            return number;
        }

        Log.Info($"在线参数格式错误=>{pType}:{LogFilter.Clean(text)} 使用默认值:{defaultText}");
        return defaultVal;
    }

    public KPParamsData? GetParamsFromLocal() => Map(Preferences.GetString(ParamsDefine.KPPARAMS_SAVE_STRING, ""));

    public void SaveParamsToLocal(KPParamsData pData)
    {
        var text = JsonSerializer.Serialize(pData, SdkJson.Options);
        if (text.Length > Preferences.MaxValueLength)
        {
            text = JsonSerializer.Serialize(Narrowed(pData), SdkJson.Options);
        }

        Preferences.SetString(ParamsDefine.KPPARAMS_SAVE_STRING, text);
        Preferences.Save();
    }

    protected override void OnCreate() =>
        HttpUtils.AsyncHttpGet(ParamsDefine.KPPARAMS_URL, null, reply => UFThreadLoom.QueueOnMainThread(() => Take(reply)));

    // A list too long to keep among the preferences is kept as the parameters that the game looks up, each by the
    // first of its name, which is the one that answers.
    private static KPParamsData Narrowed(KPParamsData data) => new()
    {
        code = data.code,
        dataCount = data.dataCount,
        dataList =
        [
            .. Enum.GetNames<KPParamsType>()
                .Select(name => data.dataList?.Find(unit => unit?.name == name))
                .OfType<KPParamUnit>()
                .Select(unit => new KPParamUnit(unit.name, unit.value, null)),
        ],
    };

    private static KPParamsData? Map(string text) => text.Length == 0 ? null : SdkJson.Map<KPParamsData>(text);

    private void Take(string reply)
    {
        var fresh = Map(reply);
        paramsData = fresh ?? GetParamsFromLocal();
        if (fresh is not null)
        {
            SaveParamsToLocal(fresh);
        }

        if (paramsData?.dataList is { } units)
        {
            Log.Info("获取在线参数:" + LogFilter.Clean(string.Concat(units.Select(unit => $" || {unit?.name} : {unit?.value}"))));
        }
    }

    private string? Lookup(string name, string defaultText)
    {
        if (paramsData?.dataList?.Find(unit => unit?.name == name) is { } found)
        {
            return found.value ?? "";
        }

        Log.Info($"在线参数列表中无该值=>{name} 使用默认值:{defaultText}");
        return null;
    }
}
