namespace Tumblebones.Dev;

/// <summary>The key of every localised label is in the tables, and its text fits the label's box in every language.</summary>
public sealed class LabelCheck : ICheck
{
    public IEnumerable<string> Faults(AuthoredContent content)
    {
        var table = TextTables.Entries()
            .DistinctBy(entry => entry.Key)
            .ToDictionary(entry => entry.Key, entry => entry.Texts);
        var labels = content.All<LocalizationText>().Where(found => found.Item.textKey != "");
        foreach ((string where, LocalizationText label) in labels)
        {
            if (!table.TryGetValue(label.textKey, out IReadOnlyDictionary<string, string>? texts))
            {
                yield return $"{where} has the unknown key \"{label.textKey}\"";
                continue;
            }

            foreach ((string code, string text) in texts.Where(each => Overflows(label, each.Key, each.Value)))
            {
                yield return $"{where} overflows in {code}: {text.ReplaceLineEndings(" ")}";
            }
        }
    }

    private static bool Overflows(LocalizationText label, string code, string text)
    {
        // A canvas takes its size only when it runs, and these trees are dormant.
        if (label.Node.Root.TryGet<UiRect>() is { } root && root.Node.TryGet<UiCanvas>() is not null)
        {
            root.SetAnchor(root.Pivot);
            root.Size = UiCanvas.ReferenceSize;
        }

        Fonts.Language = code;
        label.SetText(text);

        // A box without a size gets one from the running game; dev.sh shots reports on those.
        return label.Rect is { Width: > 0, Height: > 0 } && label.Overflows;
    }
}
