namespace Tumblebones.Game;

/// <summary>The parameter server's reply, which is also what is cached.</summary>
public sealed class KPParamsData
{
    public int code;
    public int dataCount;
    public string? message;
    public List<KPParamUnit?>? dataList = [];
}
