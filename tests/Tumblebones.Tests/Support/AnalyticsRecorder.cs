/*
 * Records analytics calls through a generated proxy. Listen registers the proxy with the SDK and
 * hands out the very list that Invoke appends to, so calls made later show up in it.
 */
using System.Reflection;

namespace Tumblebones.Tests;

/// <summary>An analytics unit that writes down each call as a line.</summary>
public class AnalyticsRecorder : DispatchProxy
{
    private readonly List<string> lines = [];

    public static List<string> Listen()
    {
        var unit = Create<IAnalysticManager, AnalyticsRecorder>();
        QJBindSdk.Instance.units.analysticSDKDic[nameof(AnalyticsRecorder)] = unit;
        return ((AnalyticsRecorder)unit).lines;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        lines.Add($"{targetMethod!.Name} {string.Join(' ', args!.Select(Describe))}");
        return null;
    }

    /// <summary>
    /// Flattens a dictionary into the line: a to 1 and b to 2 become "a=1 b=2".
    /// </summary>
    private static object? Describe(object? argument) => argument is Dictionary<string, string> values
        ? string.Join(' ', values.Select(pair => $"{pair.Key}={pair.Value}"))
        : argument;
}
