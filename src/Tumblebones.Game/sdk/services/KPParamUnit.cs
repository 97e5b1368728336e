/*
 * Holds one name, value and remark; KPParamManager finds a unit by name and answers with its
 * value.
 */
namespace Tumblebones.Game;

/// <summary>One remote parameter.</summary>
public sealed class KPParamUnit(string? name, string? value, string? remark)
{
    public string? name = name;
    public string? value = value;
    public string? remark = remark;

    public KPParamUnit()
        : this(null, null, null)
    {
    }
}
