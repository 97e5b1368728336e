using System.Text.Json;

namespace Tumblebones.Server;

/// <summary>
/// Serves the remote parameters: the names and values of "parameters.json" in the data folder, when there is one.
/// </summary>
internal sealed class ParameterEndpoints
{
    private readonly string identifier;
    private readonly KPParamsData reply = new() { message = "ok" };

    public ParameterEndpoints(string dataFolder, string identifier)
    {
        this.identifier = identifier;
        var path = Path.Combine(dataFolder, "parameters.json");
        if (!File.Exists(path))
        {
            return;
        }

        var parameters = JsonTree.Parse(File.ReadAllText(path));
        if (!parameters.IsObject)
        {
            throw new InvalidDataException($"{path} must hold one JSON object of names and values.");
        }

        reply.dataList = [.. parameters.Members.Select(member => new KPParamUnit(member.Name, member.Value.Text, ""))];
        reply.dataCount = reply.dataList.Count;
    }

    public void AddTo(IEndpointRouteBuilder routes)
    {
        // Another game's identifier gets HTTP 404: a client caches any JSON reply, whatever its code.
        var json = JsonSerializer.Serialize(reply, SdkJson.Options);
        routes.MapGet(ParamsDefine.KPPARAMS_PATH + identifier, () => Results.Text(json, "application/json"));
    }
}
